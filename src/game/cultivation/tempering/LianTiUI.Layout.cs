/*
 * Builds the tempering screen's widgets and keeps those that the other half of the class refills.
 * Tabs, step buttons and the main button call SeleTrans, AddItemNum and GetReward there.
 * RefreshScroll then shows either the offer or the idle panel, and rebuilds the ring through
 * Point.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class LianTiUI
{
    /// <summary>
    /// Shared by the offer and the idle panel, which take turns in one place, so the dialog keeps
    /// its height when they swap.
    /// </summary>
    private const float PanelHeight = 296;

    /// <summary>
    /// The order matters: a tab's index also picks the realm level in lvLimit, and index + 1 is the
    /// Type of the channel's table rows.
    /// </summary>
    private static readonly string[] channels = ["手太阴", "手阳明", "足少阴", "手少阳", "任脉", "督脉"];

    private TabBar m_seleRoot = null!;
    private Ring m_points = null!;
    private Label m_nextChannel = null!;
    private Widget m_noOffer = null!;
    private Label m_idle = null!;
    private Widget m_desTrans = null!;
    private StatSlot m_curPos = null!;
    private StatSlot m_curVal = null!;
    private StatSlot m_rate = null!;
    private CostRow m_xiuweiNum = null!;
    private ItemCell m_icon = null!;
    private Label m_name = null!;
    private Bar m_slider = null!;

    protected override Widget Build() =>
        Dialog(
            "炼体",
            m_seleRoot = Tabs(channels, SeleTrans),
            Banner("修行/经脉图", 560, m_points = Ring(524).At(Anchor.Center)),
            m_desTrans = Offer().Height(PanelHeight),
            m_noOffer = Well(Icon("技能/打坐", 128), m_idle = Title().Centered())
                .Justify(Justify.Center)
                .Height(PanelHeight),
            m_nextChannel = Quiet().Centered());

    private Column Offer() =>
        Column(
                Grid(2, m_curPos = Stat("穴位"), m_rate = Stat("成功率")),
                m_curVal = Stat("贯通可得"),
                Card(
                    m_icon = Cell(80),
                    Lines(
                            Row(m_name = Text().OneLine(), Quiet("每份成功率+1%").OneLine()),
                            Row(Step(-10), Step(-1), m_slider = Bar().Named("m_slider").Grow(), Step(1), Step(10))
                                .Gap(6))
                        .Gap(6)),
                Actions(m_xiuweiNum = Cost(), MainButton("冲穴", GetReward)))
            .Justify(Justify.SpaceBetween);

    /// <summary>
    /// The format signs the caption, as in +10 or -1. AddItemNum decides whether the step counts:
    /// with 4 pills chosen, -10 ends at 0, while +10 does nothing if at most 7 are usable.
    /// </summary>
    private TextButton Step(int num) =>
        Button($"{num:+0;-0}", () => AddItemNum(num)).Small().Pad(0).With(button => button.MinWidth = 60);

    /// <summary>
    /// Opened is tested first, then the point on offer. RefreshScroll must set curIdx before it
    /// builds the ring, or the red mark would sit on the previous point.
    /// </summary>
    private Widget Point(LianTiCfg row)
    {
        var isOpened = Acupoints.IsOpened(row);
        var skin = isOpened ? Theme.GoldSkin
            : row == OnOffer ? Theme.RedSkin
            : Theme.DiscSkin with { Border = Theme.Jade };
        return Text(row.Name, 23).Named(isOpened ? "opened" : "closed").Bold().OneLine().Centered().Size(72)
            .Colored(isOpened ? Theme.Brown : Theme.Text)
            .Skinned(skin)
            .With(label => label.IsOnLightGround = isOpened);
    }
}
