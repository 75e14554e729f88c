/*
 * Builds the card-draw dialog: a banner that states the guarantee, then one card per pool in the
 * order of CardPool.All. PoolCard stores each pool's bar, labels and video button in arrays, and
 * Refresh later writes the counts, ticket text and enabled state into them. Build therefore has to
 * run before Refresh. The buttons hand the pool's id back to ChouKa and ChouKaByWatch.
 */
using cfg.item;

namespace Qingya.Game;

public sealed partial class ChouKaUI
{
    private const int PrizesShown = 4;

    /// <summary>
    /// These arrays are indexed by pool id, which works only while the ids run from 0 without gaps
    /// and match the positions in CardPool.All.
    /// </summary>
    private readonly Bar[] m_image = new Bar[CardPool.All.Count];
    private readonly Label[] m_text = new Label[CardPool.All.Count];
    private readonly Label[] m_chouKaTxt = new Label[CardPool.All.Count];
    private readonly Button[] m_chouKaButton = new Button[CardPool.All.Count];
    private readonly Label[] m_itemNum = new Label[CardPool.All.Count];

    protected override Widget Build() =>
        Dialog(
            "寻宝",
            [
                Banner("福缘/唤灵池", 270, Pill("保底积满三十，下一次必出极品").At(Anchor.Bottom)),
                .. CardPool.All.Select(PoolCard),
            ]);

    /// <summary>
    /// Sorting comes first because DistinctBy keeps the first row of each reward: one listed at
    /// qualities 5 and 3 shows once, as 5.
    /// </summary>
    private static IEnumerable<ChouKaCfg> Highlights(CardPool pool) =>
        pool.Prizes.OrderByDescending(prize => prize.Quality).DistinctBy(prize => prize.RewardNumId).Take(PrizesShown);

    /// <summary>
    /// A pet's reward id is no bag item id, so its icon is looked up separately.
    /// </summary>
    private static ItemCell PrizeCell(ChouKaCfg prize) =>
        prize.Ispet
            ? Cell(72).Show(Util.GetPetIconByIdx(prize.RewardNumId), prize.Quality).Passive()
            : Item(prize.RewardNumId, size: 72).Nameless();

    private Widget PoolCard(CardPool pool) =>
        Column(
            Row(
                Lines(Title(pool.Name, 30), Quiet("可得珍品")),
                Row(Highlights(pool).Select(PrizeCell)).Gap(8)),
            Row(
                Quiet("保底"),
                Stack(m_image[pool.Id] = Bar(30), m_text[pool.Id] = Caption()).Grow()),
            Row(
                // A video of the formation pool would pay nothing, so it is not offered.
                Row(
                    m_chouKaButton[pool.Id] = Button("视频领券", () => ChouKaByWatch(pool.Id)).Small(),
                    m_chouKaTxt[pool.Id] = Quiet().OneLine())
                .With(video => video.Active = pool.Id != CardPool.Formations),
                Spacer(),
                Item((int)pool.Ticket, size: 52).Nameless(),
                m_itemNum[pool.Id] = Text().OneLine(),
                MainButton("召唤", () => ChouKa(pool.Id)).Width(180)))
        .Pad(18, 14)
        .Skinned(Theme.CardSkin);
}
