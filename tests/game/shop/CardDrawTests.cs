/*
 * Covers prize draws: how a random number picks a prize, when the counter guarantees a best prize,
 * and how many videos a day give tickets. xUnit creates the class anew for each test, so the game
 * in the field is fresh each time and Dispose ends it. The tests script or pin game.Random before
 * drawing, since the outcome depends on it.
 */
namespace Qingya.Tests.Shop;

public sealed class CardDrawTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private ChouKaManager Draws => game.Get<ChouKaManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_draw_on_the_border_of_two_shares_goes_to_the_later_prize()
    {
        var prizes = CardPool.All[CardPool.Treasures].Prizes.ToList();
        // If the first share were 10, the numbers would be 0, 9 and 10. The first two fall within
        // the share, and 10 already belongs to the second prize.
        game.Random.Script(0, prizes[0].RateValue - 1, prizes[0].RateValue);

        var won = Enumerable.Range(0, 3).Select(_ => Draws.ChouLingBao(CardPool.Treasures)).ToList();

        Assert.Equal([prizes[0].RewardNumId, prizes[0].RewardNumId, prizes[1].RewardNumId], won);
        Assert.Equal(2 * prizes[0].RewardNum, game.Count(prizes[0].RewardNumId));
    }

    /// <summary>
    /// The guarantee looks for exactly 30: 29 draws normally and becomes 30, 30 gives a best prize
    /// and goes back to 0, and 31 draws normally and becomes 32.
    /// </summary>
    [Theory]
    [InlineData(29, false, 30)]
    [InlineData(30, true, 0)]
    [InlineData(31, false, 32)]
    public void Only_a_counter_of_exactly_thirty_guarantees_the_best_prize(int before, bool isBest, int after)
    {
        var pool = CardPool.All[CardPool.Pets];
        game.Give(pool.Counter, before).Give(pool.Ticket, 1).Click("寻宝");
        // Pinned at 0, the draw takes the first prize of whichever list is used, so the result
        // tells the two lists apart.
        game.Random.Pinned = 0;

        game.Click("召唤", beside: pool.Name);

        var expected = (isBest ? pool.BestPrizes : pool.Prizes).First();
        Assert.Equal(expected.RewardNumId, game.Get<PetManager>().m_petData[^1].m_configId);
        Assert.Equal((after, 0L), (Draws.GetKaChiNum(pool.Id), game.Count(pool.Ticket)));
    }

    [Fact]
    public void A_new_day_gives_back_the_videos_of_a_draw_screen_left_open()
    {
        void UseUpTheVideos() =>
            (Draws.m_choukaPetNum, Draws.m_choukaFaBaoNum) = (ChouKaUI.VideosADay, NewChouLingBaoUI.VideosADay);

        UseUpTheVideos();
        // The screen is opened before the day changes and not reopened, so it has to refresh its
        // own count.
        Assert.True(game.Click("寻宝").SkipClock(TimeSpan.FromDays(1)).Step().Sees("0/5"));
        Assert.False(game.Sees("5/5"));

        UseUpTheVideos();
        game.Press(Key.Escape).Click("探宝");
        Assert.True(game.SkipClock(TimeSpan.FromDays(1)).Step().Sees("0/3"));
    }

    [Theory]
    [InlineData(CardPool.Pets)]
    [InlineData(CardPool.Treasures)]
    public void A_pool_pays_five_video_tickets_a_day_and_uses_up_the_altars_videos(int id)
    {
        var pool = CardPool.All[id];
        // A privilege day pays for each video at once, so the loop need not play any.
        game.Get<AccountManager>().m_VipDay = 1;
        game.Click("寻宝");

        // Runs once more than the daily limit, so the last round must give no ticket. Each round
        // waits out the cool-down, which would otherwise refuse the next video.
        for (var video = 0; video <= ChouKaUI.VideosADay; video++)
        {
            game.Click("视频领券", beside: pool.Name).Run(Ads.CD + 0.1);
        }

        Assert.Equal(ChouKaUI.VideosADay, game.Count(pool.Ticket));
        // The two pools keep separate counts: one is used up while the other still stands at 0.
        Assert.True(game.Sees("5/5") && game.Sees("0/5"));

        // The altar has no videos left, so the call must not draw; an untouched counter shows
        // that.
        game.Press(Key.Escape).Click("探宝").Screen<NewChouLingBaoUI>().ChouKaByWatch();
        Assert.Equal(0, Draws.GetKaChiNum(CardPool.Treasures));
    }
}
