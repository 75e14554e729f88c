/*
 * Handles choosing a line, sparing cells and paying to engrave the rest. The marks live on the
 * wall's cells as m_sele, while the chosen line and the spared count live here, so the two must
 * change together. ChangeX and ChangeY mark the whole line and reset the count, ToggleCell moves
 * one cell in or out, and RefreshBtn passes the count to Reengrave as the price. Each of these
 * paths ends in Redraw when something may have changed.
 */
namespace Qingya.Game;

/// <summary>The engraving wall: choose a column or a row, spare up to two cells, and engrave the rest anew.</summary>
public sealed partial class ZhuanKeUI : BaseUI
{
    private const int NoLine = -1;

    /// <summary>
    /// Columns count from 0 and rows from 1, as in the cells. At most one of the two is set; NoLine
    /// matches no cell.
    /// </summary>
    private int m_seleX = NoLine;
    private int m_seleY = NoLine;

    /// <summary>How many cells of the chosen line are spared.</summary>
    private int m_seleNum;

    private static ZhuanKeManager Wall => ZhuanKeManager.Instance;

    public void ChangeX(int i)
    {
        // The marks must be set before ChooseLine, because its Redraw reads them.
        Wall.ChangeSeleStateX(i);
        ChooseLine(i, NoLine);
    }

    public void ChangeY(int i)
    {
        Wall.ChangeSeleStateY(i + 1);
        ChooseLine(NoLine, i + 1);
    }

    public void RefreshBtn()
    {
        if (Wall.m_zhuanKeDatas.Exists(cell => cell.m_sele && IsInLine(cell)))
        {
            // Marks and count stay as they were, so another press engraves the same cells at the
            // same price. If payment is refused, the cells keep their kinds.
            Wall.Reengrave(m_seleNum);
            Redraw();
        }
        else
        {
            TipManager.Instance.ShowMsg("当前无可洗练");
        }
    }

    protected override void OnShow()
    {
        // Opens the cells that the player's level has reached since the last visit, then clears
        // marks left on them, since marks outlive this screen.
        Wall.CheckVal();
        Wall.ResetVal();
        ChooseLine(NoLine, NoLine);
    }

    /// <summary>The character screen below shows attributes that may have changed here.</summary>
    protected override void OnClose() => ClienEventManager.Instance.TriggerEvent(EventID.RefreshRoleInfo);

    private bool IsInLine(ZhuanKeUnit cell) => cell.m_X == m_seleX || cell.m_Y == m_seleY;

    private void ChooseLine(int x, int y)
    {
        (m_seleX, m_seleY, m_seleNum) = (x, y, 0);
        Redraw();
    }

    private void ToggleCell(ZhuanKeUnit cell)
    {
        // The limit stops only further sparing. With two cells spared, a spared one can still be
        // clicked to mark it again.
        if (IsInLine(cell) && !(cell.m_sele && m_seleNum >= ZhuanKeManager.MostExcluded))
        {
            // Read before the flip below: a cell still marked is about to be spared and adds one.
            m_seleNum += cell.m_sele ? 1 : -1;
            cell.m_sele = !cell.m_sele;
            Redraw();
        }
    }

    private void Redraw()
    {
        var cells = Wall.m_zhuanKeDatas;
        m_btnRoot.ReplaceChildren(ZhuanKeManager.Kinds.Select(KindPanel));
        Util.SeleTransform(m_seleX, m_rootX);
        // Back to a header index from 0. NoLine becomes -2, which matches no header either.
        Util.SeleTransform(m_seleY - 1, m_rootY);
        // The cells are stored column by column, but the grid fills row by row. The sort is
        // stable, so columns stay in order within each row.
        m_root.ReplaceChildren(cells.OrderBy(cell => cell.m_Y).Select(Tile));
        m_lockTxt.Text = $"{m_seleNum}/{ZhuanKeManager.MostExcluded}";
        m_itemRoot.ReplaceChildren(ZhuanKeManager.CostOf(m_seleNum)
            .Select(cost => new NeedSlot().Show(cost.ItemId, cost.Count).Width(190)));

        // Cells unlock in list order, one per level from 31. With three open, the first locked
        // index is 3 and the label names level 34. With none locked the index is -1 and the label
        // is hidden.
        var next = cells.FindIndex(cell => cell.isLock);
        m_nextCell.Active = next >= 0;
        m_nextCell.Text = $"{Util.GetLvNameByLv(ZhuanKeManager.FirstCellLevel + next)}解锁下一格";
    }
}
