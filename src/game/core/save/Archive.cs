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
    public static string suffix =>
        Cfg.Instance.ServerConfig.Get(GameMgr.Instance.curServerID).SaveTip is var group and not NoSaveGroup
            ? $"_{group}"
            : "";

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
            // The files are touched on this thread alone.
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

    /// <summary>Reads the chosen server's save. Without a readable one the record is that of a new game.</summary>
    public static void Load() => Load(readAhead: null);

    private static void Load(Task<Data?>? readAhead)
    {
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

    /// <summary>Writes the live record. A failure is logged and changes nothing; the next save tries again.</summary>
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
            StampAndWrite(Instance);
        }
        catch (Exception exception)
        {
            Log.Error("保存错误" + exception);
        }
    }

    /// <summary>
    /// Makes a restored record the save. The managers still hold the old game, so nothing more is saved in this run.
    /// </summary>
    public static void Bytes2Struct(Data data)
    {
        StampAndWrite(data);
        State.instance = data;
        State.isRestored = true;
    }

    private static void StampAndWrite(Data data)
    {
        var path = FullPath;
        if (State.unreadablePath == path)
        {
            KeepCopy(path);
            State.unreadablePath = null;
        }

        data.version = Platform.VersionNumber;
        data.m_saveTime = TimerCheckManager.Instance.CurDateTime;
        Write(path, data);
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

        /// <summary>A save file that could not be read and has no copy yet.</summary>
        public string? unreadablePath;
    }
}
