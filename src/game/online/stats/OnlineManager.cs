namespace Qingya.Game;

/// <summary>Keeps the server informed about the player, and fetches the rankings and other players' figures.</summary>
public sealed partial class OnlineManager : SingletonBehavior<OnlineManager>, ISaved
{
    /// <summary>The statistics, by <see cref="CSString"/> key.</summary>
    public Dictionary<string, int> m_OnlineData = [];

    /// <summary>The ranking lists are cached.</summary>
    public bool m_isGetRank;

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

    /// <summary>Claims the daily server money of a VIP level.</summary>
    public void GetDailyReward(int lv) => ServerConnection.Instance.Send("GetDailyRewardMoney", lv);

    public void Init() => m_OnlineData = [];

    public void Load() => m_OnlineData = Archive.Instance.m_OnlineData ?? [];

    public void Save() => Archive.Instance.m_OnlineData = m_OnlineData;
}
