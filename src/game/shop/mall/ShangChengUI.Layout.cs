/*
 * Builds the mall: the main dialog with its tabs and two lists, and four panels above it for
 * top-ups, real-money packs, the purchase count and the pack confirmation. Buttons lead to the
 * handlers in the other half of the class, which pass the chosen row on to OnlineShopManager.
 * RefreshMoney fills the lists and calls ShowPackList to choose the visible one. The panels start
 * closed because OnShow deactivates them each time.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class ShangChengUI
{
    private Label m_balance = null!;
    private Button m_donation = null!;
    private TabBar m_tabs = null!;
    private TextButton m_packTab = null!;
    /// <summary>
    /// Index is the row's position in the whole shop table, taken before filtering. The handlers
    /// use it to find the row again, so a position within the visible list would buy the wrong
    /// goods.
    /// </summary>
    private ListView<(int Index, OnlineShopCfg Row)> m_items = null!;
    private ListView<(int Index, OnlineShopCfg Row)> m_packs = null!;
    private Modal m_topUps = null!;
    /// <summary>
    /// Repeats the balance inside the top-up popup; Update writes both labels together.
    /// </summary>
    private Label m_topUpBalance = null!;
    private Modal m_paidPacks = null!;
    private CountPanel m_countPanel = null!;
    private Modal m_confirmPanel = null!;
    /// <summary>
    /// Emptied and refilled by BuyLiBao for each pack, just before the confirm panel opens.
    /// </summary>
    private Column m_contents = null!;
    private Label m_question = null!;

    /// <summary>
    /// Later children of the Stack lie in front, so the panels come after the dialog they cover.
    /// TopUp relies on the same order when it reverses its crystals to put place 0 in front.
    /// </summary>
    protected override Widget Build() =>
        Stack(
            Dialog("商城",
                Banner("商铺/商城", 200,
                    Clickable(Row(Icon(Shelf.CurrencyIcon, 34), m_balance = Text().OneLine()).Gap(6), AndroidEvent)
                        .Named("balance").Pad(14, 3).Skinned(Theme.PillSkin).At(Anchor.BottomLeft)),
                Actions(
                    MenuButton("充值", () => m_topUps.Active = true, Shelf.CurrencyIcon),
                    MenuButton("特惠", () => m_paidPacks.Active = true, "菜单/礼包"),
                    MenuButton("月卡", OpenMianGuang),
                    MenuButton("累充", OpenLeiJi),
                    MenuButton("积分", OpenJiFen),
                    m_donation = MenuButton("捐献", FaDian)),
                Row(
                    m_tabs = Tabs(["常用", "灵宠", "修行"], RefreshMoney).Grow(),
                    m_packTab = RedButton("礼包", () => RefreshMoney(PackTab)).Small().Size(140, 52)),
                m_items = ListOf<(int Index, OnlineShopCfg Row)>(entry => Goods(entry.Row, entry.Index), "暂无商品", 3),
                m_packs = ListOf<(int Index, OnlineShopCfg Row)>(entry => Pack(entry.Row, entry.Index), "礼包已售罄"))
            .Tall(1160),
            m_topUps = Popup("充值",
                m_topUpBalance = Pill(),
                Grid(3, PaidGoods.CurrencyPacks.Select(TopUp)),
                Quiet("充值同时计入累充奖励与积分。").Centered()),
            m_paidPacks = Popup("特惠礼包", Scroll(Cfg.Instance.RmbLiBao.DataList.Select(PaidPack))),
            m_countPanel = new CountPanel("购买", ChangeItemNum, BuyItemNum),
            m_confirmPanel = Popup("购买礼包",
                m_contents = Column(),
                m_question = Text().Centered(),
                Actions(Button("取消", () => m_confirmPanel.Active = false), MainButton("确定", SureBuyLiBao))));

    /// <summary>The dearer the pack, the larger its heap of crystals.</summary>
    private static Column TopUp(OnlineRmbShopCfg pack, int rank) =>
        Shelf.Tile(
            Stack(Enumerable.Range(0, rank + 1).Reverse().Select(HeapCrystal)).Height(104),
            Title(pack.Name, 24).Centered(),
            Shelf.MoneyButton(pack.Price, () => BuyDiamond(pack.Id)).Small());

    /// <summary>The first stands in front, and the others by turns to its right and left, ever farther back.</summary>
    private static Picture HeapCrystal(int place)
    {
        // Places 0, 1, 2, 3 give depths 0, 1, 1, 2, so the crystals after the first form pairs of
        // equal size: 84, then 72 twice, then 60.
        var depth = (place + 1) / 2;
        // Odd places go right and even ones left. Place 3 lands at x 40, y -28, while place 0
        // stays centred because its depth of 0 cancels the side.
        var side = place % 2 == 0 ? -1 : 1;
        return Icon(Shelf.CurrencyIcon, 84 - (12 * depth)).At(Anchor.Bottom, x: 20 * depth * side, y: -14 * depth);
    }

    /// <summary>
    /// The position equals the pack's row in RmbLiBao only because the whole table is listed;
    /// filtering it first would make BuyRmbLiBao charge for another pack.
    /// </summary>
    private static Row PaidPack(RmbLiBaoCfg pack, int idx) =>
        Card(
            Lines(
                Row(Title(pack.Name, 26), Badge(pack.Zhekou)),
                Items(Shelf.Pairs(pack.RewardId, pack.RewardNum), 72).Justify(Justify.Start).Margin(top: 4)),
            Shelf.MoneyButton(pack.Rmb, () => BuyRmbLiBao(idx)).Small());

    /// <summary>
    /// The button opens the count panel at one piece; the payment follows only from there.
    /// </summary>
    private Column Goods(OnlineShopCfg row, int idx) =>
        Shelf.Tile(
            Item(row.ItemId, row.ItemNum, 88),
            Shelf.PriceButton(Shelf.CurrencyIcon, $"{row.Price}", () => BuyShopItem(idx)));

    private Row Pack(OnlineShopCfg pack, int idx)
    {
        // Days until the pack can be bought again. Zero hides the red line below, and BuyLiBao
        // refuses the purchase while it is above zero.
        var days = AccountManager.Instance.GetLiBaoDay(pack.Id);
        var contents = Shelf.Pairs(pack.RewardId, pack.RewardNum)
            .Select(lot => Row(Item(lot.ItemId, size: 36).Nameless(), Shelf.Lot(lot.ItemId, lot.Count)).Gap(8));
        // A pack that is sold only once gets the chest picture, the others the gift box.
        return Card(
            Column(Icon(pack.IsYaerDay == No ? "物品/礼盒" : "物品/宝箱", 96), Badge(pack.Zhekou)).Gap(2),
            Lines([Title(pack.Name, 26), .. contents]),
            Column(
                Quiet(pack.LimiteDes + "(1/1)").OneLine().Centered(),
                Shelf.PriceButton(Shelf.CurrencyIcon, $"{pack.Price}", () => BuyLiBao(idx)),
                Text(Bad($"{days}天后刷新"), 22).OneLine().Centered().With(label => label.Active = days != 0))
            .Gap(6)
            .Width(180));
    }

    // The packs are no part of the row of tabs, which keeps its highlight and only fades while they show.
    private void ShowPackList(bool isShown)
    {
        (m_packs.Active, m_items.Active) = (isShown, !isShown);
        // Fading leaves the tabs' selection untouched, so it still names the tab in m_curCeng,
        // whose goods remain in the hidden list.
        m_tabs.Opacity = isShown ? 0.45f : 1;
        m_packTab.Look = isShown ? Theme.GoldSkin : Theme.RedSkin;
    }
}
