namespace Qingya.Game;

/// <summary>One learned law. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class FaZeUnit
{
    public int lv;

    /// <summary>Experience toward the next level.</summary>
    public int m_value;
}
