namespace Qingya.Game;

/// <summary>The engraving grid: each unlocked cell adds a fixed amount to the attribute of its kind.</summary>
public sealed partial class ZhuanKeManager : SingletonBehavior<ZhuanKeManager>, ISaved
{
    /// <summary>Cells along each side of the grid.</summary>
    public const int Side = 7;

    /// <summary>A saved grid with fewer cells is broken and is made anew.</summary>
    private const int FewestCells = 10;

    /// <summary>The attribute of each kind of cell.</summary>
    public static readonly AttrType[] Kinds = [AttrType.HP, AttrType.DEF, AttrType.ATK, AttrType.XiuLian];

    /// <summary>What one cell of each kind adds.</summary>
    private static readonly int[] insState = [150, 30, 30, 10];

    /// <summary>The cells, column by column.</summary>
    public List<ZhuanKeUnit> m_zhuanKeDatas = [];

    /// <summary>The number of unlocked cells of a kind.</summary>
    public int GetTyeNum(int kind) => m_zhuanKeDatas.Count(cell => !cell.isLock && cell.m_type == kind);

    public int GetTyeVal(int kind) => insState[kind] * GetTyeNum(kind);

    public int GetAttrValueByType(AttrType type) =>
        Array.IndexOf(Kinds, type) is >= 0 and var kind ? GetTyeVal(kind) : 0;

    public void Init() => m_zhuanKeDatas =
    [
        .. from x in Enumerable.Range(0, Side)
           from y in Enumerable.Range(1, Side)
           select new ZhuanKeUnit { m_X = x, m_Y = y, m_type = Rng.Range(0, Kinds.Length), isLock = true },
    ];

    public void Load()
    {
        m_zhuanKeDatas = Archive.Instance.m_zhuanKeDatas ?? [];
        if (m_zhuanKeDatas.Count < FewestCells)
        {
            Init();
        }
    }

    public void Save() => Archive.Instance.m_zhuanKeDatas = m_zhuanKeDatas;
}
