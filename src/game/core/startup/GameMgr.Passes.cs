namespace Qingya.Game;

// The creation of the managers and the four passes over them. Every order here is relied on.
public sealed partial class GameMgr
{
    /// <summary>The managers hold a player's game: a new one was set up or a save was loaded.</summary>
    public bool HasPlayerState { get; private set; }

    /// <summary>Reads the chosen server's save and creates the managers.</summary>
    public void Init()
    {
        Archive.Load();
        BadWordChecker.Init();
        AccountManager.GetInstance();
        BagManager.GetInstance();
        BigMapMgr.GetInstance();
        DailyManager.GetInstance();
        LianQiManager.GetInstance();
        PlayerManager.GetInstance();
        SkillMgr.GetInstance();
        VipManager.GetInstance();
        UIMgr.GetInstance();
        TianFuMgr.GetInstance();
        PetManager.GetInstance();
        BattleMgr.GetInstance();
        TaManager.GetInstance();
        ZhenFaManager.GetInstance();
        ChouQianManager.GetInstance();
        OfflineRewardMgr.Instance.CacheLastQuitTime();
        AudioMgr.GetInstance();
        ShopManager.GetInstance();
        FuBenManager.GetInstance();
        OnlineShopManager.GetInstance();
        OnlineUserDataManager.GetInstance();
        ChengJiuManager.GetInstance();
        OnlineZhenYingManager.GetInstance();
        ZhuanShengMgr.GetInstance();
        LingBaoManager.GetInstance();
        XiaoFeiManager.GetInstance();
        MiFaManager.GetInstance();
        NewEquipManager.GetInstance();
        OnlineManager.GetInstance();
        ChatManager.GetInstance();
        JieYuManager.GetInstance();
        NewLianDanManager.GetInstance();
        WuDaoShuManager.GetInstance();
        ZhuanKeManager.GetInstance();

        // These two only listen, and must do so before the server can speak.
        WorldManager.GetInstance();
        SaveManager.GetInstance();
    }

    /// <summary>Sets up a new game.</summary>
    public void InitData()
    {
        foreach (var manager in Managers(Pass.Init))
        {
            manager.Init();
        }

        HasPlayerState = true;
    }

    /// <summary>Hands the loaded record to the managers, and starts a new day if it was saved on another.</summary>
    public void LoadData()
    {
        foreach (var manager in Managers(Pass.Load))
        {
            manager.Load();
        }

        HasPlayerState = true;
        m_loadTime = Archive.Instance.m_saveTime;
        if (!TimerCheckManager.IsSameDay(TimerCheckManager.Instance.CurDateTime, m_loadTime))
        {
            Reset();
        }
    }

    /// <summary>The one way the game saves.</summary>
    public void SaveData()
    {
        // Managers that hold nothing yet would write an empty game over the player's.
        if (!HasPlayerState)
        {
            return;
        }

        // A save made while the name is still being chosen would skip the naming, and the first pets, for good.
        if (!Archive.isSuccessload && !isGameIng)
        {
            return;
        }

        foreach (var manager in Managers(Pass.Save))
        {
            manager.Save();
        }

        Archive.Save();
    }

    /// <summary>Starts a new calendar day.</summary>
    public void Reset()
    {
        foreach (var manager in Managers(Pass.Reset))
        {
            manager.Reset();
        }
    }

    private IEnumerable<ISaved> Managers(Pass pass)
    {
        yield return AccountManager.Instance;
        yield return BagManager.Instance;
        yield return BigMapMgr.Instance;
        yield return DailyManager.Instance;
        yield return LianQiManager.Instance;
        yield return PlayerManager.Instance;
        yield return SkillMgr.Instance;
        yield return TianFuMgr.Instance;
        yield return PetManager.Instance;
        yield return VipManager.Instance;

        // Until its scene stands the map manager knows no map, and the record must keep the saved one.
        if (pass == Pass.Save && IsGameSceneLoaded)
        {
            yield return MapMgr.Instance;
        }

        yield return TaManager.Instance;
        yield return BuildManager.Instance;
        yield return FaZeManager.Instance;
        yield return FaBaoManager.Instance;
        yield return DanYaoManager.Instance;
        yield return ChouKaManager.Instance;
        yield return ZhenFaManager.Instance;
        yield return ChouQianManager.Instance;
        yield return ShopManager.Instance;
        if (pass != Pass.Reset)
        {
            yield return FuBenManager.Instance;
        }

        yield return SaveManager.Instance;
        yield return MingGeManager.Instance;
        yield return ChengJiuManager.Instance;
        yield return OnlineZhenYingManager.Instance;
        yield return OnlineShopManager.Instance;
        yield return ZhuanShengMgr.Instance;
        yield return LingBaoManager.Instance;
        yield return XiaoFeiManager.Instance;
        yield return MiFaManager.Instance;

        // The furnace loads before the forge, but follows it in the other passes.
        yield return pass == Pass.Load ? NewLianDanManager.Instance : NewEquipManager.Instance;
        yield return pass == Pass.Load ? NewEquipManager.Instance : NewLianDanManager.Instance;
        yield return OnlineManager.Instance;
        yield return WuDaoShuManager.Instance;
        yield return ZhuanKeManager.Instance;
    }

    /// <summary>The passes that every manager goes through, in the order they run.</summary>
    private enum Pass
    {
        Init,
        Load,
        Save,
        Reset,
    }
}
