namespace Qingya.Game;

/// <summary>The laws that the player has comprehended.</summary>
public sealed partial class FaZeManager : SingletonBehavior<FaZeManager>, ISaved
{
    private const int ExpPerLevel = 100;

    /// <summary>The talent that comprehends half as fast again.</summary>
    private const int InsightTalent = 6;

    public Dictionary<int, FaZeUnit> m_faze = [];

    /// <summary>Adds experience to a held law, for at most one level. The caller tests the top level.</summary>
    public void UpFaZe(int id, int exp)
    {
        var law = m_faze[id];
        law.m_value += TianFuMgr.Instance.HasTianFu(InsightTalent) ? (int)(exp * 1.5f) : exp;
        if (law.m_value > ExpPerLevel)
        {
            law.m_value -= ExpPerLevel;
            law.lv++;
        }
    }

    public void Init() => m_faze = [];

    public void Load() => m_faze = Archive.Instance.m_faze ?? [];

    public void Save() => Archive.Instance.m_faze = m_faze;
}
