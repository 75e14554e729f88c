/*
 * Lays out the enlightenment tree's screen and keeps in fields the widgets that the refresh
 * methods write to; those fields are null until Build has assigned them. The countdown and the
 * harvest well lie in the same stack, and RefreshTime shows one or the other. The grids of the two
 * popups start empty: ShowLingYeGm and ShowWuDaom fill them on opening.
 */
namespace Qingya.Game;

public sealed partial class WuDaoShuUI
{
    /// <summary>
    /// One cell for each of the four fruits. RefreshTime pairs the cells in order with the batch's
    /// entries, which are counts by item, so a fifth kind of fruit in a batch would stay unseen.
    /// </summary>
    private readonly List<ItemCell> m_batch = [.. WuDaoShuManager.itemSS.Select(_ => Cell())];

    private Widget m_fruitOnTree = null!;
    private Label m_name = null!;
    private Bar m_exp = null!;
    private StatSlot m_num = null!;
    private Widget m_timeGm = null!;
    private Bar m_timeSlider = null!;
    private Label m_videos = null!;
    private Widget m_watchBtn = null!;
    private Widget m_CreateGm = null!;
    private Modal m_lingYeGm = null!;
    private Label m_feedingName = null!;
    private Bar m_feedingExp = null!;
    private Label m_topLevel = null!;
    private TextButton m_feed = null!;
    private Grid m_liquids = null!;
    private Modal m_rateGm = null!;
    private Grid m_rates = null!;

    protected override Widget Build() =>
        Stack(
            Dialog(
                "悟道树",
                Banner(
                    "家园/悟道树",
                    560,
                    m_fruitOnTree = Picture("家园/道果"),
                    m_name = Pill().Colored(Theme.Gold).At(Anchor.Bottom)),
                Row(Quiet("经验"), m_exp = Bar().Named("m_exp").Grow(), m_num = Stat("每次结果").Width(200)),
                Stack(Countdown(), Harvest()).Height(250),
                Actions(Button("概率", ShowWuDaom), m_feed = Button("浇灌", ShowLingYeGm))),
            m_lingYeGm = Popup(
                "浇灌灵液",
                Heading(m_feedingName = Title()),
                m_feedingExp = Bar(),
                m_liquids = Grid(4),
                m_topLevel = Text(Bad("已达到最高级")).Centered(),
                Quiet("树的等级越高，果实越多越好。").Centered()),
            m_rateGm = Popup("结果概率", m_rates = Grid(4), Quiet("果实可用来喂养灵体。").Centered()));

    /// <summary>
    /// The percent is the row's rate, printed without normalising, so it reads as a true chance
    /// only while a row's rates add up to 100.
    /// </summary>
    private static Column Rate(int itemId, int percent) =>
        Column(Item(itemId), Text($"{percent}%").Named("addnum").Colored(Theme.Gold).Centered()).Gap(2);

    private Widget Countdown() =>
        m_timeGm = Well(
                Heading("距离结果"),
                m_timeSlider = Bar(34).Named("m_time"),
                m_videos = Quiet().Centered(),
                m_watchBtn = MainButton("看视频催熟", ADBtn))
            .Justify(Justify.SpaceEvenly);

    private Widget Harvest() =>
        m_CreateGm = Well(Actions(m_batch), MainButton("采摘", GetReward)).Justify(Justify.SpaceEvenly);

    /// <summary>
    /// Select passes idx as the position in itemS, and the same position picks the experience in
    /// addNum and the liquid in Feed: idx 2 is item 12 and gives 200. The count and the button's
    /// visibility are fixed when the column is built, so the grid must be rebuilt after each
    /// feeding.
    /// </summary>
    private Column Liquid(int itemId, int idx) =>
        Column(
                Item(itemId, BagManager.Instance.GetItemNum(itemId)),
                Text($"经验+{WuDaoShuManager.addNum[idx]}", 21).Named("addnum").Colored(Theme.Good).Centered(),
                Button("使用", () => UseLingYe(idx)).Small().Repeating(() => UseLingYe(idx)).With(use =>
                    use.Active = !WuDaoShuManager.Instance.IsTopLevel))
            .Gap(4);
}
