using System.CommandLine;
using Microsoft.Extensions.Logging;
using Qingya.Config;

namespace Qingya.Desktop;

/// <summary>The game as a desktop program.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.LimitPools();
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Where saves, settings and the log are kept.",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        var server = new Option<string>("--server")
        {
            Description = "Play on another game server instead of the embedded one.",
            HelpName = "HOST[:PORT]",
        };
        var developer = new Option<bool>("--dev") { Description = "Show the developer panel." };
        var renderer = new Option<string>("--renderer")
        {
            Description = "Draw with OpenGL where a graphics card runs it (auto), with OpenGL even where it is emulated (gl), or on the processor (software).",
            HelpName = "auto|gl|software",
            DefaultValueFactory = _ => "auto",
        };
        renderer.AcceptOnlyFromAmong("auto", "gl", "software");
        // For the benchmark alone: steering through standard input, and the window with no game in it.
        var bench = new Option<bool>("--bench") { Hidden = true };
        var bare = new Option<bool>("--bare-window") { Hidden = true };
        var root = new RootCommand("Qingya (青崖), an idle cultivation game.") { dataDir, server, developer, renderer, bench, bare };
        root.SetAction(given =>
        {
            try
            {
                if (given.GetValue(bare))
                {
                    BareWindow.Run(Enum.Parse<Renderer>(given.GetRequiredValue(renderer), ignoreCase: true));
                    return 0;
                }

                Play(
                    given.GetRequiredValue(dataDir),
                    given.GetValue(server),
                    Enum.Parse<Renderer>(given.GetRequiredValue(renderer), ignoreCase: true),
                    given.GetValue(developer),
                    given.GetValue(bench));
                return 0;
            }
            catch (StartupException refusal)
            {
                refusal.Report();
                return 1;
            }
        });
        return root.Parse(args).Invoke();
    }

    private static void Play(string dataDir, string? serverAddress, Renderer renderer, bool isDeveloper, bool isBenched)
    {
        // The tables, the start screen's pictures and the reading of saves need nothing of the data folder, so they get
        // ready on other threads from the first moment, while the folder, the server and the window open.
        var content = new ContentStore(ContentFolder.Root, pictureCache: DataFolder.PictureCachePath);
        _ = Task.Run(Archive.PrepareReading);
        _ = Task.Run(() => Cfg.Instance);
        _ = Task.Run(() => GameMgr.PrepareStartScreen(content));

        // A second copy is refused here, before it has a log: the folder's log is the first copy's.
        using var data = DataFolder.Open(dataDir);
        using var log = new FileLog(data.Files.PathOf("game.log"));
        try
        {
            Play(data, log, content, serverAddress, renderer, isDeveloper, isBenched);
        }
        catch (StartupException refusal)
        {
            log.LogError("{Refusal}", refusal.Message);
            throw;
        }
    }

    private static void Play(
        DataFolder data,
        FileLog log,
        ContentStore content,
        string? serverAddress,
        Renderer renderer,
        bool isDeveloper,
        bool isBenched)
    {
        var remote = serverAddress is null ? null : RemoteServer.Parse(serverAddress);

        // The server starts on another thread while the window opens.
        using var embedded = remote is null
            ? new EmbeddedServer(data.Files.PathOf("server"), data.Settings, log)
            : null;
        using var window = GameWindow.Open("青崖", renderer);
        log.LogInformation("Presenter: {Presenter}", window.Presenter);

        // The window is asked on this thread: its size may only be read here, and a start that stops below closes it.
        var scale = window.StageScale;
        _ = Task.Run(() => GameMgr.PrepareStartRasters(content, scale));
        if (!Fonts.HasChinese)
        {
            throw new StartupException("No font with Chinese characters is installed; try LXGW WenKai (fonts-lxgw-wenkai).");
        }

        using var audio = new Loudspeaker(DataFolder.MusicTrackPath);
        var runtime = new Runtime(new EngineHost(content)
        {
            Logger = log,
            Audio = audio,
            Clipboard = new SystemClipboard(),
        });
        var game = GameMgr.Launch(runtime, CreatePlatform(data, (IServerLocator?)remote ?? embedded!, isDeveloper));
        var bench = isBenched ? new BenchControl(window, hasGame: true) : null;
        new GameLoop(runtime, window, audio, bench).Run(closing: game.SaveAndQuit);
    }

    private static Platform CreatePlatform(DataFolder data, IServerLocator servers, bool isDeveloper) => new()
    {
        Files = data.Files,
        DeviceClock = TimeProvider.System,
        TimeSource = new HttpTimeSource(
            data.TimeAddress is { } address ? () => Task.FromResult(address) : servers.HttpAddress),
        Servers = servers,
        OpenBrowser = link => SDL.SDL3.SDL_OpenURL(link.AbsoluteUri),
        DeviceId = data.DeviceId,
        DeviceIdFile = data.UnwrittenDeviceId,
        Settings = data.Settings,
        SavesInBackground = true,
        IsDeveloper = isDeveloper,
    };
}
