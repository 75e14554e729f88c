/*
 * Tests how DataFolder.Open makes, reads and refuses settings.json in a temporary folder. Each
 * test writes the file or lets Open make it, opens the folder and compares Settings with an
 * expected GameSettings, which relies on GameSettings being equal by value. Where the reading
 * itself is in question, the run-time JsonSerializer gives the expected result.
 */
using System.Text.Json;
using Qingya.Desktop;
using Qingya.Game;

namespace Qingya.Tests.Desktop;

/// <summary>The settings file of the player's folder at the start.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qingya-data-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_missing_settings_file_is_made_with_the_defaults_and_a_present_one_is_only_read()
    {
        var path = Path.Combine(folder.FullName, "settings.json");
        using (var first = DataFolder.Open(folder.FullName))
        {
            Assert.Equal(new GameSettings(), first.Settings);
        }

        Assert.Equal(new GameSettings(), JsonSerializer.Deserialize<GameSettings>(
            File.ReadAllText(path), new JsonSerializerOptions(JsonSerializerDefaults.Web)));

        // The replacement needs the exact spacing that Open writes; if the text were not found,
        // the file would stay as it was and the check of TimeSource below would fail.
        var chosen = File.ReadAllText(path).Replace("\"timeSource\": \"\"", "\"timeSource\": \"https://time.example/\"");
        File.WriteAllText(path, chosen);
        // A time long past makes any rewrite visible, even one that puts back the same text.
        var written = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, written);
        using (var second = DataFolder.Open(folder.FullName))
        {
            Assert.Equal("https://time.example/", second.Settings.TimeSource);
        }

        Assert.Equal(chosen, File.ReadAllText(path));
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void Settings_are_read_as_the_run_time_serializer_with_the_same_options_reads_them()
    {
        var path = Path.Combine(folder.FullName, "settings.json");
        // By default the serializer lets null into a property declared non-nullable; with this
        // option it throws, which the null case below depends on.
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };
        // Each setting gets a value made from its own name, so a key read into the wrong property
        // is noticed. The values are all strings, so a setting of another type would need its own
        // case here.
        var everyKey = typeof(GameSettings).GetProperties().ToDictionary(
            property => JsonNamingPolicy.CamelCase.ConvertName(property.Name),
            property => property.Name == nameof(GameSettings.TimeSource) ? "https://time.example/" : "set " + property.Name);
        File.WriteAllText(path, JsonSerializer.Serialize(everyKey));
        using (var opened = DataFolder.Open(folder.FullName))
        {
            Assert.Equal(JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), options), opened.Settings);
            Assert.Equal("set SavePassword", opened.Settings.SavePassword);
        }

        File.WriteAllText(path, """{ "storePage": null }""");
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), options));
        // Open must refuse the same file as the serializer does, but with a StartupException whose
        // message names the file.
        Assert.Contains("settings.json", Assert.Throws<StartupException>(() => DataFolder.Open(folder.FullName)).Message);
    }

    // Keys are added to the settings over time, so a player's file may lack the newer ones.
    [Fact]
    public void A_key_missing_from_the_settings_file_keeps_its_default()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), """{ "storePage": "https://store.example/" }""");
        using var opened = DataFolder.Open(folder.FullName);
        Assert.Equal(new GameSettings { StorePage = "https://store.example/" }, opened.Settings);
    }
}
