namespace Qingya.Game;

// Realm breakthroughs and the aptitude points that they earn.
public sealed partial class PlayerManager
{
    /// <summary>The cultivation that the next breakthrough costs.</summary>
    public long GetNextExp() => Cfg.Instance.Level.Get(m_curIv).Exp;

    /// <summary>Changes nothing: the character rises by cultivation alone, and experience goes to the pets.</summary>
    public void AddExp(long val, bool fromPill)
    {
    }

    /// <summary>Spends cultivation to rise one level, or tells the player why not.</summary>
    public bool BreakThrough()
    {
        if (m_curIv >= MaxLevel)
        {
            TipManager.Instance.ShowMsg("等级已满");
            return false;
        }

        if (!BagManager.Instance.TryPay(BagItemType.修为, GetNextExp()))
        {
            TipManager.Instance.ShowMsg("境界不足");
            return false;
        }

        m_curIv++;
        m_otherSum += PointsPerLevel;
        return true;
    }

    /// <summary>The aptitude that the character was born with.</summary>
    public int GetInsByType(AttrType type) => m_ins.GetValueByType(type);

    /// <summary>The counter of the points allotted to one of the five aptitudes.</summary>
    public ref int Allotted(AttrType aptitude)
    {
        switch (aptitude)
        {
            case AttrType.GENGU:
                return ref m_otherGen;
            case AttrType.NAILI:
                return ref m_otherNaiLi;
            case AttrType.MINJIE:
                return ref m_otherMinJie;
            case AttrType.SHIFA:
                return ref m_otherShiFa;
            case AttrType.TIZHI:
                return ref m_otherTiZhi;
            default:
                throw new ArgumentOutOfRangeException(nameof(aptitude), aptitude, "Not an aptitude.");
        }
    }

    /// <summary>Frees every allotted point. The refund counts level 1 too: five more than was earned.</summary>
    public void ResetPoints()
    {
        foreach (var aptitude in PlayerIns.Aptitudes)
        {
            Allotted(aptitude) = 0;
        }

        m_otherSum = m_curIv * PointsPerLevel;
    }
}
