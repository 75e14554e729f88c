namespace Qingya.Game;

/// <summary>The VIP level earned by watching videos, the cards' daily claims and the growth fund.</summary>
public sealed partial class VipManager : SingletonBehavior<VipManager>, ISaved
{
    /// <summary>Video claims a day.</summary>
    public const int mainReardNum = 15;

    private const float LastVersionOfOldFund = 14.2f;

    public int m_curVipLv = 1;

    /// <summary>Today's server money has been claimed.</summary>
    public bool m_isGetMoney;

    /// <summary>Video claims left today.</summary>
    public int m_curReardNum;

    /// <summary>When the game was begun.</summary>
    public DateTime m_lastTime;

    /// <summary>Today's reward of the month card has been claimed.</summary>
    public bool m_isGetYueKa;

    /// <summary>Today's reward of the permanent card has been claimed.</summary>
    public bool m_isGetNianKa;

    /// <summary>Claimed free rewards of the fund, by row position.</summary>
    public Dictionary<int, int> m_freeJiJin = [];

    /// <summary>Claimed paid rewards of the fund, by row position.</summary>
    public Dictionary<int, int> m_moneyJiJin = [];

    public int GetAttrValueByType(AttrType type)
    {
        var row = Cfg.Instance.VIP.Get(m_curVipLv);
        var total = 0;
        for (var i = 0; i < row.Ins.Length; i++)
        {
            total += row.Ins[i] == (int)type ? row.InsValue[i] : 0;
        }

        return total;
    }

    public void Init()
    {
        m_curVipLv = 1;
        m_curReardNum = mainReardNum;
        m_lastTime = TimerCheckManager.Instance.CurDateTime;
        m_freeJiJin = [];
        m_moneyJiJin = [];
    }

    public void Load()
    {
        var save = Archive.Instance;
        m_curVipLv = save.m_vipLv;
        m_curReardNum = save.m_vipRewardNum;
        m_lastTime = save.m_lastTime;
        m_isGetYueKa = save.m_isGetYueKa;
        m_isGetNianKa = save.m_isGetNianKa;
        m_isGetMoney = save.m_isGetMoney;

        var isOldFund = save.version <= LastVersionOfOldFund;
        m_freeJiJin = isOldFund ? [] : save.m_freeJiJin ?? [];
        m_moneyJiJin = isOldFund ? [] : save.m_moneyJiJin ?? [];
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_vipLv = m_curVipLv;
        save.m_vipRewardNum = m_curReardNum;
        save.m_lastTime = m_lastTime;
        save.m_isGetYueKa = m_isGetYueKa;
        save.m_isGetNianKa = m_isGetNianKa;
        save.m_freeJiJin = m_freeJiJin;
        save.m_moneyJiJin = m_moneyJiJin;
        save.m_isGetMoney = m_isGetMoney;
    }

    public void Reset()
    {
        m_isGetMoney = false;
        m_isGetYueKa = false;
        m_isGetNianKa = false;
        m_curReardNum = mainReardNum;
    }
}
