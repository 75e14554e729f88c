using System.Globalization;

namespace Qingya.Game;

/// <summary>The settings: sound, the account and its connection, gift codes, the cloud save and quitting.</summary>
public sealed partial class SettingUI : BaseUI
{
    private const int RatingLevel = 21;
    private const int RatingReward = 5;
    private const int TapsForLog = 10;

    /// <summary>The bulk clean-up is offered only to players with more pets than this.</summary>
    private const int ManyPets = 500;

    private int clickCountOfLogBtn;

    private static AccountManager Account => AccountManager.Instance;

    public void SetSetting(string name)
    {
        Account.SetSetting(name, !Account.GetSetting(name));
        Update();
    }

    public static void OnClickLianJie()
    {
        if (ServerConnection.Instance.IsConnected)
        {
            Account.Login();
        }
        else
        {
            ServerConnection.Instance.Connect().LogFailure();
        }
    }

    public void UseKey() => WhenLoggedIn(() => Account.UseKey(m_keyInpt.Text, GameMgr.Instance.curServerID));

    public void ZhuanYiBtn()
    {
        if (int.TryParse(m_zhuanInput.Text, CultureInfo.InvariantCulture, out var id))
        {
            WhenLoggedIn(() => SaveManager.Instance.ZhuanYiData(id));
        }
    }

    public static void UpLoadData() => WhenLoggedIn(SaveManager.Instance.SaveData);

    public static void LoadData() => WhenLoggedIn(SaveManager.Instance.LoadData);

    public void OnClickPl()
    {
        Platform.Current.OpenLink(Platform.Current.Settings.StorePage);
        BagManager.Instance.AddItemNum(BagItemType.法宝召唤券, RatingReward);
        Account.isPingLun = true;
        m_pingLun.Active = false;
    }

    public static void AddChatGroup() => Platform.Current.OpenLink(Platform.Current.Settings.GroupLink);

    public static void OpenXinShow() => Screens.Open("XinShowUI#XinShowUI");

    public static void QuitGame() => GameMgr.Instance.SaveAndQuitOrAsk();

    public void OnClickLogBtn()
    {
        if (++clickCountOfLogBtn >= TapsForLog)
        {
            GameMgr.Instance.LogObj?.Active = true;
        }
    }

    /// <summary>Decomposes one quality of pets, but not the first, nor any that fight, breed or are locked.</summary>
    public static void AutoFenJiePet(int type)
    {
        var pets = PetManager.Instance;
        var spare = pets.m_petData
            .Skip(1)
            .Where(pet => (int)pet.m_quality == type && !pet.IsDeployed && !pet.isLock && !pets.IsPenParent(pet.m_key))
            .Reverse()
            .ToList();
        spare.ForEach(pet => pets.FenJiePetByKey(pet.m_key, isGetJingHua: true));
        ClienEventManager.Instance.TriggerEvent(EventID.RefresPetUI, -1);
        TipManager.Instance.ShowMsg("分解成功");
    }

    public static void DelePetByDai(int idx) => PetManager.Instance.RemoveByDai(idx);

    protected override void AddListeners() => AddEventListener(EventID.RefreshSaveInfo, RefreshSaveInfo);

    protected override void OnShow()
    {
        ShowIds(inFull: false);
        m_isVipGm.Active = Account.IsVip();
        m_pingLun.Active = !Account.isPingLun && PlayerManager.Instance.m_curIv >= RatingLevel;
        m_deleGm.Active = PetManager.Instance.m_petData.Count > ManyPets;

        // A build without an invite has no group to join, and so no button for it.
        m_chatGroup.Active = Platform.IsWebLink(Platform.Current.Settings.GroupLink);
        RefreshSaveInfo();
        Update();
    }

    protected override void Update()
    {
        m_Lianjie.Active = Account.IsLoggedIn;
        m_noLianJie.Active = m_loginBtn.Active = !Account.IsLoggedIn;
        m_deviceId.Text = NumberText(OnlineUserDataManager.Instance.GetAccountId());
        m_ServerName.Text = Cfg.Instance.ServerConfig.Get(GameMgr.Instance.curServerID).Name;
        bgm.IsOn = Account.GetSetting(SettingNames.Music);
        audio.IsOn = Account.GetSetting(SettingNames.Effects);
    }

    /// <summary>Without a login a request is dropped, and the player must not believe that it went out.</summary>
    private static void WhenLoggedIn(Action request)
    {
        if (Account.isOnline)
        {
            request();
        }
        else
        {
            TipManager.Instance.ShowMsg("请设置中连接服务器!");
        }
    }

    /// <summary>Whoever reads an id can log in with it, so a screenshot shows all of it only if the player asked.</summary>
    private void ShowIds(bool inFull)
    {
        m_saveAccount.Text = Shown(Account.m_accountId);
        m_deviceAccount.Text = Shown(Platform.Current.DeviceId);

        string Shown(string id) => inFull ? id : id[..(id.Length / 5)] + "******";
    }

    private void RefreshSaveInfo()
    {
        m_lastTime.Text = Account.m_saveTime.Length > 0 ? Account.m_saveTime : "尚未上传";
        m_loadNum.Text = $"{Account.m_loadNum}";
        m_serveriId.Text = NumberText(Account.m_serverAccountId);
    }

    // The server numbers its accounts from 1; before it has given one, a -1 or 0 would read like a real number.
    private static string NumberText(int accountId) => accountId > 0 ? $"{accountId}" : "尚未分配";
}
