/*
 * Checks when a rewarded video pays. Ads.PlayAd takes the reward as a callback, and either pays at
 * once from privilege days or a ticket, or starts a video that pays when watched to its end. The
 * tests look at the callback's effect, the tickets left and the toasts that refuse a call.
 */
namespace Qingya.Tests.Shop;

public sealed class AdsTests
{
    [Fact]
    public void A_watched_video_pays_once_and_saves_and_one_closed_early_pays_nothing()
    {
        using var game = TestGame.NewCharacter();
        void Reward() => game.Give(BagItemType.宠物召唤卷, 1);

        Ads.PlayAd(Reward);
        // Closed one second before its end; running on for a full video's length shows that the
        // reward does not come late either.
        game.Run(VideoCard.Seconds - 1).CloseVideo().Run(VideoCard.Seconds);
        Assert.Equal(0, game.Count(BagItemType.宠物召唤卷));

        Ads.PlayAd(Reward);
        game.WatchVideo();
        Assert.Equal(1, game.Count(BagItemType.宠物召唤卷));

        // Asks for the reward once more after it was paid, which must add nothing.
        game.Get<Ads>().GetReward();
        Assert.Equal(1, game.Step().Count(BagItemType.宠物召唤卷));

        // Ended without the save that quitting makes.
        game.Runtime.Quit();
        Assert.Equal(1, game.Restart().Count(BagItemType.宠物召唤卷));
    }

    [Fact]
    public void A_video_without_a_reward_only_starts_the_cool_down()
    {
        using var game = TestGame.NewCharacter();

        Ads.PlayAd(null);
        game.WatchVideo();
        Ads.PlayAd(null);
        game.Run(1.5);
        Ads.PlayAd(null);

        // The wait is told in whole seconds: 2 straight after the video, and 1 when another 1.5
        // seconds have passed.
        Assert.Equal(["cd中，请2秒后再试", "cd中，请1秒后再试"], game.Toasts.TakeLast(2));
    }

    /// <summary>
    /// With one day left the reward is paid and the 3 tickets stay; with none, a ticket goes and 2
    /// remain. Having neither starts the video, so nothing is paid yet.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 3)]
    [InlineData(0, 3, 1, 2)]
    [InlineData(-1, 0, 0, 0)]
    public void Privilege_days_come_before_tickets_and_tickets_before_the_video(
        int days, int tickets, int paidAtOnce, int ticketsLeft)
    {
        using var game = TestGame.NewCharacter().Give(BagItemType.免广告券, tickets);
        game.Get<AccountManager>().m_VipDay = days;
        var paid = 0;

        Ads.PlayAd(() => paid++);

        Assert.Equal((paidAtOnce, ticketsLeft), (paid, (int)game.Count(BagItemType.免广告券)));
        Assert.Equal(paidAtOnce == 0, game.IsVideoPlaying);
    }

    [Fact]
    public void A_second_video_is_refused_while_one_plays_and_does_not_take_its_reward()
    {
        using var game = TestGame.NewCharacter();
        List<string> paid = [];

        Ads.PlayAd(() => paid.Add("first"));
        Ads.PlayAd(() => paid.Add("second"));
        Assert.Equal("广告加载中, 请稍后再试", game.LastToast);

        game.WatchVideo();
        // The refused call's callback is dropped; had it replaced the pending one, "second" would
        // be paid here.
        Assert.Equal(["first"], paid);
    }
}
