/*
 * Shows each fund level as a card with its free and paid reward side by side, and claims them by
 * column. VipManager decides the state of each reward and does the paying out; this screen reads
 * those states again in OnShow after a claim or a RefreshOnlineShop event. Buying goes through
 * OnlineShopManager, whose m_jiJin opens the paid column.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The growth fund: rewards for realms reached, and richer ones beside them once it is bought.</summary>
public sealed class JiJinUI : BaseUI
{
    private TextButton m_buyBtn = null!;
    /// <summary>
    /// Each row travels with its table position, because claims are recorded by position and not by
    /// a row id.
    /// </summary>
    private ListView<(int Index, JiJinCfg Row)> m_steps = null!;

    private static VipManager Vip => VipManager.Instance;

    /// <summary>
    /// Only starts the payment. The button and the paid column change when RefreshOnlineShop brings
    /// the screen back to OnShow.
    /// </summary>
    public static void BuyJiJin() => OnlineShopManager.Instance.PayMoney(PaidGoods.Fund);

    /// <summary>
    /// Claims all free rewards that are due, not a single one, then redraws so that their badges
    /// change to claimed.
    /// </summary>
    public void GetFree()
    {
        Vip.GetFreeJiJin();
        OnShow();
    }

    public void GetMoney()
    {
        Vip.GetMoneyJiJin();
        OnShow();
    }

    protected override Widget Build() =>
        Dialog("成长基金",
            Banner("商铺/基金", 240,
                Pill("境界每进一步，皆有厚报").At(Anchor.TopLeft),
                m_buyBtn = MainButton($"{PaidGoods.PriceOf(PaidGoods.Fund)}元开通", BuyJiJin)
                    .Named("开通")
                    .At(Anchor.BottomLeft)),
            Row(Heading("免费").Grow(), Heading("基金").Grow()),
            m_steps = ListOf<(int Index, JiJinCfg Row)>(step => Step(step.Row, step.Index), "暂无奖励"),
            Actions(Button("领取免费奖励", GetFree), MainButton("领取基金奖励", GetMoney)))
        .Tall();

    protected override void AddListeners() => AddEventListener<int>(EventID.RefreshOnlineShop, _ => OnShow());

    /// <summary>
    /// Resubmits all the rows even though the table is unchanged, since their claim states are
    /// worked out while the cards are built.
    /// </summary>
    protected override void OnShow()
    {
        m_buyBtn.Active = OnlineShopManager.Instance.m_jiJin <= 0;
        m_steps.SetItems(Cfg.Instance.JiJin.DataList.Index());
    }

    /// <summary>
    /// The row supplies what is shown and i looks up the claims, so the two must come from the same
    /// table entry.
    /// </summary>
    private static Column Step(JiJinCfg row, int i) =>
        Column(
            Title(Util.GetLvNameByLv(row.Limit), 24).Centered(),
            Grid(
                2,
                Reward(row.FreeItem, row.FreeNum, Vip.GetFreeJiJinState(i)),
                Reward(row.MoneyItm, row.MoneyNum, Vip.GetMoneyJiJinState(i))))
        .Gap(2)
        .Pad(14, 6, 10, 10)
        .Skinned(Theme.CardSkin);

    private static Row Reward(int itemId, int count, JiJinState state)
    {
        // The last arm covers NOGET, so a realm that is too low and a fund not yet bought look the
        // same.
        Widget mark = state switch
        {
            JiJinState.CAN => Badge("可领取"),
            JiJinState.HASGET => Shelf.Claimed(),
            _ => Row(Icon("菜单/锁", 26), Quiet("未解锁").OneLine()).Gap(4),
        };
        return Row(Item(itemId, size: 68).Nameless(), Lines(Shelf.Lot(itemId, count), mark.At(Anchor.Left))).Gap(8);
    }
}
