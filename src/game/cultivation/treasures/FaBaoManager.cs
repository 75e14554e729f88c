using cfg.item;

namespace Qingya.Game;

/// <summary>The magic treasures: activated once, equipped one at a time, charged by kills and then raised.</summary>
public sealed partial class FaBaoManager : SingletonBehavior<FaBaoManager>, ISaved
{
    public const int MaxLevel = 10;

    /// <summary>Stands for the attribute, and for the roll, of an extra bonus that a treasure does not have.</summary>
    public const int Absent = -1;

    public Dictionary<int, FaBaoUnit> m_fabao = [];

    private IEnumerable<FaBaoUnit> Equipped => m_fabao.Values.Where(treasure => treasure.m_isEquip);

    public IReadOnlyList<FaBaoCfg> GetAllFaBao() => Cfg.Instance.FaBao.DataList;

    public Dictionary<int, FaBaoUnit> GetMyFaBao() => m_fabao;

    public FaBaoUnit? GetMyFaBaoById(int id) => m_fabao.GetValueOrDefault(id);

    public FaBaoCfg GetFaBaoCfgById(int id) => Cfg.Instance.FaBao.Get(id);

    /// <summary>The charge and the price of each level, which go by the treasure's rank.</summary>
    public FaBaoLvCfg GetLevels(int id) => Cfg.Instance.FaBaoLv.Get(GetFaBaoCfgById(id).Quality);

    public int GetNeedKill(FaBaoUnit treasure) => GetLevels(treasure.m_Id).Needkill[treasure.m_curIv - 1];

    public string GetQualityById(int id) => Ranks.NameOf(GetFaBaoCfgById(id).Quality) ?? "天";

    public string GetDesByLv(int lv) => $"{lv}阶";

    public bool IsEquip(int id) => GetMyFaBaoById(id)?.m_isEquip ?? false;

    public void EquipFaBao(int id)
    {
        foreach (var treasure in m_fabao.Values)
        {
            treasure.m_isEquip = treasure.m_Id == id;
        }
    }

    /// <summary>Charges the equipped treasure, up to what its next level needs.</summary>
    public void AddKillNum(int num)
    {
        foreach (var treasure in Equipped)
        {
            treasure.m_killNum = Math.Min(treasure.m_killNum + num, GetNeedKill(treasure));
        }
    }

    /// <summary>What the equipped treasure shows for an attribute. It enters no battle value.</summary>
    public float GetAttrValue(AttrType type) => Equipped.Sum(treasure =>
    {
        var row = GetFaBaoCfgById(treasure.m_Id);
        return (row.Baseins == (int)type ? row.Basevalue[treasure.m_curIv - 1] : 0)
            + GetExtras(treasure).Where(extra => extra.Type == type).Sum(extra => extra.Value);
    });

    /// <summary>The extra bonuses that a treasure has, each with the best roll of its level.</summary>
    public IEnumerable<(AttrType Type, float Value, float Most)> GetExtras(FaBaoUnit treasure)
    {
        var (row, level) = (GetFaBaoCfgById(treasure.m_Id), treasure.m_curIv - 1);
        yield return ((AttrType)row.Otherins1, treasure.m_value1, row.Otherval1[level]);
        if (treasure.m_value2 != Absent)
        {
            yield return ((AttrType)row.Otherins2, treasure.m_value2, row.Otherval2[level]);
        }

        if (treasure.m_value3 != Absent)
        {
            yield return ((AttrType)row.Otherins3, treasure.m_value3, row.Otherval3[level]);
        }
    }

    public void Init() => m_fabao = [];

    public void Load() => m_fabao = Archive.Instance.m_fabao ?? [];

    public void Save() => Archive.Instance.m_fabao = m_fabao;
}
