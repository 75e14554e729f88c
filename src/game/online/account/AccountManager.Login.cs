using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

// The way to being logged in: register once, then check the version and log in on every connection.
public sealed partial class AccountManager : IConnectionListener
{
    /// <summary>The privilege days of an account that the server knows as privileged.</summary>
    public const int LifelongPrivilege = 99999;

    /// <summary>The account's name on the server: the id of the device it was registered on.</summary>
    public string m_accountId = "";

    /// <summary>The server has accepted the registration.</summary>
    public bool isRegister;

    /// <summary>Logged in to the game server.</summary>
    public bool isOnline;

    /// <summary>The server has locked the account.</summary>
    public bool isFengHao;

    /// <summary>The account is a moderator's.</summary>
    public bool m_isGm;

    /// <summary>The account's row id on the server.</summary>
    public int m_serverAccountId;

    /// <summary>The mall may show its donation button.</summary>
    public bool m_isShowAi;

    /// <summary>Where the server sends a game that is too old.</summary>
    public string m_updateUrl = "";
    public float m_serverVersion = -1;
    public bool m_oldVersion;

    /// <summary>Connected and logged in, which is what the online features ask for.</summary>
    public bool IsLoggedIn => isOnline && ServerConnection.Instance.IsConnected;

    private static string VersionText => Util.FloatText(Platform.VersionNumber);

    private static string Password => Platform.Current.Settings.LoginPassword;

    /// <summary>Starts the account flow. A registered save keeps its account on any device.</summary>
    public void LoginAccount()
    {
        // The device id is all that it takes to log in, so it stays out of the log.
        Log.Info("当前玩家的设备号是(已隐去)");
        var device = Platform.Current.DeviceId;
        if (device.Length == 0)
        {
            return;
        }

        if (isRegister)
        {
            Login();
        }
        else
        {
            m_accountId = device;
            Regitster();
        }
    }

    public void Regitster()
    {
        if (m_accountId.Length > 0)
        {
            ServerConnection.Instance.Call("Register", m_accountId, Password);
        }
    }

    /// <summary>Starts the version check that precedes every login.</summary>
    public void Login()
    {
        if (m_accountId.Length > 0)
        {
            ServerConnection.Instance.Call("CheckVersion", VersionText);
        }
    }

    [Rpc]
    public void RegisterCallback(bool state, string? str)
    {
        Log.Info(state ? "注册成功" : "注册失败");
        if (state)
        {
            isRegister = true;
            Login();
        }
    }

    [Rpc]
    public void CheckVersionResult(bool isSuccess, string? url)
    {
        if (isSuccess && m_accountId.Length > 0)
        {
            ServerConnection.Instance.Call("Login", m_accountId, Password);
            return;
        }

        m_updateUrl = url ?? "";
        TipManager.Instance.ShowMsg(isSuccess ? "请更新版本" : "版本不符");
        if (!isSuccess)
        {
            Screens.Open("UpdateUI#UpdateUI");
        }
    }

    [Rpc]
    public void LoginCallback(
        bool state, string? str, bool isVip, int id, int worldId, bool isShowAi, int isGm, string? saveTime, int isLock)
    {
        Log.Info("登录结果" + str);
        isOnline = state;
        if (!state)
        {
            return;
        }

        isRegister = true;
        if (isVip)
        {
            m_VipDay = LifelongPrivilege;
        }

        ChengJiuManager.Instance.ShowMsg();
        m_serverAccountId = id;
        WorldManager.Instance.m_worldId = worldId;
        m_isShowAi = isShowAi;
        m_isGm = isGm > 0;
        isFengHao = isLock > 0;
    }

    [Rpc]
    public void ResetVersion()
    {
        Log.Info("当前版本是" + VersionText);
        ServerConnection.Instance.Send("CheckMinVersion", VersionText);
    }

    [Rpc]
    public void UpdateVersion(float version)
    {
        m_serverVersion = version;
        m_oldVersion |= version > 1 && Platform.VersionNumber < version;
    }

    protected override void Awake()
    {
        var client = ServerConnection.Instance.Client;
        client.AddRpc(this);
        client.AddListener(this);
        client.Types.Register<AccountData[]>();
        client.Types.Register<WorldData[]>();
        client.Types.Register<Stack<AccountData>>();
        client.Types.Register<AccountData>();
        client.Types.Register<List<AccountData>>();
        client.Types.Register<List<TeamUnit>>();
        client.Types.Register<Dictionary<string, int>>();
    }
}
