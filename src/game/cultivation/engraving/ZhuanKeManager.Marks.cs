namespace Qingya.Game;

// Unlocking cells, marking a line of them, and engraving the marked ones anew.
public sealed partial class ZhuanKeManager
{
    /// <summary>The realm level of the first cell; each further level unlocks one more.</summary>
    public const int FirstCellLevel = 31;

    public const int MostExcluded = 2;

    // A re-engraving pays the first of these, and one more for each cell that it spares.
    private static readonly int[] needitemId = [22, 23, 24];
    private static readonly long[] needitemNum = [10, 5, 1];

    private static readonly int[] lvInt = [10, 20, 30, 40];

    private IEnumerable<ZhuanKeUnit> Reached =>
        m_zhuanKeDatas.Take(PlayerManager.Instance.m_curIv - FirstCellLevel + 1);

    public static IEnumerable<(int ItemId, long Count)> CostOf(int excluded) =>
        needitemId.Zip(needitemNum).Take(excluded + 1);

    /// <summary>The set tier of a kind, which is only shown. Passing the first threshold earns nothing.</summary>
    public int GetTaoVal(int kind) => Math.Max(0, lvInt.Count(threshold => threshold < GetTyeNum(kind)) - 1);

    public void CheckVal()
    {
        foreach (var cell in Reached)
        {
            cell.isLock = false;
        }
    }

    public void ResetVal()
    {
        foreach (var cell in Reached)
        {
            cell.m_sele = false;
        }
    }

    public void ChangeSeleStateX(int x) => m_zhuanKeDatas.ForEach(cell => cell.m_sele = cell.m_X == x);

    public void ChangeSeleStateY(int y) => m_zhuanKeDatas.ForEach(cell => cell.m_sele = cell.m_Y == y);

    /// <summary>Pays for a re-engraving and saves it at once, so that a bad one cannot be taken back.</summary>
    public void Reengrave(int excluded)
    {
        if (BagManager.Instance.PayOrRefuse(CostOf(excluded)))
        {
            RefreshIns();
            GameMgr.Instance.SaveData();
        }
    }

    public void RefreshIns()
    {
        foreach (var cell in m_zhuanKeDatas.Where(cell => cell.m_sele))
        {
            cell.m_type = Rng.Range(0, Kinds.Length);
        }
    }
}
