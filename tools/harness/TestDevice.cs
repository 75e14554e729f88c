namespace Qingya.Harness;

/// <summary>A player's computer: what outlasts a restart of the game.</summary>
public sealed class TestDevice
{
    public IFiles Files { get; init; } = new MemoryFiles();

    public ManualClock Clock { get; init; } = new();

    public ScriptedRandom Random { get; init; } = new(seed: 1);

    public string DeviceId { get; init; } = Guid.NewGuid().ToString("N");

    public GameSettings Settings { get; init; } = new();

    public bool IsDeveloper { get; init; }

    /// <summary>Saves as the program does, on a thread of their own; a test must then wait before reading them.</summary>
    public bool SavesInBackground { get; init; }

    /// <summary>The game server to play on; by default there is none.</summary>
    public IServerLocator Servers { get; set; } = new NoServer();

    /// <summary>Changes the platform before each start, to put a test's own stand-in into it.</summary>
    public Func<Platform, Platform> Adapt { get; init; } = platform => platform;

    /// <summary>The links that the game has opened.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    internal Platform CreatePlatform() => Adapt(new Platform
    {
        Files = Files,
        DeviceClock = Clock,
        TimeSource = Clock,
        Servers = Servers,
        OpenBrowser = OpenedLinks.Add,
        DeviceId = DeviceId,
        Settings = Settings,

        // A test reconnects at once, and a busy machine must not look like a lost connection.
        Connection = new()
        {
            HandshakeWait = TimeSpan.FromSeconds(30),
            HeartbeatLimit = 60,
            ReconnectInterval = TimeSpan.FromMilliseconds(50),
            ReconnectAttempts = 600,
        },
        IsDeveloper = IsDeveloper,
        SavesInBackground = SavesInBackground,
    });

    /// <summary>A server locator for offline games: every question to it fails.</summary>
    private sealed class NoServer : IServerLocator
    {
        public Task<Uri> HttpAddress() => Task.FromException<Uri>(new IOException("There is no server."));

        // An empty host fails at once and on this thread, which keeps offline runs repeatable.
        public (string Host, int Port) GameAddress(int serverId, string ip, int port) => ("", 0);
    }
}
