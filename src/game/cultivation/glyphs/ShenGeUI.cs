/*
 * Handles the clicks of the glyph screen and redraws it from ZhuanShengMgr, which owns the held
 * and placed glyphs and the fragments. A click on a slot remembers the page and slot and opens the
 * bag; a click on a glyph there remembers its id and opens its details, whose buttons act on these
 * remembered values. Manager calls that return false have shown their reason and leave the screen
 * as it is, while successful ones lead to Redraw.
 */
namespace Qingya.Game;

/// <summary>The divine glyphs: their pages, and the panels that place, merge, exchange and convert them.</summary>
public sealed partial class ShenGeUI : BaseUI
{
    /// <summary>The rows with this price in fragments are the ones on offer.</summary>
    private const int OfferPrice = 160;

    /// <summary>
    /// Both are -1 until a slot is clicked. RefreshBag can run before that, through Redraw, and
    /// then finds neither page nor glyph.
    /// </summary>
    private int m_curShenGeIdx = -1;
    private int m_curShenGePos = -1;
    private int m_seleShenGeIdx = ZhuanShengMgr.NoGlyph;

    private static ZhuanShengMgr Glyphs => ZhuanShengMgr.Instance;

    public void ClickShenGe(int page, int slot)
    {
        (m_curShenGeIdx, m_curShenGePos) = (page, slot);
        bagPanel.Active = true;
        RefreshBag();
    }

    public void OnClickShenGe(int id)
    {
        m_seleShenGeIdx = id;
        glyphPanel.Active = true;
        RefershShenGeTip();
    }

    /// <summary>
    /// Only the detail panel closes on success; the bag stays open and names the new glyph as the
    /// slot's content. A refusal leaves both panels open.
    /// </summary>
    public void OnClickEquipShenGe()
    {
        if (Glyphs.PlaceGlyph(m_curShenGeIdx, m_curShenGePos, m_seleShenGeIdx))
        {
            glyphPanel.Active = false;
            Redraw();
        }
    }

    /// <summary>
    /// The selection stays on the merged glyph, so with 3 held the details then show 1.
    /// </summary>
    public void OnClickMergeShenGe() => RedrawIf(Glyphs.MergeGlyphs(m_seleShenGeIdx));

    public void OnClickFenJie() => RedrawIf(Glyphs.DecomposeGlyph(m_seleShenGeIdx));

    public void OnClickShowDuiHuan()
    {
        // Has to precede Redraw, which fills the offers only while this panel is active.
        exchangePanel.Active = true;
        Redraw();
    }

    public void DuiHuan(int id) => RedrawIf(Glyphs.ExchangeGlyph(id));

    public void ClickAutoZhuan() => heldKindsPanel.Active = true;

    public void ClickAutoZhuan2() => placedKindsPanel.Active = true;

    /// <summary>
    /// Takes a kind's base id. With base 3000, two of 1004 and three of 2004 become five of 3004.
    /// </summary>
    public void ClickZhuan(int type)
    {
        Glyphs.AutoZhuan(type);
        ReportConversion();
    }

    public void ClickZhuan2(int type)
    {
        Glyphs.AutoZhuan2(type);
        ReportConversion();
    }

    public void AutoChai()
    {
        Glyphs.AutoChaiShenGe();
        RefreshScroll();
    }

    protected override void OnShow()
    {
        RefreshScroll();
        // Exactly one of the two is visible: the exchange button or the note on splitting.
        m_showGm.Active = ZhuanShengMgr.UsesFragments;
        m_hideGm.Active = !ZhuanShengMgr.UsesFragments;
    }

    private static string BonusText(AttrType type, string between, int value) =>
        $"{Util.GetDesc(type)}{between}{Good(value + (Util.IsPercent(type) ? "%" : ""))}";

    private void ReportConversion()
    {
        Redraw();
        TipManager.Instance.ShowMsg("转换成功");
    }

    private void RedrawIf(bool changed)
    {
        if (changed)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        fragments.Text = $"{Glyphs.m_fenmo}";
        if (exchangePanel.Active)
        {
            // Redrawn with the purse, so that a price the fragments no longer meet turns red.
            offers.SetItems(Cfg.Instance.ShenGe.DataList.Where(row => row.Hechengnum == OfferPrice));
        }

        RefershShenGeTip();
        RefreshBag();
        RefreshScroll();
    }

    private void RefreshScroll()
    {
        // Index pairs each row with its zero-based position, which becomes the entry's page
        // number.
        pages.SetItems(Cfg.Instance.ShenGeLock.DataList.Index());
        RefreshMainDes();
    }

    private void RefreshMainDes()
    {
        totals.ReplaceChildren(Glyphs.GetGlyphTotals()
            .Select(total => Text(BonusText(total.Key, " + ", total.Value), 22).OneLine()));
        // Read after the children are replaced, so that the hint appears only when no bonus is
        // listed.
        noTotals.Active = totals.Shown.Count == 0;
    }

    private void RefreshBag()
    {
        var page = Cfg.Instance.ShenGeLock.DataList.ElementAtOrDefault(m_curShenGeIdx);
        var placed = Cfg.Instance.ShenGe.GetOrDefault(Glyphs.GetShenGeByPos(m_curShenGeIdx, m_curShenGePos));
        // Slots count from zero but are shown from one: slot 0 reads 第1位.
        target.NameLabel.Text = $"{page?.Name} · 第{m_curShenGePos + 1}位";
        target.Text = placed is null ? "空" : $"{placed.Name} {placed.Lv}阶";
        bag.SetItems(Glyphs.GetShenGeData().Where(held => held.Value > 0).Select(held => held.Key));
    }

    private void RefershShenGeTip()
    {
        // Opening the exchange redraws everything, possibly before any glyph was chosen, and
        // NoGlyph has no row to show.
        if (m_seleShenGeIdx == ZhuanShengMgr.NoGlyph)
        {
            return;
        }

        var glyph = Cfg.Instance.ShenGe.Get(m_seleShenGeIdx);
        glyphCell.Show(glyph.Icon, glyph.Quality).Corner.Text = $"{glyph.Lv}阶";
        glyphName.Colored(Theme.Quality(glyph.Quality)).Text = glyph.Name;
        glyphBonus.Text = BonusText((AttrType)glyph.Ins, ":", glyph.Insvalue);
        glyphCount.Text = $"{Glyphs.GetShenGeNum(glyph.Id)}";
    }
}
