/*
 * Moves the forge's state between the manager's fields and the archive. Init sets up a fresh
 * state, Load reads the archive's fields and adjusts old saves, and Save writes the same fields
 * back. A new saved field needs a line in both Load and Save.
 */
namespace Qingya.Game;

public sealed partial class NewEquipManager
{
    private const int BasicFurnaceUses = 100;

    // Before this version strengthening rose too easily; saves far beyond the usual were levelled.
    private const float FirstVersionOfSlowStrengthening = 3.9f;
    private const int MostOldStrengthening = 90;
    private const int LevelledStrengthening = 10;

    public void Init()
    {
        m_equipData = [];
        m_createEquipLv = 1;
        m_tarTime = NoUpgrade;
        m_curEquipIdx = 0;
        m_curLuZi = BasicFurnace;
        m_luzi = [];
        m_tzTuJian = [];
    }

    public void Load()
    {
        var save = Archive.Instance;
        m_equipData = save.m_equipData ?? [];
        m_createEquipLv = save.m_createEquipLv;
        m_curEquipIdx = save.m_curEquipIdx;
        m_curLuZi = save.m_curLuZi;
        m_luzi = save.m_luzi ?? [];
        m_tarTime = save.m_tarTime;
        m_qhLv = save.m_qhLv ?? [];
        m_qhRate = save.m_qhRate ?? [];
        m_tzTuJian = save.m_tzTuJian ?? [];
        // Adds the basic furnace only when the save lacks it, so a stored count stands.
        m_luzi.TryAdd(BasicFurnace, BasicFurnaceUses);

        // Six positions at 15 sum to 90 and are kept; at 16 they sum to 96, and each becomes 10.
        // Positions without an entry are skipped and still read as level 1.
        if (save.version < FirstVersionOfSlowStrengthening && m_qhLv.Values.Sum() > MostOldStrengthening)
        {
            foreach (var pos in Enumerable.Range(0, Positions).Where(m_qhLv.ContainsKey))
            {
                m_qhLv[pos] = LevelledStrengthening;
            }
        }
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_equipData = m_equipData;
        save.m_createEquipLv = m_createEquipLv;
        save.m_curEquipIdx = m_curEquipIdx;
        save.m_curLuZi = m_curLuZi;
        save.m_luzi = m_luzi;
        save.m_tarTime = m_tarTime;
        save.m_qhLv = m_qhLv;
        save.m_qhRate = m_qhRate;
        save.m_tzTuJian = m_tzTuJian;
    }
}
