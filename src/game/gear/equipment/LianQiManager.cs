namespace Qingya.Game;

/// <summary>Refining: the strengthening and reforging of table-driven equipment.</summary>
public sealed partial class LianQiManager : SingletonBehavior<LianQiManager>, ISaved
{
    /// <summary>The refining level.</summary>
    public int m_lv;

    public void Init() => m_lv = 1;

    public void Load() => m_lv = Archive.Instance.m_lianqiLv;

    public void Save() => Archive.Instance.m_lianqiLv = m_lv;
}
