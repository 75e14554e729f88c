/*
 * Handles selection, drawing and decomposing on the spirit root screen, with the rules and stored
 * values kept in MingGeManager. Showing the screen selects the first root, which selects its first
 * slot, and that refills the list and the texts around it. The three selection fields are shared
 * with the layout's row factories, so they are set before a refresh. Actions ask the manager first
 * and redraw only when it reports success.
 */
namespace Qingya.Game;

/// <summary>The five spirit roots, their combinations, and the spirit rhyme that feeds them.</summary>
public sealed partial class LingGenUI : BaseUI
{
    private const string ElementNames = "金木水火土";

    /// <summary>
    /// The levels listed in the combinations popup. A bonus in MingGeManager.CombinationBonuses
    /// appears there only if its Slots value is in this array.
    /// </summary>
    private readonly int[] m_jibanNum = [3, 5, 7, 10, 13, 15, 20];

    private int m_seleIdx;
    private int m_seleLingGenItem;
    /// <summary>
    /// Position in the LingYun table. It is not reset when the screen is shown, so the popup opens
    /// on the source chosen last.
    /// </summary>
    private int m_seleFenJieIdx;

    private static MingGeManager Roots => MingGeManager.Instance;

    /// <summary>
    /// Changing the root also returns to slot 0, so the slot selection does not carry over from the
    /// previous root.
    /// </summary>
    public void SeleFun(int e)
    {
        m_seleIdx = e;
        foreach (var (element, marker) in markers.Index())
        {
            marker.Skin = element == e ? chosenElement : Theme.DiscSkin;
        }

        slots.ScrollToStart();
        SeleLingGen(0);
    }

    public void SeleLingGen(int slot)
    {
        m_seleLingGenItem = slot;
        RefreshLingGen();
        RefreshTip();
    }

    // Saved at once, so that quitting cannot undo a bad draw.
    public void ResetLingYun()
    {
        // False means that nothing was paid or changed: the previous slot is closed, this one is
        // already perfect, or the rhyme is too low.
        if (Roots.DrawRootSlot(m_seleIdx, m_seleLingGenItem))
        {
            SeleLingGen(m_seleLingGenItem);
            GameMgr.Instance.SaveData();
        }
    }

    public void ShowJiBan()
    {
        combinationPanel.Active = true;
        foreach (var (text, level) in combinations.Zip(m_jibanNum))
        {
            // The level counts only if all five roots reach 100 percent over their first slots.
            // For level 3, values 5, 5, 5 give 15 * 100 / 15 = 100, while 5, 5, 4 give 93 and
            // leave the line quiet.
            text.Color = Roots.GetJiBan(level) ? Theme.Good : Theme.Quiet;
        }
    }

    /// <summary>
    /// Also serves as the popup's refresh: SelectFenJie and Decompose call it again to renew the
    /// counts and the chosen mark.
    /// </summary>
    public void OpenFenJieTip()
    {
        var rows = Cfg.Instance.LingYun.DataList;
        decomposePanel.Active = true;
        sources.ReplaceChildren(rows.Select((row, i) => SourceEntry(i, row.ItemId)));
        worth.Text = $"灵韵值*{rows[m_seleFenJieIdx].ValueNum}";
    }

    public void SelectFenJie(int i)
    {
        m_seleFenJieIdx = i;
        OpenFenJieTip();
    }

    public void FenJieOne() => Decompose(1);

    /// <summary>
    /// The huge limit is harmless because the manager cuts it down to the number held and to the
    /// room left in the rhyme counter.
    /// </summary>
    public void FenJieAll() => Decompose(long.MaxValue);

    protected override void OnShow() => SeleFun(0);

    private void Decompose(long most)
    {
        if (Roots.Decompose(Cfg.Instance.LingYun.DataList[m_seleFenJieIdx], most))
        {
            OpenFenJieTip();
            // The main dialog's balance and the colour of the cost depend on the rhyme just
            // gained; the slot values do not, so the list is left as it is.
            ShowRhyme();
        }
    }

    private void RefreshLingGen() => slots.SetItems(Enumerable.Range(0, Cfg.Instance.LingGen.DataList.Count));

    private void RefreshTip()
    {
        var row = Cfg.Instance.LingGen.DataList[m_seleLingGenItem];
        rootName.Text = $"当前灵根:{ElementNames[m_seleIdx]}";
        perfection.Text = $"完美度:{Roots.GetWanMeiByType(m_seleIdx)}%";
        slotName.Text = $"当前选择:{row.Name}";
        cost.Text = $"灵韵:{row.ValueNum}";
        drawButton.Caption = Roots.LingGenLv(m_seleIdx, m_seleLingGenItem) switch
        {
            MingGeManager.Unopened => "开启",
            MingGeManager.PerfectValue => "已圆满",
            _ => "洗炼",
        };
        ShowRhyme();
    }

    private void ShowRhyme()
    {
        rhyme.Text = $"当前灵韵:{Roots.m_lingYun}";
        var needed = Cfg.Instance.LingGen.DataList[m_seleLingGenItem].ValueNum;
        // Holding exactly the cost is enough, as in MingGeManager.DrawRootSlot: for a cost of 50,
        // 50 held shows Good and 49 shows Bad.
        cost.Color = Roots.m_lingYun < needed ? Theme.Bad : Theme.Good;
    }
}
