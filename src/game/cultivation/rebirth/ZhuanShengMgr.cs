namespace Qingya.Game;

/// <summary>Rebirth, the endless trial with its point tree, and the divine glyphs.</summary>
public sealed partial class ZhuanShengMgr : SingletonBehavior<ZhuanShengMgr>, ISaved
{
    /// <summary>The rebirth level.</summary>
    public int m_curLv = 1;

    /// <summary>The placed glyphs, by page and slot; -1 is empty.</summary>
    public Dictionary<int, Dictionary<int, int>> m_shenge = [];

    /// <summary>The held glyphs: counts by id.</summary>
    public Dictionary<int, int> m_shenGeData = [];

    /// <summary>The point tree: levels by node.</summary>
    public Dictionary<int, int> m_wuJinData = [];

    /// <summary>Floors of the endless trial cleared in all.</summary>
    public int m_curCeng;

    /// <summary>Unspent points of the tree.</summary>
    public int m_curDian;

    /// <summary>Glyph fragments.</summary>
    public int m_fenmo;

    /// <summary>What the point tree adds to an attribute.</summary>
    public float GetAttrValueByType(AttrType type)
    {
        var total = 0f;
        foreach (var (id, level) in m_wuJinData)
        {
            var node = Cfg.Instance.WuJin.GetOrDefault(id);
            total += node?.Ins == (int)type ? node.Insvalue * level : 0;
        }

        return total;
    }

    public void Load()
    {
        var save = Archive.Instance;
        m_curLv = save.m_curLv == 0 ? 1 : save.m_curLv;
        m_shenge = save.m_shenge ?? [];
        m_shenGeData = save.m_shenGeData ?? [];
        m_wuJinData = save.m_wuJinData ?? [];
        m_curCeng = save.m_curCeng;
        m_curDian = save.m_curDian;
        m_fenmo = save.m_fenmo;
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_curLv = m_curLv;
        save.m_shenge = m_shenge;
        save.m_shenGeData = m_shenGeData;
        save.m_wuJinData = m_wuJinData;
        save.m_curCeng = m_curCeng;
        save.m_curDian = m_curDian;
        save.m_fenmo = m_fenmo;
    }
}
