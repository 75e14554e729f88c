namespace Qingya.Game;

/// <summary>One owned bloodline. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class PetXueMaiUnit
{
    public int idx;
    public int m_gengu;
    public int m_tizhi;
    public int m_naili;
    public int m_refreshNum;

    /// <summary>Copies received less points spent.</summary>
    public int m_val;

    /// <summary>The bloodline has been awakened.</summary>
    public bool isCreate;

    /// <summary>The pet that wears it; below 1 for none.</summary>
    public long petKey = -1;
}
