namespace Qingya.Game;

/// <summary>One activated magic treasure. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class FaBaoUnit
{
    public int m_Id = -1;

    /// <summary>Level, 1 to 10.</summary>
    public int m_curIv = 1;
    public float m_value1;

    /// <summary>The second extra bonus; -1 when the treasure has none.</summary>
    public float m_value2;

    /// <summary>The third extra bonus; -1 when the treasure has none.</summary>
    public float m_value3;

    /// <summary>Kills collected at the current level.</summary>
    public int m_killNum;
    public bool m_isEquip;
}
