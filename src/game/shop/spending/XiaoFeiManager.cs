namespace Qingya.Game;

/// <summary>The rewards for reaching tiers of total spending.</summary>
public sealed partial class XiaoFeiManager : SingletonBehavior<XiaoFeiManager>, ISaved
{
    /// <summary>The spending total, as last reported by the server.</summary>
    public int m_curValue;

    /// <summary>The ids of the tiers already claimed.</summary>
    public List<int> m_get = [];

    public bool BoolIsGet(int id) => m_get.Contains(id);

    public void Load() => m_get = Archive.Instance.m_get ?? [];

    public void Save() => Archive.Instance.m_get = m_get;
}
