/*
 * Builds the bag's widgets and fills them from item rows and the player's stock. Build stacks the
 * hint and the details panel in one well; RefreshBag shows one or the other and calls ShowDetails
 * for the chosen item, while ItemEntry makes the grid cells. Counts and locks are read from
 * BagManager at each call, so a change of stock shows only after another refresh.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class BagUI
{
    /// <summary>A cell has room for six digits; larger counts are given in full only on the card.</summary>
    private const long LargestPlainCount = 999_999;

    /// <summary>
    /// Build assigns these widgets, so nothing may touch them before it has run.
    /// </summary>
    private TabBar m_btns = null!;
    private ListView<BagCfg> m_root = null!;
    private Widget m_normalTip = null!;
    private Widget m_noChoice = null!;
    private ItemCell m_icon = null!;
    private Label m_name = null!;
    private Label m_held = null!;
    private Label m_desc = null!;
    private Widget m_seleNum = null!;
    private QuantityPicker m_count = null!;
    private Widget m_useBtn = null!;
    private Widget m_salvageBtn = null!;
    private Widget m_lock = null!;
    private Widget m_unlock = null!;

    /// <summary>
    /// A tab's position is the ViewType that RefreshBag filters by, with 0 for everything, so
    /// reordering captions changes what they list: 丹药, at 4, shows rows of ViewType 4.
    /// </summary>
    protected override Widget Build() =>
        Dialog("背包",
            m_btns = Tabs(["全部", "材料", "道具", "功法", "丹药", "灵宠"], SeleView),
            m_root = ListOf<BagCfg>(ItemEntry, "这里空空如也，历练与扫荡可得各类物品", columns: 5),
            Stack(
                m_noChoice = Column(Icon("菜单/背包", 140).At(Anchor.Center), Quiet("点选物品，查看详情").Centered())
                    .At(Anchor.Center),
                m_normalTip = Details().Named("Base").Hidden())
            .Height(400)
            .Skinned(Theme.WellSkin))
        .Tall();

    private Column Details() =>
        Column(
            Row(
                m_icon = Cell(104).Passive(),
                Lines(m_name = Title(size: 32).Named("name"), m_held = Quiet()),
                m_unlock = MenuButton("锁定", ChangeLockState, "物品/钥匙").Named("unlock"),
                m_lock = MenuButton("解锁", ChangeLockState, "菜单/锁").Named("lock"))
            .Gap(18),
            Divider(),
            Scroll(m_desc = Text().Named("des")),
            m_seleNum = Row(
                Button("最少", ChangeMin).Small(),
                m_count = Quantity().Grow(),
                Button("最多", ChangeMax).Small())
            .Named("seleNum"),
            Actions(
                m_salvageBtn = Button("分解", OnClickFenJieBtn).Named("diuqi"),
                m_useBtn = MainButton("使用", UseBtn).Named("usebtn")))
        .Gap(10)
        .Pad(20, 16);

    private ItemCell ItemEntry(BagCfg item)
    {
        var count = Bag.GetItemNum(item.Id);
        var cell = Item(item.Id, count, size: 106).Named($"item{item.Id}").OnClick(() => OnClickItem(item.Id));
        cell.NameLabel.Wraps = true;
        // The chosen id outlives the closing of the details, so the panel's visibility is tested
        // too; otherwise a dismissed item would stay marked.
        cell.IsChosen = m_normalTip.Active && item.Id == m_curItemId;
        cell.Count.Text = count <= LargestPlainCount ? $"{count}" : Util.NumUnit(count);
        // The mark of a book that teaches a skill, whichever of the three kinds it is.
        cell.Face.Holding(
            Badge("功").Named("isSkill").Pad(4, 0).At(Anchor.TopLeft, 4, 4)
                .With(mark => mark.Active = item.Iscanye == 1),
            Icon("菜单/锁", 32).At(Anchor.TopRight, -3, 3).With(mark => mark.Active = Bag.IsLock(item.Id)));
        return cell;
    }

    private void ShowDetails(BagCfg item)
    {
        var held = Bag.GetItemNum(item.Id);
        m_icon.ShowItem(item.Id).Nameless();
        m_name.Colored(Theme.Quality(item.Quality)).Text = item.Name;
        // The yield shown is the row's own number, not multiplied by the chosen count, and is left
        // out when its item has no row.
        m_held.Text = item.IsDiu != 0 && Util.GetItemById(item.FenjieItem) is { } yield
            ? $"拥有 {held}\n分解可得 {yield.Name}×{item.FenjieNum}"
            : $"拥有 {held}";
        m_desc.Text = item.Desc;
        // The lower bound falls to 0 with an empty stack: holding 5 gives 1 to 5, holding none
        // gives 0 to 0.
        m_count.SetRange(Math.Min(1, held), held);
        m_seleNum.Active = item.IsSele != 0;
        m_useBtn.Active = item.IsUse != 0;
        m_salvageBtn.Active = item.IsDiu != 0;
        // Each button is named after the state it appears in: m_lock shows on a locked stack and
        // unlocks it.
        m_lock.Active = Bag.IsLock(item.Id);
        m_unlock.Active = !m_lock.Active;
    }
}
