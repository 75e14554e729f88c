namespace Qingya.Game;

/// <summary>The stack of one item id in the inventory.</summary>
[Serializable]
public sealed class BagUnit
{
    /// <summary>The count held now.</summary>
    public long m_curNum;

    /// <summary>The total ever gained.</summary>
    public long m_mainNum;

    /// <summary>The total ever spent.</summary>
    public long m_costNum;

    /// <summary>A locked stack cannot be salvaged.</summary>
    public bool isLock;
}
