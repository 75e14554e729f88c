using cfg.item;

namespace Qingya.Game;

// The two fights, and the tree that the endless trial's points buy.
public sealed partial class ZhuanShengMgr
{
    /// <summary>The first-level glyphs that a won rebirth grants; there is no other way to get any.</summary>
    public const int GlyphsPerRebirth = 4;

    /// <summary>What resetting the tree costs in the server currency.</summary>
    public const int ResetPrice = 1000;

    private const int FloorsBeforeReset = 20;
    private const int NodeCap = 500;

    /// <summary>The rebirth still to be won; none after the last.</summary>
    public ZhuanShengBossCfg? NextRebirth => Cfg.Instance.ZhuanShengBoss.GetOrDefault(m_curLv);

    /// <summary>Starts the fight for the next rebirth, or says why not.</summary>
    public bool ChallengeRebirth()
    {
        if (NextRebirth is not { } row)
        {
            return TipManager.Refuse("已达到最高级");
        }

        if (PlayerManager.Instance.m_curIv < row.Needlv)
        {
            return TipManager.Refuse("等级不足");
        }

        MapMgr.Instance.Challenge(row.Mapid);
        return true;
    }

    public void WinRebirth()
    {
        m_curLv++;
        for (var i = 0; i < GlyphsPerRebirth; i++)
        {
            AddShenGeByType(1);
        }
    }

    /// <summary>Starts the endless trial, which climbs that many floors with each win until a fight is lost.</summary>
    public static void ChallengeEndless(int floors)
    {
        MapMgr.Instance.m_tempCeng = floors - 1;
        MapMgr.Instance.Challenge(MapIds.Endless);
    }

    public int GetWuJinInsLv(int idx) => m_wuJinData.GetValueOrDefault(idx);

    public void UpWuJinInsLv(int idx) => m_wuJinData.Increase(idx);

    public bool IsNodeFull(int id) => Cfg.Instance.WuJin.Get(id).IsBaiFen > 0 && GetWuJinInsLv(id) >= NodeCap;

    /// <summary>Buys one level of a node for one point.</summary>
    public bool SpendPoint(int id)
    {
        if (m_curDian <= 0)
        {
            return TipManager.Refuse("资源不足");
        }

        if (IsNodeFull(id))
        {
            return false;
        }

        UpWuJinInsLv(id);
        m_curDian--;
        return true;
    }

    /// <summary>Why the tree cannot be reset now; nothing when it can.</summary>
    public string? ResetRefusal() =>
        m_curCeng < FloorsBeforeReset ? "20层之后方可重置" : m_curDian > 1 ? "分配完后才可重置" : null;

    /// <summary>Empties the tree and gives every point back.</summary>
    public void ResetTa()
    {
        m_curDian = m_curCeng;
        m_wuJinData = [];
    }
}
