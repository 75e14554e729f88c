using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>Keeps the server informed about the player, and fetches the rankings and other players' figures.</summary>
public sealed partial class OnlineManager : SingletonBehavior<OnlineManager>, ISaved
{
    /// <summary>Seconds between uploads of the summary and the statistics.</summary>
    public const float UploadInterval = 60;

    /// <summary>The cached rankings expire this often, counted from the start of the run.</summary>
    public const float RankLifetime = 600;

    /// <summary>The statistics, by <see cref="CSString"/> key.</summary>
    public Dictionary<string, int> m_OnlineData = [];

    /// <summary>The statistics, account number and name of the player last looked up.</summary>
    public Dictionary<string, int> m_otherData = [];
    public int m_otherRoldId = -1;
    public string m_tempName = "";

    /// <summary>The rankings, in the order of <see cref="RankType"/>.</summary>
    public AccountData[] m_lvData = [];
    public AccountData[] m_typeAData = [];
    public AccountData[] m_typeBData = [];
    public AccountData[] m_typeCData = [];

    /// <summary>The ranking lists are cached.</summary>
    public bool m_isGetRank;

    /// <summary>Takes the statistics instead of their own screen, while the last to ask was a player's card.</summary>
    private Action<Dictionary<string, int>>? cardReader;
    private float m_timer;
    private float m_rankTimer;

    public void AddOnlineDate(string key, int num) => m_OnlineData.Increase(key, num);

    /// <summary>Opens the rankings from the cache, or asks for them. A moderator always gets fresh ones.</summary>
    public void OpenRankUI()
    {
        if (m_isGetRank && !AccountManager.Instance.m_isGm)
        {
            Screens.Open("TianBangUI#TianBangUI");
        }
        else
        {
            ServerConnection.Instance.Send("GetRankData");
        }
    }

    /// <summary>Asks for a player's statistics, which open on the reply.</summary>
    public void RequestOtherData(int acountId)
    {
        m_otherRoldId = acountId;
        RequestCardData(acountId, reader: null);
    }

    /// <summary>Asks for a player's statistics on behalf of a screen that is open already.</summary>
    public void RequestCardData(int accountId, Action<Dictionary<string, int>>? reader)
    {
        cardReader = reader;
        ServerConnection.Instance.Send("GetAccInsDataById", accountId);
    }

    /// <summary>A moderator's lock of an account.</summary>
    public void RequestFengData(int acountId) => ServerConnection.Instance.Send("FengHao", acountId);

    /// <summary>Claims the daily server money of a VIP level.</summary>
    [Rpc]
    public void GetDailyReward(int lv) => ServerConnection.Instance.Send("GetDailyRewardMoney", lv);

    [Rpc]
    public void ReceiveGetMoneySuccess(int lv)
    {
        var (vip, account) = (VipManager.Instance, AccountManager.Instance);
        if (!vip.m_isGetMoney)
        {
            vip.m_isGetMoney = true;
            ServerConnection.Instance.Send("GetRewardMoney", lv, account.m_isFristGet);
            account.m_isFristGet = false;
        }

        GameMgr.Instance.SaveData();
    }

    [Rpc]
    public void ReceiveRankData(AccountData[]? data, int type)
    {
        m_isGetRank = true;
        switch ((RankType)type)
        {
            case RankType.Lv:
                m_lvData = data ?? [];
                break;
            case RankType.TypeA:
                m_typeAData = data ?? [];
                break;
            case RankType.TypeB:
                m_typeBData = data ?? [];
                break;
            case RankType.TypeC:
                m_typeCData = data ?? [];
                break;
        }

        Screens.Open("TianBangUI#TianBangUI");
    }

    [Rpc]
    public void ReceiveOtherData(Dictionary<string, int>? data)
    {
        m_otherData = data ?? [];
        if (cardReader is not null)
        {
            cardReader(m_otherData);
        }
        else if (m_otherData.Count > 1)
        {
            Screens.Open("DongChaUI#DongChaUI");
        }
    }

    [Rpc]
    public void ReceiveOnlineData(Dictionary<string, int>? data)
    {
        foreach (var (key, value) in data ?? [])
        {
            m_OnlineData[key] = value;
        }
    }

    public void Init() => m_OnlineData = [];

    public void Load() => m_OnlineData = Archive.Instance.m_OnlineData ?? [];

    public void Save() => Archive.Instance.m_OnlineData = m_OnlineData;

    protected override void Awake() => ServerConnection.Instance.Client.AddRpc(this);

    protected override void Update()
    {
        m_timer += Time.Delta;
        if (m_timer > UploadInterval)
        {
            m_timer = 0;
            UpdateInfoToServer();
            SendDataInfo();
        }

        m_rankTimer += Time.Delta;
        if (m_rankTimer > RankLifetime)
        {
            m_rankTimer = 0;
            m_isGetRank = false;
        }
    }
}
