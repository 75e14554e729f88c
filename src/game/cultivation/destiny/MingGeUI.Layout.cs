/*
 * Lays out the destiny pattern screen: page tabs, the grid of slots, the details of the chosen
 * slot, and a confirmation popup over them. Build creates the widgets and ties the buttons to
 * their handlers, while the refresh methods fill them in afterwards. SlotEntry is called for the
 * slot numbers given to the grid and reads the current page and selection, so the grid must be set
 * again when either changes.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class MingGeUI
{
    /// <summary>By quality; the first marks a slot that is not opened.</summary>
    private static readonly string[] palettes = ["墨", "绿", "蓝", "紫", "橙"];

    private TabBar tabs = null!;
    /// <summary>
    /// Sits in the same corner as the purchase row. RefreshBtns shows this one on an unlocked page
    /// and the row on a locked one.
    /// </summary>
    private TextButton applyButton = null!;
    private Row purchase = null!;
    private Picture priceIcon = null!;
    private Label price = null!;
    private ListView<int> grid = null!;
    private Picture chosenIcon = null!;
    private Label chosenSlot = null!;
    private Label bonus = null!;
    private StatSlot cultivation = null!;
    private Label needNum = null!;
    /// <summary>
    /// Active for a slot without a pattern; redrawButton takes its place once there is one.
    /// </summary>
    private TextButton openButton = null!;
    private TextButton redrawButton = null!;
    /// <summary>
    /// Raised by RefreshNum, and lowered by either of its own buttons.
    /// </summary>
    private Modal confirmation = null!;

    protected override Widget Build() =>
        Stack(
            Dialog(
                "命格",
                Banner(
                    "悟道/星图",
                    220,
                    applyButton = Button("应用", ApplyBtn).Small().At(Anchor.BottomRight),
                    purchase = Row(
                            priceIcon = Icon(null, 36),
                            price = Text().Named("num").OneLine(),
                            MainButton("解锁此页", BuyPage).Small())
                        .Gap(8).Pad(14, 0, 0, 0).Skinned(Theme.PillSkin).At(Anchor.BottomRight)),
                tabs = Tabs(["命盘一", "命盘二", "命盘三", "命盘四", "命盘五"], RefreshBtns),
                grid = ListOf<int>(SlotEntry, "命盘空空", columns: 5),
                Well(
                    Row(
                        chosenIcon = Icon(null, 84),
                        Lines(chosenSlot = Title(), bonus = Text().Named("bonus").Colored(Theme.Good)),
                        Column(
                            Row(
                                Item((int)BagItemType.MingGeShi, size: 40).Nameless(),
                                needNum = Text().Named("needNum").OneLine())
                            .Gap(4).Justify(Justify.Center),
                            openButton = MainButton("开启", UnlockNum).Small(),
                            redrawButton = MainButton("改命", RefreshNum).Small())
                        .Gap(6)),
                    cultivation = Stat("消耗修为").Pad(0)),
                Actions(Wallet(BagItemType.MingGeShi), Wallet(BagItemType.修为))),
            confirmation = Popup(
                "提示",
                Text("此宫已是极品命格，改命之后无法找回。\n仍要改命吗？").Centered().Pad(Spacing),
                Actions(Button("取消", () => confirmation.Active = false), RedButton("确定", SureRefresh))));

    /// <summary>
    /// A null pattern takes palette 0 and the fallback character, giving "物品/命格@墨:命". A pattern of
    /// quality 4 takes "橙" and the first character of its name. A quality above 4 would run past
    /// the array, so a new one needs a palette here.
    /// </summary>
    private static string SpriteOf(MingGeInsCfg? pattern) =>
        $"物品/命格@{palettes[pattern?.Quality ?? 0]}:{pattern?.Name[0] ?? '命'}";

    private Button SlotEntry(int slot)
    {
        var pattern = Destiny.GetPattern(slot, m_curPageIdx);
        var level = Cfg.Instance.MingGe.Get(slot).Unlocklv;
        var face = Stack(Icon(SpriteOf(pattern), 80).With(icon => icon.Opacity = pattern is null ? 0.5f : 1));
        // The lock depends on the player's level alone, not on whether the slot holds a pattern.
        // The entry stays clickable, and SeleIdx refuses it with a message.
        if (PlayerManager.Instance.m_curIv < level)
        {
            face.Add(Icon("菜单/锁", 40).At(Anchor.Top, y: 10));
            face.Add(Caption(Util.GetLvNameByLv(level)).At(Anchor.Bottom));
        }

        // The theme's quality scale is asked for one step higher than the pattern's own, so
        // quality 4 becomes 5. An empty slot gets the quiet colour instead.
        var name = Text(pattern?.Name ?? "未开放", 21).OneLine().Centered()
            .Colored(pattern is null ? Theme.Quiet : Theme.Quality(pattern.Quality + 1));
        return Clickable(Column(face, name).Gap(0).Pad(2, 6), () => SeleIdx(slot))
            .Named($"slot{slot}")
            .Skinned(slot == m_curSele ? Theme.ChosenCardSkin : Theme.WellSkin);
    }
}
