namespace Qingya.Game;

/// <summary>One plot of the herb garden. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class GroundUint
{
    public const int Idle = 0;
    public const int Growing = 1;
    public const int Ripe = 2;

    /// <summary>The seed planted last.</summary>
    public int m_itemId;

    /// <summary>Seconds of growth left.</summary>
    public float m_maxNum;
    public int m_state;

    /// <summary>The harvest that was rolled when the plot ripened.</summary>
    public int m_finshId;
}
