using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

// The day's boards and the reward for a place on them.
public sealed partial class OnlineZhenYingManager
{
    /// <summary>The reward table's marks for its two boards, which are also the board screen's tabs.</summary>
    public const int PersonalBoard = 0;
    public const int TeamBoard = 1;

    /// <summary>The place that the reward table keeps for those who are on no board.</summary>
    private const int Unranked = 999;

    public float m_onlyOne = 100;

    /// <summary>The damage and the members of 正道, 邪道 and 中立.</summary>
    public float m_zhengDamage;
    public float m_xieDamage;
    public float m_zhongDamage;
    public float m_zhengMember;
    public float m_xieMember;
    public float m_zhongMmeber;

    /// <summary>The two boards, best first.</summary>
    public List<TeamUnit> m_teamRank = [];
    public AccountData[] m_rankData = [];

    /// <summary>The player's place from 1; 0 when not on the board.</summary>
    public int PersonalPlace => Array.FindLastIndex(m_rankData, IsMe) + 1;

    /// <summary>The place of the player's team from 1; 0 when not on the board.</summary>
    public int TeamPlace => m_teamRank.FindLastIndex(team => team.member?.Any(IsMe) == true) + 1;

    /// <summary>Asks for the boards, which open on the reply.</summary>
    public void RequestOpenZhenYing() => ServerConnection.Instance.Send("GetZhenYingData");

    public void GetReward()
    {
        if (!RefusesSecondClaim())
        {
            ServerConnection.Instance.Send("GetNewReward");
        }
    }

    [Rpc]
    public void ReceiveZhenYing(
        float onlyMoney,
        float zhengDamage,
        float xieDamage,
        float zhongDamage,
        float zhengMember,
        float xieMember,
        float zhongMember,
        AccountData[]? temp,
        List<TeamUnit>? tempRank)
    {
        m_onlyOne = onlyMoney;
        (m_zhengDamage, m_xieDamage, m_zhongDamage) = (zhengDamage, xieDamage, zhongDamage);
        (m_zhengMember, m_xieMember, m_zhongMmeber) = (zhengMember, xieMember, zhongMember);
        (m_rankData, m_teamRank) = (temp ?? [], tempRank ?? []);
        Log.Error("收到数据了");
        Screens.Open("BossRankUI#BossRankUI");
    }

    /// <summary>The server's yes to a claim. Every band that holds one of the player's two places pays.</summary>
    [Rpc]
    public void GetZYReward()
    {
        if (RefusesSecondClaim())
        {
            return;
        }

        Log.Error("领取奖励");
        foreach (var band in Cfg.Instance.BossReward.DataList.Where(row => row.IsTeam is PersonalBoard or TeamBoard))
        {
            var place = (band.IsTeam == TeamBoard ? TeamPlace : PersonalPlace) is > 0 and var found ? found : Unranked;
            if (place >= band.LimitLv && place <= band.LimitLvMax)
            {
                Grant(band.RewardItem[0], band.RewardNum[0]);
                Grant((int)BagItemType.灵石, band.Money);
                Log.Error(band.IsTeam == TeamBoard ? "获取团队奖励" : "获取个人奖励");
            }
        }

        m_isGetZhenYingReward = true;
        TipManager.Instance.ShowMsg("领取成功");
    }

    /// <summary>A server may send this; no screen shows it.</summary>
    [Rpc]
    public void ReceiveDamage()
    {
    }

    private static bool IsMe(AccountData? player) => player?.Id == AccountManager.Instance.m_serverAccountId;

    private static void Grant(int itemId, int count)
    {
        BagManager.Instance.AddItemNum(itemId, count);
        ClienEventManager.Instance.TriggerEvent(EventID.addRewardItem, $"{itemId}/{count}");
    }

    private bool RefusesSecondClaim()
    {
        if (m_isGetZhenYingReward)
        {
            TipManager.Instance.ShowMsg("已领取");
        }

        return m_isGetZhenYingReward;
    }
}
