namespace Qingya.Game;

/// <summary>One piece of pet equipment with three affixes. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class PetEquipUnit
{
    public int m_id;
    public int m_quality;
    public int m_lv;
    public int m_pos;

    /// <summary>Tier.</summary>
    public int m_jie;
    public int m_insA;
    public int m_insValA;
    public int m_insMaxA;
    public int m_insB;
    public int m_insValB;
    public int m_insMaxB;
    public int m_insC;
    public int m_insValC;
    public int m_insMaxC;

    public (PetIns Kind, int Value, int Max)[] Affixes =>
    [
        ((PetIns)m_insA, m_insValA, m_insMaxA),
        ((PetIns)m_insB, m_insValB, m_insMaxB),
        ((PetIns)m_insC, m_insValC, m_insMaxC),
    ];
}
