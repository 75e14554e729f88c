/*
 * Checks the prize wheel from the dealing of its faces to the granting of a prize, mostly through
 * ChouJiangUI and ChouKaManager. The manager keeps dealt and won prizes as positions in the
 * ZhuanPan table, which the tests turn back into rows through Prizes. A spin records its win at
 * once on the free face, while the toast that grants it comes later, so the tests interrupt a turn
 * in between and then count the grant toasts. Paid spins also wait for the server, which the tests
 * let answer with Sync.
 */
using cfg.item;
using static Qingya.Game.ChouKaManager;

namespace Qingya.Tests.Shop;

public sealed class WheelTests
{
    private const int Coins = 10_000_000;

    private static IReadOnlyList<ZhuanPancfg> Prizes => Cfg.Instance.ZhuanPan.DataList;

    private static IReadOnlyList<ZhuanPanNeedCfg> Prices => Cfg.Instance.ZhuanPanNeed.DataList;

    [Theory]
    [InlineData(0.19, 5)]
    [InlineData(0.21, 2)]
    public void A_face_holds_nine_different_prizes_of_set_qualities(double luck, int firstPaidQuality)
    {
        using var game = TestGame.NewCharacter();
        var wheel = game.Get<ChouKaManager>();
        // Fixes the draw on either side of a threshold: 0.19 makes the first paid prize quality 5,
        // while 0.21 makes it quality 2.
        game.Random.Pinned = luck;

        wheel.Reset();

        // Distinct runs on the positions before they become qualities, so a prize dealt twice
        // would shorten the list and fail the comparison.
        Assert.Equal([1, 1, 1, 1, 2, 2, 2, 3, 3], wheel.m_freeReward.Distinct().Select(at => Prizes[at].Quality));
        Assert.Equal(
            [firstPaidQuality, 3, 3, 3, 3, 3, 4, 4, 4],
            wheel.m_moneyReward.Distinct().Select(at => Prizes[at].Quality));
    }

    [Fact]
    public void Nine_spins_at_rising_prices_clear_the_free_face_and_a_refresh_deals_another()
    {
        using var game = AtTheWheel(TestGame.NewCharacter());
        var wheel = game.Get<ChouKaManager>();

        // Ten spins for nine prizes: the last one finds the face empty and must answer with the
        // toast asked for below.
        for (var spin = 0; spin < 10; spin++)
        {
            game.Click("抽取").Run(ChouJiangUI.TurnSeconds + 0.1);
        }

        Assert.Contains("请刷新后抽取", game.Toasts);
        // Both sides are sorted, since the prizes are won in another order than they were dealt.
        Assert.Equal(wheel.m_freeReward.Order(), wheel.m_freeGet.Order());

        game.Click("刷新");
        Assert.Empty(wheel.m_freeGet);
        // The tenth click adds nothing here: nine rising prices and one refresh are the whole
        // cost.
        Assert.Equal(Prices.Take(9).Sum(row => row.Freenum) + ChouJiangUI.FreeRefreshPrice, CoinsSpent(game));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("quit")]
    [InlineData("click on")]
    [InlineData("new day")]
    public void A_turn_grants_the_prize_that_it_picked_exactly_once(string interruption)
    {
        using var game = AtTheWheel(TestGame.NewCharacter()).Click("抽取");
        var wheel = game.Get<ChouKaManager>();
        // The win is already recorded while the pointer still turns, so prize and slot are noted
        // before the interruption can deal a new face.
        var (prize, slot) = (Prizes[wheel.m_freeGet.Single()], wheel.m_freeReward.IndexOf(wheel.m_freeGet.Single()));
        Assert.Empty(Grants(game));

        // Every way out must leave the cost at one spin, so in "click on" neither the refresh nor
        // the second draw may take coins.
        _ = interruption switch
        {
            "close" => game.Press(Key.Escape).Open<ChouJiangUI>(),
            "quit" => game.Restart(),
            "click on" => game.Click("刷新").Click("灵晶盘").Click("抽取"),
            _ => game.SkipClock(TimeSpan.FromDays(1)),
        };
        // Twice the length of a turn, which gives a wrong second grant time to show up.
        game.Run(2 * ChouJiangUI.TurnSeconds);

        Assert.Equal([ToastOf(prize)], Grants(game));
        Assert.InRange(game.Count(prize.RewardNumId), prize.RewardNum, long.MaxValue);
        Assert.Equal(Prices[0].Freenum, CoinsSpent(game));
        if (interruption != "quit")
        {
            Assert.Equal(slot, PointedSlot(game));
        }
    }

