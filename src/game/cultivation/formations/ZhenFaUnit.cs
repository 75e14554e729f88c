namespace Qingya.Game;

/// <summary>One created formation. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class ZhenFaUnit
{
    public int m_Id;
    public int m_lv;
    public bool m_isEquip;

    /// <summary>The three pet species that must be deployed.</summary>
    public List<int> m_ins = [];
    public List<int> m_insType = [];

    /// <summary>The two rolled bonuses, by bonus row.</summary>
    public Dictionary<int, float> m_value = [];
}
