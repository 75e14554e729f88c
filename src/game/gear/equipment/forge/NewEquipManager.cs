using cfg.item;

namespace Qingya.Game;

/// <summary>Forged equipment: the loadouts, the forge with its furnaces, strengthening and the set codex.</summary>
public sealed partial class NewEquipManager : SingletonBehavior<NewEquipManager>, ISaved
{
    /// <summary>The furnace that never runs out.</summary>
    public const int BasicFurnace = 1001;

    /// <summary>The positions that pieces are forged for.</summary>
    public const int Positions = 6;

    private const float NoUpgrade = -1;
    private const int NoSoulStone = -1;

    /// <summary>The worn pieces, by loadout and position.</summary>
    public Dictionary<int, Dictionary<int, NewEquipUnit>> m_equipData = [];

    /// <summary>The sets recorded in the codex.</summary>
    public List<int> m_tzTuJian = [];

    /// <summary>The forge level.</summary>
    public int m_createEquipLv = 1;

    /// <summary>Seconds left of the forge's upgrade; none runs unless it is above 0.</summary>
    public float m_tarTime = NoUpgrade;

    /// <summary>The current loadout.</summary>
    public int m_curEquipIdx;

    /// <summary>The current furnace.</summary>
    public int m_curLuZi = BasicFurnace;

    /// <summary>Uses left, by furnace.</summary>
    public Dictionary<int, int> m_luzi = [];

    /// <summary>Strengthening level by position, shared by all loadouts; a missing one is level 1.</summary>
    public Dictionary<int, int> m_qhLv = [];

    /// <summary>The bonus that failed attempts have built up, by position.</summary>
    public Dictionary<int, float> m_qhRate = [];

    /// <summary>The soul stone selected for forging; -1 for none. Not saved.</summary>
    public int m_curUseHunShi = NoSoulStone;

    public QiLuCfg Furnace => Cfg.Instance.QiLu.Get(m_curLuZi);

    public NewEquipUnit? GetEquipUnitByPos(int pos) => Worn?.GetValueOrDefault(pos);

    /// <summary>Wears a piece in the current loadout; the one it replaces is lost.</summary>
    public void ReplaceEquip(NewEquipUnit unit) => (m_equipData[m_curEquipIdx] = Worn ?? [])[unit.m_pos] = unit;

    public int GetCurLuzi() => m_curLuZi;

    /// <summary>Adds or spends uses of a furnace. When it runs out, the basic furnace takes over.</summary>
    public void AddLuzi(int id, int num)
    {
        if (m_luzi.Increase(id, num) <= 0)
        {
            m_curLuZi = BasicFurnace;
        }
    }

    /// <summary>Pays a row's cost, or says that it cannot be paid.</summary>
    private static bool Pay(int[] items, int[] counts)
    {
        var paid = BagManager.Instance.TryPay(items, counts);
        if (!paid)
        {
            TipManager.Instance.ShowMsg("资源不足");
        }

        return paid;
    }
}
