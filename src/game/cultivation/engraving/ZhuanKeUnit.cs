namespace Qingya.Game;

/// <summary>One cell of the engraving grid. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class ZhuanKeUnit
{
    /// <summary>Column, 0 to 6.</summary>
    public int m_X;

    /// <summary>Row, 1 to 7.</summary>
    public int m_Y;

    /// <summary>0 health, 1 defence, 2 attack, 3 cultivation.</summary>
    public int m_type;

    /// <summary>Marked for the next re-engraving.</summary>
    public bool m_sele;
    public bool isLock;
}
