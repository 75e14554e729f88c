using System.Collections.Concurrent;

namespace Qingya.Game;

/// <summary>The save service: owns the live record of the player and the files behind it.</summary>
public static partial class Archive
{
    /// <summary>The stem of the save file's name.</summary>
    public const string identifier = "pelkData";

    private const int NoSaveGroup = -1;

    /// <summary>The live record; the first use loads the save of the server chosen at that moment.</summary>
    public static Data Instance
    {
        get
        {
            if (State.instance is null)
            {
                // Nothing writes the save before the first load, so what was read ahead is still the file.
                var ahead = State.readAhead;
                State.readAhead = null;
                Load(ahead is (var path, var decoding) && path == FullPath ? decoding : null);
            }

            return State.instance!;
        }
    }

    /// <summary>The last <see cref="Load"/> found and decoded a save file.</summary>
    public static bool isSuccessload => State.isSuccessload;

    /// <summary>Servers of one save group share a file.</summary>
    public static string suffix => SuffixOf(Cfg.Instance.ServerConfig.Get(GameMgr.Instance.curServerID).SaveTip);

    public static string FullPath => Files.PathOf(identifier + suffix);

    private static Store State => Runtime.Current.State<Store>();

    private static IFiles Files => Platform.Current.Files;

    private static string PASSWORD => Platform.Current.Settings.SavePassword;

    /// <summary>
    /// Reads the chosen server's save, and decodes it on another thread for the first use of <see cref="Instance"/>:
    /// that takes a late save a few hundred milliseconds at the start, which the start screen would wait for.
    /// </summary>
    public static void ReadAhead()
    {
        var path = FullPath;
        Task<Data?> decoding;
        try
        {
            // The file is read here, after any save of it, and only decoded on the other thread.
            WaitForWrites();
            var password = PASSWORD;
            decoding = Files.Exists(path) && Files.ReadText(path) is var text
                ? Task.Run(() => SaveJson.Read<Data>(SaveCipher.Decode(text, password)))
                : Task.FromResult<Data?>(null);
        }
        catch (Exception exception)
        {
            decoding = Task.FromException<Data?>(exception);
        }

        State.readAhead = (path, decoding);
    }

    /// <summary>
    /// Readies the decoding of saves on the calling thread, before the file is known: the host does it beside the
    /// window's opening, so that the start screen, which waits for the save, waits only for its bytes.
    /// </summary>
    public static void PrepareReading() => SaveJson.Prepare<Data>();

    /// <summary>Reads the chosen server's save. Without a readable one the record is that of a new game.</summary>
    public static void Load() => Load(readAhead: null);

    private static void Load(Task<Data?>? readAhead)
    {
        WaitForWrites();
        var path = FullPath;
        Data? loaded = null;
        State.unreadablePath = null;
        try
        {
            loaded = readAhead is null ? Read<Data>(path) : readAhead.GetAwaiter().GetResult();
            Log.Error(loaded is null ? "当前不存在存档" : "当前存在存档");
        }
        catch (Exception exception)
        {
            State.unreadablePath = path;
            Log.Error(exception.ToString());
            Log.Error("存档异常!!!!!!!!!!");
            TipManager.Instance.ShowMsg("存档异常");
        }

        State.isSuccessload = loaded is not null;
        State.instance = loaded ?? new Data();
    }

