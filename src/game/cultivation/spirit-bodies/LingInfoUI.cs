/*
 * Shows one spirit body and lets the player feed it, make it current or reroll the borrowed
 * profession. OnShow takes the body's index from the opening arguments, and the other methods work
 * on that index. Refresh redraws level, experience, bonus and food counts, while RefreshState only
 * switches between the button and the label for the current body. Other screens learn of changes
 * through the RefreshRoleInfo event.
 */
namespace Qingya.Game;

/// <summary>One spirit body: feed it, make it the current one, or reroll what the borrowing body borrows.</summary>
public sealed partial class LingInfoUI : BaseUI
{
    public const int RerollPrice = 10_000;

    /// <summary>The foods, which are the fruit of the enlightenment tree.</summary>
    public static readonly IReadOnlyList<int> itemS = [6, 7, 8, 9];

    /// <summary>The experience of each food.</summary>
    public static readonly IReadOnlyList<int> addNum = [10, 50, 200, 500];

    /// <summary>
    /// Position in the ZhiYe table, also used as the body's id. It is -1 until OnShow sets it, and
    /// Refresh cannot run before then because it indexes the table.
    /// </summary>
    private int m_curId = -1;

    private static PlayerManager Character => PlayerManager.Instance;

    public void ChangeZhiYeBtn()
    {
        Character.m_zhiye = m_curId;
        RefreshState();
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshRoleInfo);
    }

    public void ChangeZhiYe()
    {
        if (BagManager.Instance.PayOrRefuse(((int)BagItemType.灵石, RerollPrice)))
        {
            // The upper bound is exclusive, so the result runs from 0 to RolledProfessions - 1 and
            // may be the same profession as before.
            Character.m_tempZhiYe = Rng.Range(0, PlayerManager.RolledProfessions);
            Refresh();
        }
    }

    public void AddExp(int i)
    {
        if (BagManager.Instance.TryPay(itemS[i], 1))
        {
            Character.AddLingTiExp(m_curId, addNum[i]);
        }

        // Runs whether or not the food could be paid for, so the counts shown match the bag either
        // way.
        Refresh();
    }

    protected override void OnShow()
    {
        // The screen must be opened with LingTiargs, as LingTiListUI does; the lines below already
        // need the index.
        m_curId = ((LingTiargs)uiArgs!).key;
        m_randomBtn.Show(BagItemType.灵石, RerollPrice).Active = m_curId == PlayerManager.BorrowingProfession;
        RefreshState();
        Refresh();
    }

    /// <summary>The character screen below shows attributes that may have changed here.</summary>
    protected override void OnClose() => ClienEventManager.Instance.TriggerEvent(EventID.RefreshRoleInfo);

    private void RefreshState()
    {
        m_sele.Active = m_curId != Character.m_zhiye;
        m_noSele.Active = m_curId == Character.m_zhiye;
    }

    private void Refresh()
    {
        // The body must be one the player has, since its level is read without a null check.
        // LingTiListUI tests HadLingTi before it opens this screen.
        var (body, row) = (Character.GetLingTi(m_curId)!, Cfg.Instance.ZhiYe.DataList[m_curId]);
        var curve = Cfg.Instance.ZhiYeUp.DataList;
        m_role.Show(row.Lihui);
        m_name.Text = $"{body.m_lv}级{row.Name}";
        m_story.Text = row.Des1;
        // Levels count from 1 and rows from 0, so a body of level 1 reads row 0. The level must
        // not exceed the number of rows.
        m_valImg.ShowInFull(body.m_exp, curve[body.m_lv - 1].ExpVal);
        m_topLevel.Active = body.m_lv >= curve.Count;

        var bonus = Character.BonusRow(m_curId);
        // The bonus grows in proportion to the level: an InsValueA of 2 at level 3 puts 6 in place
        // of "#". A bonus whose InsA is not above 0 leaves its half of the text empty.
        var first = bonus.InsA > 0 ? bonus.Des2.Replace("#", Good(bonus.InsValueA * body.m_lv)) : "";
        var second = bonus.InsB > 0 ? "     " + bonus.Des3.Replace("#", Good(bonus.InsValueB * body.m_lv)) : "";
        m_des.Text = first + second;
        foreach (var (cell, itemId) in m_foods.Zip(itemS))
        {
            cell.ShowItem(itemId, BagManager.Instance.GetItemNum(itemId));
        }
    }
}
