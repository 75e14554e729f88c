namespace Qingya.Game;

/// <summary>Runs the game from the start screen on: entry, the managers' passes and the autosave.</summary>
public sealed partial class GameMgr : SingletonBehavior<GameMgr>
{
    /// <summary>The scene of the fight.</summary>
    public const string GameScene = "Game";

    /// <summary>Seconds between autosaves.</summary>
    private const float m_saveTime = 15;

    /// <summary>The chosen row of the server table.</summary>
    public int curServerID = 1;

    /// <summary>A game is running, so there is something to save.</summary>
    public bool isGameIng;

    /// <summary>Network time has arrived; without it the game cannot be entered.</summary>
    public bool isGetOnlineTime;

    /// <summary>False while the save is from a newer version than this program.</summary>
    public bool m_isCanEnterGame;

    /// <summary>When the loaded save was written.</summary>
    public DateTime m_loadTime;

    /// <summary>How many times faster than real time the game runs.</summary>
    public int 加速时间 = 1;

    private bool m_isStart;
    private float m_timer;

    /// <summary>A developer's run: shows the developer panel and the moderator's buttons.</summary>
    public bool IsGm { get; init; }

    /// <summary>True once the fight's scene stands, which is a frame later than <see cref="isGameIng"/>.</summary>
    public bool IsGameSceneLoaded => Runtime.Scenes.Current?.Name == GameScene;

    /// <summary>Sets up the start scene in a fresh runtime. The host then only plays frames and passes input.</summary>
    public static GameMgr Launch(Runtime runtime, Platform platform)
    {
        runtime.MakeCurrent();
        runtime.Set(platform);
        runtime.Scenes.Define(GameScene, () => new BattleScene());
        var game = runtime.Set(new GameMgr { Tag = Tags.GameMgr, IsGm = platform.IsDeveloper });
        return runtime.Root.Add(game.Holding(
            new AudioSource { Loop = true, Volume = 0.6f },
            new ServerConnection(),
            new TimerCheckManager(),
            new Ads(),
            new TipManager()));
    }

    /// <summary>
    /// The window was closed, the process told to end, or the player chose to quit although saving failed: saves
    /// once, as the quit button does, and quits whether or not the save could be written, since nobody is there to
    /// answer, or the answer is given. A game that has quit by itself is not saved again, since that would overwrite a
    /// cloud save just restored.
    /// </summary>
    public void SaveAndQuit()
    {
        SaveBeforeQuit();
        Runtime.Quit();
    }

    /// <summary>
    /// The quit button: saves, and quits once the save is on the disk. When it could not be written, the player is
    /// asked first, since quitting then loses what was played since the last save that worked. Quitting anyway saves
    /// once more, as closing the window does: the player may have made room while the question was open, and the game
    /// played on meanwhile.
    /// </summary>
    public void SaveAndQuitOrAsk()
    {
        SaveBeforeQuit();
        Archive.WaitForWrites();
        if (Archive.LastFailure is not { } failure || Runtime.HasQuit)
        {
            Runtime.Quit();
            return;
        }

        WarningWindow.I.Show(
            "提示",
            $"{Archive.FailureText(failure)}，退出将失去上次存档之后的进度。是否仍要退出？",
            SaveAndQuit,
            "仍要退出");
    }

    private void SaveBeforeQuit()
    {
        Runtime.MakeCurrent();
        if (isGameIng && !Runtime.HasQuit)
        {
            Runtime.Guard(OfflineRewardMgr.Instance.ClaimBeforeQuit);

            // The lucky wheel may still be turning towards a prize that has been paid for.
            Runtime.Guard(ChouKaManager.Instance.GetItem);
            Runtime.Guard(SaveData);
        }
    }

    protected override void Awake()
    {
        Stage.Current.SceneLayer.Add(m_initUI = BuildStartScreen());
        Stage.Current.OverlayLayer.AddRange([LogObj, ingameconc]);
        CheckDebugMode();
        Runtime.Scenes.Loaded += OnSceneLoaded;
        Archive.RemoveLeftOvers();
        Archive.LoadCache();
        curServerID = Archive.cacheData.serverID;
        RefreshServerView();
    }

    protected override void Start()
    {
        Archive.WriteDeviceId();
        Archive.ReadAhead();
    }

    // The process may end as soon as the game has quit, and the saves written meanwhile must be on the disk by then.
    protected override void OnApplicationQuit() => Archive.WaitForWrites();

    protected override void FixedUpdate() => Time.Scale = 加速时间;

    protected override void Update()
    {
        if (!isGetOnlineTime || RefuseNewerSave())
        {
            return;
        }

        if (!m_isStart)
        {
            m_isStart = true;
            m_isCanEnterGame = true;
            m_tip.Text = "点击进入游戏";
        }

        if (m_isCanEnterGame && !isLoading)
        {
            m_tip.Text = "";
            m_serverGm.Active = true;
        }

        m_timer += Time.Delta;
        if (m_timer > m_saveTime)
        {
            m_timer = 0;
            if (isGameIng)
            {
                SaveData();
            }
        }
    }

    /// <summary>This version would drop what a newer one added to the save, so it must not play that save.</summary>
    private bool RefuseNewerSave()
    {
        if (Archive.Instance.version <= Platform.VersionNumber)
        {
            return false;
        }

        m_tip.Text = "请使用新包";
        m_isCanEnterGame = false;
        return true;
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene != GameScene)
        {
            return;
        }

        m_initUI.Active = false;
        var mapId = Archive.Instance.curMapID;
        MapMgr.Instance.Change(mapId, true, mapId == MapIds.Cultivation ? BigMapMgr.Instance.m_Dif : 0);
        Screens.Open("MainUI#MainUI");
        Screens.Close("InitUI#InitUI");
    }
}
