namespace Qingya.Game;

/// <summary>One owned pet. The fields' names and order are the save format, so all of them stand here.</summary>
[Serializable]
public sealed partial class PetUnit
{
    public const int NotDeployed = -1;
    public const int EquipPositions = 4;

    private const int HpUnset = -999999;

    /// <summary>The species.</summary>
    public int m_configId;

    /// <summary>Battle slot 1 to 3; -1 when not deployed.</summary>
    public int m_posId;
    public int m_atkCZ;
    public int m_fyCZ;
    public int m_hpCz;
    public PetType m_type;

    /// <summary>Growth.</summary>
    public int m_czCz;

    /// <summary>Comprehension.</summary>
    public int m_wuXing;
    public int m_speed;
    public PetOtherIns m_isChange = PetOtherIns.NONE;

    /// <summary>The name the player gave; empty for the species' name.</summary>
    public string? m_name;
    public int m_curLv = 1;

    /// <summary>Generation.</summary>
    public int m_curJie = 1;

    /// <summary>Sex, 0 or 1.</summary>
    public int m_xingBie;
    public long m_key;
    public PetQuality m_quality;

    /// <summary>A running total: a level-up spends none of it.</summary>
    public long m_curExp;

    /// <summary>The species' skills, each with the level that unlocks it.</summary>
    public Dictionary<int, int>? m_skill;

    /// <summary>The eight talent slots; below 1 is empty.</summary>
    public int[] m_normalSkill = [-1, -1, -1, -1, -1, -1, -1, -1];
    public int m_xilian;
    public int m_cz;
    public bool isLock;
    public int m_atkQN = -1;
    public int m_defQN = -1;
    public int m_hpQN = -1;
    public int m_otherGen;
    public int m_otherNaiLi;
    public int m_otherTiZhi;
    public int m_otherMinJie;
    public int m_otherShiFa;

    /// <summary>Points not yet allocated.</summary>
    public int m_otherSum;

    /// <summary>Points earned in all.</summary>
    public int m_mainDian;

    /// <summary>The worn bloodline; below 1 for none.</summary>
    public int m_xueMai = -999;

    /// <summary>Worn equipment by position; a piece taken off leaves a null entry.</summary>
    public Dictionary<int, PetEquipUnit?>? m_equipData = [];

    private int m_curHp = HpUnset;

    public bool IsDeployed => m_posId >= 1;
}