    [Fact]
    public void A_face_dealt_on_a_new_day_takes_the_place_of_the_one_on_show()
    {
        using var game = TestGame.NewCharacter().Open<ChouJiangUI>();
        var wheel = game.Get<ChouKaManager>();
        // Must keep the old face for the comparison below: if the new day refilled this same list
        // in place, both sides would be equal and NotEqual would fail.
        var dealt = wheel.m_freeReward;

        game.SkipClock(TimeSpan.FromDays(1)).Step();

        Assert.NotEqual(dealt, wheel.m_freeReward);
        Assert.Equal(
            wheel.m_freeReward.Select(position => Cfg.Instance.Bag.Get(Prizes[position].RewardNumId).Name),
            game.Find<Ring>("slots").Descendants<ItemCell>().Select(cell => cell.NameLabel.Text));
    }

    [Fact]
    public void Without_coins_or_after_the_closing_date_the_wheel_stands_still()
    {
        using var game = TestGame.NewCharacter().Open<ChouJiangUI>();
        Assert.Equal("货币不足", game.Click("抽取").Click("刷新").LastToast);

        // Skips the distance from now to two seconds past DeadTime. The coins are given first, so
        // the refusal that follows is due to the date and not to an empty purse.
        game.Give(ItemIds.WheelTicket, Coins).SkipClock(ChouJiangUI.DeadTime.AddSeconds(2) - game.Device.Clock.Now);
        Assert.Equal("超过活动时间~", game.Click("抽取").LastToast);
        Assert.Equal(0, CoinsSpent(game));
    }

    [Fact]
    public void A_double_click_pays_once_and_a_reply_that_finds_the_screen_closed_still_grants()
    {
        const int Money = 1000;
        using var game = AtTheWheel(TestGame.Online().GiveMoney(Money)).Click("灵晶盘");
        var (screen, wheel) = (game.Screen<ChouJiangUI>(), game.Get<ChouKaManager>());
        game.Toasts.Clear();

        // Called on the screen with no step between, so the second click, the refresh and the
        // closing all come before Sync lets the reply in.
        screen.OnClickConfirmBtn();
        screen.OnClickConfirmBtn();
        screen.ResetReward();
        screen.Close();
        game.Sync();
        Assert.Equal([ToastOf(Prizes[wheel.m_moneyNum.Single()])], Grants(game));

        game.Open<ChouJiangUI>().Click("灵晶盘");
        screen.ResetReward();
        screen.Close();
        // Asks the server for the balance anew, and the Sync below brings in the answer before it
        // is read.
        game.Sync().Get<OnlineShopManager>().RequestUpdateShopData();
        Assert.Equal(0, wheel.WinsOn(PaidFace));
        // Of the 1000, one spin and one refresh are gone, so the second click and the refresh
        // asked for during the spin cost nothing.
        Assert.Equal(
            Money - Prices[0].MoneyNum - ChouJiangUI.PaidRefreshPrice, game.Sync().Get<OnlineShopManager>().m_moneyNum);
    }

    [Fact]
    public void A_paid_turn_that_cuts_a_free_one_short_grants_both_prizes()
    {
        using var game = AtTheWheel(TestGame.Online().GiveMoney(1000)).Click("灵晶盘");
        var (screen, wheel) = (game.Screen<ChouJiangUI>(), game.Get<ChouKaManager>());
        game.Toasts.Clear();

        // The paid spin is asked for first, but its reply arrives only at Sync, when the free turn
        // is already running. The free prize is therefore expected first in the toasts.
        screen.OnClickConfirmBtn();
        screen.IntIdx(FreeFace);
        screen.OnClickConfirmBtn();
        game.Sync().Run(2 * ChouJiangUI.TurnSeconds);

        int[] won = [wheel.m_freeGet.Single(), wheel.m_moneyNum.Single()];
        Assert.Equal(won.Select(position => ToastOf(Prizes[position])), Grants(game));
    }

    /// <summary>The slot that the pointer rests on: slot k lies 40 degrees further round than slot k - 1.</summary>
    internal static int PointedSlot(TestGame game) =>
        (int)Math.Round((game.Find<Picture>("pointer").Rotation + 1080) / 40);

    internal static string ToastOf(ZhuanPancfg prize) =>
        $"获得:{Cfg.Instance.Bag.Get(prize.RewardNumId).Name}*{prize.RewardNum}";

    private static TestGame AtTheWheel(TestGame game) => game.Give(ItemIds.WheelTicket, Coins).Open<ChouJiangUI>();

    /// <summary>
    /// Reads the running total spent rather than the coins left, so the amount given does not enter
    /// the sum.
    /// </summary>
    private static long CoinsSpent(TestGame game) => game.Bag.m_bag[ItemIds.WheelTicket].m_costNum;

    private static IEnumerable<string> Grants(TestGame game) =>
        game.Toasts.Where(toast => toast.StartsWith("获得:", StringComparison.Ordinal));
}
