namespace Qingya.Game;

// Experience and the points that levels bring.
public sealed partial class PetUnit
{
    private const int BasePointsPerLevel = 3;

    /// <summary>The talents that add points at every level-up.</summary>
    private static readonly (int Talent, int Points)[] PointTalents = [(24, 1), (25, 2), (35, 4)];

    public bool HasSkill(int skillId) => m_normalSkill.Contains(skillId);

    /// <summary>The running total at which the next level is reached.</summary>
    public long GetNextExp() => Cfg.Instance.Level.Get(m_curLv).Exp;

    /// <summary>Adds experience. What is left on reaching the character's realm level is dropped.</summary>
    public void AddExp(long Num)
    {
        var cap = PlayerManager.Instance.m_curIv;
        if (m_curLv > cap)
        {
            return;
        }

        var bonus = GetAttrBySkill(PetAttrType.EXP) + (int)AttrCalculator.GetAttrValue(AttrType.PetExpRate);
        var rest = (long)(((bonus / 100f) + 1) * Num);
        while (rest > 0)
        {
            var taken = Math.Min(rest, GetNextExp() - m_curExp);
            m_curExp += taken;
            rest -= taken;
            if (m_curExp < GetNextExp() || !HasRowsFor(m_curLv + 1))
            {
                return;
            }

            LevelUp();
            if (m_curLv >= cap)
            {
                return;
            }

            ClienEventManager.Instance.TriggerEvent(EventID.PetUp);
        }
    }

    /// <summary>Spends one of a food for its share of experience, whether or not the pet can grow.</summary>
    public bool TryFeed(PetSupply food)
    {
        if (!BagManager.Instance.TryPay(food.ItemId, 1))
        {
            return false;
        }

        AddExp((long)(GetNextExp() * food.Amount / 100f));
        return true;
    }

    /// <summary>Moves free points, which the caller has counted, into the four attributes.</summary>
    public void Allocate(int genGu, int tiZhi, int naiLi, int minJie)
    {
        m_otherGen += genGu;
        m_otherTiZhi += tiZhi;
        m_otherNaiLi += naiLi;
        m_otherMinJie += minJie;
        m_otherSum -= genGu + tiZhi + naiLi + minJie;
    }

    /// <summary>Takes every allocated point back.</summary>
    public void ResetFenPei()
    {
        m_otherGen = m_otherNaiLi = m_otherTiZhi = m_otherMinJie = m_otherShiFa = 0;
        m_otherSum = m_mainDian;
    }

    // A pet may pass the realm level by one, but at the top realm there are no stats for that level.
    private static bool HasRowsFor(int level) =>
        Cfg.Instance.Level.GetOrDefault(level) is not null && Cfg.Instance.PetIns.GetOrDefault(level) is not null;

    private void LevelUp()
    {
        var points = (int)m_quality + BasePointsPerLevel
            + PointTalents.Where(gift => HasSkill(gift.Talent)).Sum(gift => gift.Points);
        m_curLv++;
        m_otherSum += points;
        m_mainDian += points;
    }
}