    /// <summary>
    /// Writes the live record. A failure is logged and shown to the player, and changes nothing else; the next save
    /// tries again. Where the platform saves in the background, the record is taken here, whole, and ciphered and
    /// written after the saves before it while the game plays on; <see cref="WaitForWrites"/> waits for that.
    /// </summary>
    public static void Save()
    {
        if (State.isRestored)
        {
            return;
        }

        if (AccountManager.Instance.isFengHao)
        {
            TipManager.Instance.ShowMsg("账号被封禁！");
            return;
        }

        try
        {
            var (path, json) = Stamp(Instance);

            // The managers' collections are the record's own, and the rules go on changing them as soon as this
            // returns, so only its text may leave this thread.
            var (files, password, outcomes, runtime) = (Files, PASSWORD, State.outcomes, Runtime.Current);
            var alongside = Unwritten();
            SaveWriter.Of(files).Add(
                path,
                () =>
                {
                    files.Replace(path, SaveCipher.Encode(json, password));
                    foreach (var (other, text) in alongside)
                    {
                        files.Replace(other, text);
                    }
                },
                ended: failure =>
                {
                    outcomes.Enqueue(new Outcome(failure, alongside));
                    runtime.Post(ReportOutcomes);
                },
                Platform.Current.SavesInBackground);
        }
        catch (Exception exception)
        {
            Failed(exception);
        }

        ReportOutcomes();
    }

    /// <summary>Returns once every save taken so far is on the disk, and reports those that failed.</summary>
    public static void WaitForWrites()
    {
        SaveWriter.Of(Files).Wait();
        ReportOutcomes();
    }

    /// <summary>
    /// Makes a restored record the save. The managers still hold the old game, so nothing more is saved in this run.
    /// A record that cannot be written throws, and leaves the old save and the running game as they were.
    /// </summary>
    public static void Bytes2Struct(Data data)
    {
        // A save of the old game still being written would land over the restored one.
        WaitForWrites();
        try
        {
            // Stamping writes too: the copy of a save that this start could not read.
            var (path, json) = Stamp(data);
            Files.Replace(path, SaveCipher.Encode(json, PASSWORD));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The player is told as of any save; the caller learns that the old game goes on.
            Failed(exception);
            throw;
        }

        State.instance = data;
        State.isRestored = true;
    }

    private static string SuffixOf(int group) => group == NoSaveGroup ? "" : $"_{group}";

    /// <summary>Stamps the record and returns its file and its text.</summary>
    private static (string Path, string Json) Stamp(Data data)
    {
        var path = FullPath;
        if (State.unreadablePath == path)
        {
            // The copy must be of the file as the last start found it, before any save of this run replaces it.
            WaitForWrites();
            KeepCopy(path);
            State.unreadablePath = null;
        }

        data.version = Platform.VersionNumber;
        data.m_saveTime = TimerCheckManager.Instance.CurDateTime;
        return (path, SaveJson.Write(data));
    }

    // The cause may pass (a locked file, a wrong password in the settings), so the file may still hold a whole game.
    private static void KeepCopy(string path)
    {
        if (Files.Exists(path))
        {
            var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}");
            Files.Copy(path, names.First(name => !Files.Exists(name)));
        }
    }

    private static T? Read<T>(string path)
        where T : class =>
        Files.Exists(path) ? SaveJson.Read<T>(SaveCipher.Decode(Files.ReadText(path), PASSWORD)) : null;

    private static void Write<T>(string path, T record) =>
        Files.Replace(path, SaveCipher.Encode(SaveJson.Write(record), PASSWORD));

    /// <summary>What the service remembers for one running game.</summary>
    private sealed class Store
    {
        public Data? instance;
        public (string Path, Task<Data?> Decoding)? readAhead;
        public CacheData cacheData = new();
        public bool isSuccessload;
        public bool isRestored;

        /// <summary>How the saves written on the writer's thread went, to be reported on the game's.</summary>
        public ConcurrentQueue<Outcome> outcomes = new();

        /// <summary>Why the latest write of the player's files failed; none since one succeeded.</summary>
        public Exception? failure;

        /// <summary>When the player was last told of a failure, in real seconds since the start.</summary>
        public double toldAt;

        /// <summary>The cache record's latest write failed, so it goes with the next save.</summary>
        public bool isCacheUnwritten;

        /// <summary>The device id is not in its file yet, so it goes with every save until it is.</summary>
        public bool isDeviceIdUnwritten = Platform.Current.DeviceIdFile is not null;

        /// <summary>A save file that could not be read and has no copy yet.</summary>
        public string? unreadablePath;
    }
}
