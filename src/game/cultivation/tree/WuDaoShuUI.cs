/*
 * Connects the enlightenment tree's widgets to WuDaoShuManager, which holds all the state shown
 * here. Time and batch are read again on each Update, so harvesting and videos need no refresh of
 * their own. Level and experience are redrawn only in OnShow and after a feeding.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The enlightenment tree: ripens over time and is fed to raise its level.</summary>
public sealed partial class WuDaoShuUI : BaseUI
{
    private static WuDaoShuManager Tree => WuDaoShuManager.Instance;

    private static WuDaoShuCfg Level => Tree.GetDataCfg(Tree.m_curShuLv);

    /// <summary>
    /// Harvest sets the time back to 720 minutes, and the next Update therefore swaps the well for
    /// the countdown.
    /// </summary>
    public static void GetReward() => Tree.Harvest();

    /// <summary>
    /// Hasten takes 15% off the time left, so 100 minutes become 85. The daily limit is kept in
    /// RefreshTime, which hides the button.
    /// </summary>
    public static void ADBtn() => Ads.PlayAd(Tree.Hasten);

    public void UseLingYe(int idx)
    {
        Tree.Feed(idx);
        ShowLingYeGm();
        RefreshLevel();
    }

    public void ShowLingYeGm()
    {
        m_lingYeGm.Active = true;
        m_liquids.ReplaceChildren(WuDaoShuManager.itemS.Select(Liquid));
    }

    public void ShowWuDaom()
    {
        m_rateGm.Active = true;
        // Fruits and rates are paired by position, so a row must list its CreateItem in the order
        // of itemSS for the figures to match what BearFruit draws.
        m_rates.ReplaceChildren(WuDaoShuManager.itemSS.Zip(Level.CreateRate, Rate));
    }

    protected override void OnShow()
    {
        RefreshLevel();
        RefreshTime();
    }

    protected override void OnClose() => m_lingYeGm.Active = m_rateGm.Active = false;

    protected override void Update() => RefreshTime();

    private void RefreshLevel()
    {
        m_name.Text = m_feedingName.Text = Level.Name;
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        m_exp.Fill = m_feedingExp.Fill = (float)Tree.m_exp / Level.Exp;
        m_exp.Text = m_feedingExp.Text = $"{Tree.m_exp}/{Level.Exp}";
        m_num.Text = $"{Level.CreateNum}";
        m_topLevel.Active = Tree.IsTopLevel;
        m_feed.Finished(Tree.IsTopLevel, "已达到最高级");
    }

    private void RefreshTime()
    {
        var isCounting = Tree.m_time > 0;
        m_timeGm.Active = isCounting;
        m_CreateGm.Active = m_fruitOnTree.Active = !isCounting;
        m_watchBtn.Active = isCounting && Tree.m_watchShuNum < WuDaoShuManager.VideosADay;
        if (isCounting)
        {
            // The bar shows the time left and so runs empty: 360 of 720 minutes give 0.5.
            m_timeSlider.Fill = Tree.m_time / (WuDaoShuManager.CREATE_TIME * Util.OneMininue);
            m_timeSlider.Text = Util.FloatToTime(Tree.m_time);
            m_videos.Text = $"今日已催熟 {Tree.m_watchShuNum}/{WuDaoShuManager.VideosADay} 次，每次缩短15%";
            return;
        }

        // All cells are hidden first because a batch may hold fewer than four kinds, and Zip stops
        // at the shorter side.
        m_batch.ForEach(cell => cell.Active = false);
        foreach (var (cell, (itemId, count)) in m_batch.Zip(Tree.m_createItem))
        {
            cell.ShowItem(itemId, count).Active = true;
        }
    }
}
