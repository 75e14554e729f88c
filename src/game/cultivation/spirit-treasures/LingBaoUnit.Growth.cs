namespace Qingya.Game;

public sealed partial class LingBaoUnit
{
    public const int LevelsPerTier = 3;

    private const int ExpPerKill = 10;

    /// <summary>Adds the experience of that many kills, for at most one level; the surplus is kept.</summary>
    public void AddExp(int exp)
    {
        m_curExp += (int)((1 + (AttrCalculator.GetAttrValue(AttrType.ShiLing) / 100)) * (exp * ExpPerKill));
        var need = (int)Cfg.Instance.LingBaoUp.Get(m_level).NeedNum;
        if (m_curExp <= need)
        {
            return;
        }

        if (m_level >= LevelsPerTier * m_jie)
        {
            // The bar stays full until the tier rises.
            m_level = LevelsPerTier * m_jie;
            m_curExp = need;
        }
        else
        {
            m_level++;
            m_curExp -= need;
        }
    }
}
