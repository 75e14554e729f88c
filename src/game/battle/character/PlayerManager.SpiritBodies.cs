using cfg.item;

namespace Qingya.Game;

// Spirit bodies: one for each profession, of which only the current profession's gives its bonus.
public sealed partial class PlayerManager
{
    /// <summary>The profession that has no bonus of its own and borrows that of the day's roll.</summary>
    public const int BorrowingProfession = 3;

    /// <summary>The day's roll falls on one of the first so many professions.</summary>
    public const int RolledProfessions = 10;

    public bool HadLingTi(int idx) => m_lintTi.ContainsKey(idx);

    public LingTiUnit? GetLingTi(int idx) => m_lintTi.GetValueOrDefault(idx);

    public void AddLingTi(int idx) => m_lintTi.TryAdd(idx, new LingTiUnit { m_lv = 1, m_exp = 0 });

    /// <summary>Feeds an owned body. It gains one level at most, and never one that the curve has no row for.</summary>
    public void AddLingTiExp(int lingtiId, int exp)
    {
        var body = m_lintTi[lingtiId];
        var curve = Cfg.Instance.ZhiYeUp.DataList;
        body.m_exp += exp;
        if (body.m_lv < curve.Count && body.m_exp >= curve[body.m_lv - 1].ExpVal)
        {
            body.m_exp -= curve[body.m_lv - 1].ExpVal;
            body.m_lv++;
        }
    }

    /// <summary>The row whose bonuses a profession gives today.</summary>
    public ZhiYeCfg BonusRow(int profession) =>
        Cfg.Instance.ZhiYe.DataList[profession == BorrowingProfession ? m_tempZhiYe : profession];

    public int GetLingTiIns(AttrType type)
    {
        if (GetLingTi(m_zhiye) is not { } body)
        {
            return 0;
        }

        var row = BonusRow(m_zhiye);
        var perLevel = (row.InsA == (int)type ? row.InsValueA : 0) + (row.InsB == (int)type ? row.InsValueB : 0);
        return perLevel * body.m_lv;
    }
}
