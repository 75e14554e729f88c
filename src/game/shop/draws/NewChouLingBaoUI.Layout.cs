/*
 * Lays out the treasure-draw dialog: the altar with the last prize, the pool's best prizes, and
 * the two ways to draw, by video or by ticket. The fields keep the widgets that UpdateReward and
 * RefreshCounts fill in later, so nothing may call those before Build.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class NewChouLingBaoUI
{
    /// <summary>
    /// Holds the prize alone, so hiding or scaling it leaves the banner in place.
    /// </summary>
    private Widget m_root = null!;
    private Label m_num = null!;
    private Label m_watchNum = null!;
    private Picture prizeIcon = null!;
    private Label prizeName = null!;
    private Row stars = null!;
    private Button videoButton = null!;

    /// <summary>
    /// The five stars are created once here; UpdateReward then switches them on or off for each
    /// prize.
    /// </summary>
    protected override Widget Build() =>
        Dialog("探宝",
            Banner("福缘/探宝台", 520,
                m_root = Column(
                    Stack(prizeIcon = Picture().Named("icon")).Named("bg").Size(170).Pad(18).At(Anchor.Center)
                        .Skinned(Theme.DiscSkin),
                    stars = Stars(5, 38).Named("xing").Height(38).Justify(Justify.Center),
                    prizeName = Pill().Named("name").Bold())
                .Gap(6)
                .At(Anchor.Top, y: 70)),
            Section("镇台之宝", Row(Pool.BestPrizes.Select(BestPrize)).Justify(Justify.Center)),
            Quiet("与寻宝的万宝池同出一源，保底与视频次数一并计算。").Centered(),
            Actions(
                Column(
                    Row(Quiet("今日视频"), m_watchNum = Text().OneLine()).Height(44).Justify(Justify.Center),
                    videoButton = Button("视频唤灵", ChouKaByWatch).Width(220))
                .Gap(4),
                Column(
                    Row(Item((int)Pool.Ticket, size: 44).Nameless(), m_num = Text().OneLine()).Justify(Justify.Center),
                    MainButton("唤灵", ChouKa).Width(220))
                .Gap(4)));

    /// <summary>
    /// Treats the reward id as a bag item, with no branch for pets, so this pool's best prizes have
    /// to be items.
    /// </summary>
    private static Widget BestPrize(ChouKaCfg prize) => Item(prize.RewardNumId, prize.RewardNum, 84).Nameless();
}
