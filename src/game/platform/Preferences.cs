using System.Text.Json;

namespace Qingya.Game;

/// <summary>Small values that belong to the installation and not to a save.</summary>
public static class Preferences
{
    /// <summary>The name of the preferences' file in the data folder.</summary>
    public const string FileName = "preferences.json";

    private static IFiles Files => Platform.Current.Files;

    public static string? Get(string key) => ReadAll().GetValueOrDefault(key);

    public static int? GetInt(string key) => int.TryParse(Get(key), out var value) ? value : null;

    public static void SetInt(string key, int value) => Set(key, value.ToString());

    /// <summary>
    /// Stores a value; none removes it. A failed write is logged, since no preference is worth a crash.
    /// </summary>
    public static void Set(string key, string? value)
    {
        var all = ReadAll();
        all[key] = value;
        try
        {
            Files.Replace(Files.PathOf(FileName), JsonSerializer.Serialize(all));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {FileName}: {exception.Message}");
        }
    }

    private static Dictionary<string, string?> ReadAll() => Runtime.Current.State<Store>().Values ??= ReadFile();

    private static Dictionary<string, string?> ReadFile()
    {
        var path = Files.PathOf(FileName);
        try
        {
            var text = Files.Exists(path) ? Files.ReadText(path) : "{}";
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(text) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Could not read {FileName}: {exception.Message}");
            return [];
        }
    }

    /// <summary>The preferences of one running game, read from their file once.</summary>
    private sealed class Store
    {
        public Dictionary<string, string?>? Values { get; set; }
    }
}
