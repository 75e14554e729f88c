/*
 * Handles choosing, opening and redrawing slots on a destiny page, and applying or buying the page
 * itself. The chosen slot and page live here, while patterns, unlocked pages and payments for
 * slots belong to MingGeManager. RefreshBtns redraws everything that depends on the page and
 * reaches RefreshScroll through SeleIdx, which draws the grid and the chosen slot. Handlers change
 * the manager first and redraw afterwards.
 */
namespace Qingya.Game;

/// <summary>The destiny patterns: five pages of slots to open and redraw.</summary>
public sealed partial class MingGeUI : BaseUI
{
    private const int Slots = 150;

    /// <summary>A pattern of this quality is not redrawn without asking.</summary>
    private const int TopQuality = 4;

    /// <summary>
    /// Slots count from 1 to 150, whereas pages count from 0.
    /// </summary>
    private int m_curSele = 1;
    private int m_curPageIdx;

    private static MingGeManager Destiny => MingGeManager.Instance;

    public void RefreshBtns(int page)
    {
        // The page is stored before SeleIdx runs, because drawing the slots reads it.
        tabs.Selected = m_curPageIdx = page;
        SeleIdx(m_curSele);
        applyButton.Active = Destiny.isUnlockMingGePage(page);
        applyButton.Caption = page == Destiny.m_curEquip ? "已应用" : "应用";
        purchase.Active = !applyButton.Active;
        priceIcon.Show(page == MingGeManager.ItemPage ? Cfg.Instance.Bag.Get(ItemIds.FateToken).Icon : "RMB");
        price.Text = $"{MingGeManager.PagePrices[page]}";
    }

    public void SeleIdx(int slot)
    {
        if (PlayerManager.Instance.m_curIv < Cfg.Instance.MingGe.Get(slot).Unlocklv)
        {
            TipManager.Instance.ShowMsg("境界不足");
            // A refused slot leaves the earlier selection and its details in place.
            return;
        }

        m_curSele = slot;
        RefreshScroll();
    }

    public void UnlockNum()
    {
        if (Destiny.OpenSlot(m_curSele, m_curPageIdx))
        {
            RefreshScroll();
        }
    }

    public void RefreshNum()
    {
        // Checked before asking, so the popup appears only for a redraw that can be paid for. An
        // unaffordable one goes on to RedrawSlot, which refuses with a message.
        var affordable = MingGeManager.RedrawCost(m_curSele)
            .All(part => BagManager.Instance.HasEnoughItem(part.ItemId, part.Count));
        // The popup's state also decides the next step: an affordable quality 4 pattern waits for
        // SureRefresh, while quality 3 is redrawn now. An empty slot yields null, which does not
        // equal TopQuality.
        confirmation.Active = affordable && Destiny.GetPattern(m_curSele, m_curPageIdx)?.Quality == TopQuality;
        if (!confirmation.Active && Destiny.RedrawSlot(m_curSele, m_curPageIdx))
        {
            RefreshScroll();
            GameMgr.Instance.SaveData();
        }
    }

    public void SureRefresh()
    {
        confirmation.Active = false;
        // Pays here for the first time; the earlier check took nothing, so this can still be
        // refused.
        if (Destiny.RedrawSlot(m_curSele, m_curPageIdx))
        {
            RefreshScroll();
        }
    }

    public void ApplyBtn()
    {
        Destiny.m_curEquip = m_curPageIdx;
        RefreshBtns(m_curPageIdx);
    }

    public void BuyPage()
    {
        // Kept in a local because the online purchase calls back later, when m_curPageIdx may have
        // changed.
        var page = m_curPageIdx;
        var cost = MingGeManager.PagePrices[page];
        if (page != MingGeManager.ItemPage)
        {
            Doors.WhenOnline(() => OnlineShopManager.Instance.CostItem(cost, () => BuySuccess(page)));
        }
        else if (BagManager.Instance.TryPay(ItemIds.FateToken, cost))
        {
            BuySuccess(page);
            TipManager.Instance.ShowMsg("解锁成功");
        }
        else
        {
            TipManager.Instance.ShowMsg("资源不足");
        }
    }

    /// <summary>The page is paid for. By now another page may be shown, or the screen be gone.</summary>
    public void BuySuccess(int page)
    {
        Destiny.UnlockMingGe(page);
        // Unlocked and saved before the screen is checked, so the page is kept even if the screen
        // is gone. The redraw uses the page shown now, not the one bought.
        GameMgr.Instance.SaveData();
        if (!IsDestroyed)
        {
            RefreshBtns(m_curPageIdx);
        }
    }

    protected override void OnShow() => RefreshBtns(m_curPageIdx);

    private void RefreshScroll()
    {
        grid.SetItems(Enumerable.Range(1, Slots));
        var pattern = Destiny.GetPattern(m_curSele, m_curPageIdx);
        var row = Cfg.Instance.MingGe.Get(m_curSele);
        chosenIcon.Show(SpriteOf(pattern));
        chosenSlot.Text = $"第{m_curSele}宫 {pattern?.Name}";
        // The null check covers the whole chain, so an empty slot shows "无". Otherwise each "#" in
        // the description is replaced by the pattern's value.
        bonus.Text = pattern?.Desc.Replace("#", Util.FloatText(pattern.Insvalue)) ?? "无";
        cultivation.Text = pattern is null ? "无" : $"{row.NeedXw}";
        cultivation.ValueLabel.Color =
            pattern is null || BagManager.Instance.HasEnoughItem(BagItemType.修为, row.NeedXw) ? Theme.Text : Theme.Bad;
        // The price follows the active button: UnlockNum for opening, which takes no cultivation,
        // or NeedNum for a redraw, which also takes NeedXw.
        needNum.Text = $"x{(pattern is null ? row.UnlockNum : row.NeedNum)}";
        openButton.Active = pattern is null;
        redrawButton.Active = pattern is not null;
    }
}
