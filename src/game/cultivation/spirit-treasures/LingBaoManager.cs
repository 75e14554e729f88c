namespace Qingya.Game;

/// <summary>The spirit treasures. All owned ones give their bonuses; only the equipped one grows.</summary>
public sealed partial class LingBaoManager : SingletonBehavior<LingBaoManager>, ISaved
{
    public Dictionary<int, LingBaoUnit> m_lingBaoData = [];

    /// <summary>The equipped treasure; it counts only when it is owned.</summary>
    public int m_curEquip;

    /// <summary>The treasure that the detail screen shows.</summary>
    public int m_operateId = -1;

    public LingBaoUnit GetUnitById(int id) => m_lingBaoData[id];

    public bool IsGetLingBao(int id) => m_lingBaoData.ContainsKey(id);

    public void AddLingBao(int id) => m_lingBaoData.Add(id, new LingBaoUnit { m_id = id, m_level = 1, m_jie = 1 });

    public void AddKillNum(int num) => m_lingBaoData.GetValueOrDefault(m_curEquip)?.AddExp(num);

    public float GetAttrValueByType(AttrType type)
    {
        var total = 0f;
        foreach (var (id, treasure) in m_lingBaoData)
        {
            var row = Cfg.Instance.LingBao.Get(id);
            total += row.BaseIns[0] == (int)type ? row.BaseInsValue[0] * treasure.m_level : 0;
            total += row.BaseIns[1] == (int)type ? row.BaseInsValue[1] * treasure.m_level : 0;
            total += row.Ins == (int)type ? row.InsValue * treasure.m_level : 0;
        }

        return total;
    }

    public void Load()
    {
        m_curEquip = Archive.Instance.m_curEquipLB;
        m_operateId = m_operateId == 0 ? -1 : m_operateId;
        m_lingBaoData = Archive.Instance.m_lingBaoData ?? [];
    }

    public void Save()
    {
        Archive.Instance.m_curEquipLB = m_curEquip;
        Archive.Instance.m_lingBaoData = m_lingBaoData;
    }
}
