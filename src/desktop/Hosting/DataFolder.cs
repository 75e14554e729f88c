using System.Security.Cryptography;
using System.Text.Json;

namespace Qingya.Desktop;

/// <summary>
/// The player's folder with its settings and device id, held for this process alone while it is open.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string SettingsFile = "settings.json";
    private const string DeviceIdFile = "device-id";

    // Read at run time, not by code generated at build time: that code leaves a key missing from the file empty instead
    // of its default, and a settings file written before a key existed lacks it (an empty save password loses saves).
    private static readonly JsonSerializerOptions json =
        new(JsonSerializerDefaults.Web) { WriteIndented = true, RespectNullableAnnotations = true };

    private readonly FileStream claim;

    private DataFolder(DiskFiles files, FileStream claim)
    {
        Files = files;
        this.claim = claim;
        DeviceId = ReadOrCreate(DeviceIdFile, () => RandomNumberGenerator.GetHexString(32, lowercase: true)).Trim();
        if (!Files.Exists(Files.PathOf(DeviceIdFile)))
        {
            UnwrittenDeviceId = Files.PathOf(DeviceIdFile);
        }

        Settings = JsonSerializer.Deserialize<GameSettings>(
            ReadOrCreate(SettingsFile, () => JsonSerializer.Serialize(new GameSettings(), json)), json) ?? new();
        TimeAddress = Settings.TimeSource == "" ? null : WebAddress(Settings.TimeSource);
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "qingya");

    /// <summary>Where finished pictures are kept: apart from the player's folder, since they are only a help and every
    /// game on the machine may share them.</summary>
    public static string PictureCachePath => Path.Combine(CachePath, "pictures");

    /// <summary>Where the music plays from while the game runs; nothing stays there after it.</summary>
    public static string MusicTrackPath => Path.Combine(CachePath, "music");

    private static string CachePath => Path.Combine(
        OperatingSystem.IsLinux()
            ? Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
                ? cache
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache")
            : Path.Combine(DefaultPath, "cache"),
        "qingya");

    public IFiles Files { get; }

    public string DeviceId { get; }

    /// <summary>The device id's file when it could not be written (a full disk at the first start), for the game to
    /// write when it can; until then the id lives in this process alone.</summary>
    public string? UnwrittenDeviceId { get; }

    public GameSettings Settings { get; }

    /// <summary>Where the settings say to ask for network time; none means the game server.</summary>
    public Uri? TimeAddress { get; }

    /// <exception cref="StartupException">The folder is in use, cannot be written, or has broken settings.</exception>
    public static DataFolder Open(string path)
    {
        FileStream? claim = null;
        try
        {
            CreatePrivate(path);
            var files = new DiskFiles(path);
            claim = Claim(files);
            return new DataFolder(files, claim);
        }
        catch (Exception error) when (error
            is IOException or UnauthorizedAccessException or ArgumentException or JsonException or UriFormatException)
        {
            claim?.Dispose();
            var what = error is JsonException or UriFormatException ? Path.Combine(path, SettingsFile) : path;
            throw new StartupException($"Cannot use {what}: {error.Message}");
        }
    }

    public void Dispose() => claim.Dispose();

    private static Uri WebAddress(string text) => new Uri(text) is { Scheme: "http" or "https" } address
        ? address
        : throw new UriFormatException($"\"{text}\" is no web address.");

    // The device id logs in to the game server, so other users of the machine must not read it.
    private static void CreatePrivate(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static FileStream Claim(IFiles files)
    {
        var path = files.PathOf("lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"Another copy of the game is already using {files.Folder}.");
        }
    }

    /// <summary>
    /// Reads a file of the folder, made first when it is missing. A file that cannot be made yet (the disk is full)
    /// is used as it would have been written. The game tells the player of an unwritten device id and writes it when
    /// it can, since a new one would be a new account; unwritten settings are the defaults, made the same way again
    /// at the next start.
    /// </summary>
    private string ReadOrCreate(string name, Func<string> create)
    {
        var path = Files.PathOf(name);
        Files.RemoveLeftOver(path);
        if (Files.Exists(path))
        {
            return Files.ReadText(path);
        }

        var text = create();
        try
        {
            Files.Replace(path, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write {path}, so this run uses it unwritten: {error.Message}");
        }

        return text;
    }
}

