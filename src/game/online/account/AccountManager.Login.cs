namespace Qingya.Game;

// The account's side of the game server.
public sealed partial class AccountManager
{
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
    public bool m_isShowAi;

    /// <summary>The time of the last cloud upload, as the server words it.</summary>
    public string m_saveTime = "";

    /// <summary>Cloud restores used.</summary>
    public int m_loadNum;

    /// <summary>Connected and logged in, which is what the online features ask for.</summary>
    public bool IsLoggedIn => isOnline && ServerConnection.Instance.IsConnected;

    /// <summary>Starts the account flow. A registered save keeps its account on any device.</summary>
    public void LoginAccount()
    {
        if (isRegister)
        {
            Login();
        }
        else
        {
            m_accountId = Platform.Current.DeviceId;
        }
    }

    /// <summary>Starts the version check that precedes every login.</summary>
    public void Login()
    {
        if (m_accountId.Length > 0)
        {
            ServerConnection.Instance.Call("CheckVersion", Util.FloatText(Platform.VersionNumber));
        }
    }

    /// <summary>Redeems a gift code on the server of that id.</summary>
    public void UseKey(string key, int id) => ServerConnection.Instance.Send("UserRewardKey", key, id);

    /// <summary>Reports a draw from the pet pool.</summary>
    public void UpdateChouKaNum() => ServerConnection.Instance.Send("AddChouChongNum");

    /// <summary>Reports a draw from the treasure pool.</summary>
    public void UpdateChouWanWuNum() => ServerConnection.Instance.Send("AddChouWuNum");
}
