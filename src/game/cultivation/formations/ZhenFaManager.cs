namespace Qingya.Game;

/// <summary>The formations. The equipped one gives its bonuses only while the pets it asks for are deployed.</summary>
public sealed partial class ZhenFaManager : SingletonBehavior<ZhenFaManager>, ISaved
{
    /// <summary>Only carried through the save: the equipped formation is the one marked so.</summary>
    public int m_equipZhenFa = -1;
    public List<ZhenFaUnit> m_zhenFa = [];

    public ZhenFaUnit? GetZhenFa(int id) => m_zhenFa.Find(formation => formation.m_Id == id);

    /// <summary>Whether the deployed pets cover the formation's species; one asked for twice needs two pets.</summary>
    public bool IsShengXiao(int id)
    {
        if (GetZhenFa(id) is not { } formation)
        {
            return false;
        }

        var missing = formation.m_ins.ToList();
        for (var slot = 1; slot <= PetManager.BattleSlots; slot++)
        {
            if (PetManager.Instance.GetPetUnitByPos(slot) is { } pet)
            {
                missing.Remove(pet.m_configId);
            }
        }

        return missing.Count == 0;
    }

    public float GetAttrValue(AttrType type)
    {
        var total = 0f;
        foreach (var formation in m_zhenFa)
        {
            if (!formation.m_isEquip || !IsShengXiao(formation.m_Id))
            {
                continue;
            }

            foreach (var (bonus, value) in formation.m_value)
            {
                total += Cfg.Instance.ZhenFaIns.Get(bonus).Ins == (int)type ? value : 0;
            }

            var row = Cfg.Instance.ZhenFa.Get(formation.m_Id);
            total += row.Ins == (int)type ? row.Insvalue[formation.m_lv - 1] : 0;
        }

        return total;
    }

    public void Init()
    {
        m_equipZhenFa = -1;
        m_zhenFa = [];
    }

    public void Load()
    {
        m_equipZhenFa = Archive.Instance.m_equipZhenFa;
        m_zhenFa = Archive.Instance.m_zhenFa ?? [];
    }

    public void Save()
    {
        Archive.Instance.m_equipZhenFa = m_equipZhenFa;
        Archive.Instance.m_zhenFa = m_zhenFa;
    }
}
