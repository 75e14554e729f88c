/*
 * Plays the daily rewards of an online character, with a second fact for what watching videos
 * shortens or multiplies. In the first fact the steps share one game and run in order:
 * RestartAndSleep counts on the sign-in, the draws and the wheel prizes made before it, and checks
 * which of them survive a restart and which a new day clears. Videos need a pause of Ads.CD
 * between them, so some steps end by waiting it out.
 */
using Qingya.Tests.Shop;

namespace Qingya.Tests.Journeys;

/// <summary>A day's round of sign-in, draws, wheel, sticks, titles and videos, played by clicking.</summary>
public sealed class RewardsJourney : IDisposable
{
    private readonly TestGame game = TestGame.Online();

    private ChouKaManager Draws => game.Get<ChouKaManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_collects_the_days_rewards_and_finds_them_reopened_the_next()
    {
        SignIn();
        DrawACard();
        DrawASpiritTreasure();
        SpinTheWheel();
        DrawAStickAndWearATitle();
        RestartAndSleep();
    }

    [Fact]
    public void Videos_hasten_the_tree_and_a_pen_and_raise_the_offline_earnings()
    {
        var tree = game.Get<WuDaoShuManager>();
        var ripening = tree.m_time;
        game.Click("地图").Click("仙城").Click("悟道树").Click("看视频催熟").WatchVideo();
        // The video must take between a tenth and a fifth off the time.
        Assert.InRange(tree.m_time, ripening * 0.8, ripening * 0.9);

        // The pen is put straight into a running breeding of 3,000 seconds, so no pets have to be
        // placed; the video must leave 2,400 to 2,700 of them.
        var pen = game.Get<PetManager>().GerShouLan(0);
        (pen.startState, pen.Time, pen.mainTime) = (PetCreateUnit.Breeding, 3000, 3000);
        game.Press(Key.Escape).Run(Ads.CD).Click("繁育").Click("看广告").WatchVideo();
        Assert.InRange(pen.Time, 2400, 2700);

        game.Restart(away: TimeSpan.FromHours(2)).RunUntil(game.IsOpen<LiXianUI>);
        var (held, earned) = (game.Count(BagItemType.灵石), game.Get<OfflineRewardMgr>().Pending(BagItemType.灵石));
        // A video closed early pays nothing and leaves the window open, so it can be clicked
        // again; a watched one pays and closes it.
        Assert.True(game.Click("adClaimBtn").CloseVideo().IsOpen<LiXianUI>());
        Assert.False(game.Click("adClaimBtn").WatchVideo().IsOpen<LiXianUI>());
        // The video raises the claim to about one and a half times: with 1,000 pending, between
        // 1,490 and 1,600 must arrive.
        Assert.InRange(game.Count(BagItemType.灵石) - held, earned * 1.49, earned * 1.6);
    }

    private void SignIn()
    {
        var reward = Cfg.Instance.QianDao.Get(1);
        game.Click("签到").Click("btnSign");
        Assert.Equal($"获得:{Cfg.Instance.Bag.Get(reward.奖励ID).Name}*{reward.奖励数量}", game.LastToast);
        Assert.Equal(1, Marks("signFlag"));
        Assert.Equal("今日已签到", game.Click("btnSign").LastToast);
        game.Press(Key.Escape);
    }

    private void DrawACard()
    {
        var pool = CardPool.All[CardPool.Treasures];
        Assert.Equal("道具不足", game.Click("寻宝").Click("召唤", beside: pool.Name).LastToast);

        game.Give(BagItemType.免广告券, 1).Click("视频领券", beside: pool.Name);
        // The coupon is used up in place of a video and turns into one ticket for the pool.
        Assert.Equal((0L, 1L), (game.Count(BagItemType.免广告券), game.Count(pool.Ticket)));
        Assert.Equal("cd中，请2秒后再试", game.Click("视频领券", beside: pool.Name).LastToast);

        Assert.True(game.Click("召唤", beside: pool.Name).Sees("1/30"));
        // Waits out the pause, or the video of the next step would be refused as the one above
        // was.
        game.Press(Key.Escape).Run(Ads.CD);
    }

    private void DrawASpiritTreasure()
    {
        // Closing the video after a second draws nothing: the counter stays at 1/3 and the pool at
        // the one draw from DrawACard. The watched video then moves it to 2/3.
        game.Click("探宝").Click("视频唤灵").Run(1).CloseVideo();
        Assert.True(game.Sees("1/3"));
        Assert.Equal(1, Draws.GetKaChiNum(CardPool.Treasures));

        game.Click("视频唤灵").WatchVideo();
        var prize = Cfg.Instance.Bag.DataList.Single(item => item.Name == game.Find<Label>("name").Text);
        Assert.Contains(game.Toasts, toast => toast.Contains(prize.Name));
        Assert.Equal(prize.Star, game.Find<Row>("xing").Shown.Count);
        Assert.True(game.Sees("2/3"));
        game.Press(Key.Escape);
    }

    private void SpinTheWheel()
    {
        Assert.Equal("分神期解锁", game.Click("地图").Click("仙城").Click("转盘").LastToast);
        game.AtLevel(51).Give(ItemIds.WheelTicket, 100_000).GiveMoney(100).Click("转盘");

        // The first spin costs the price in row 0, and the label then shows that of row 1, which
        // is why row 1 is passed here and row 0 is taken off the balance below.
        Spin(ChouKaManager.FreeFace, Cfg.Instance.ZhuanPanNeed.DataList[1].Freenum);
        Assert.True(game.Click("灵晶盘").Sees("灵晶:100"));
        Spin(ChouKaManager.PaidFace, Cfg.Instance.ZhuanPanNeed.DataList[1].MoneyNum);
        Assert.True(game.Sees($"灵晶:{100 - Cfg.Instance.ZhuanPanNeed.DataList[0].MoneyNum}"));
        game.Press(Key.Escape);
    }

    private void Spin(int face, int nextPrice)
    {
        // The prize can be read once the wheel has come to rest.
        game.Click("抽取").Run(ChouJiangUI.TurnSeconds + 0.1);

        // The slot under the pointer must agree with the toast, and the mark for a prize already
        // won must sit in that same slot.
        var slot = WheelTests.PointedSlot(game);
        Assert.Contains(WheelTests.ToastOf(Cfg.Instance.ZhuanPan.DataList[Draws.PrizesOn(face)[slot]]), game.Toasts);
        Assert.Same(game.Find<Ring>("slots").Children[slot], game.Find<Picture>("has").Ancestor<ItemCell>()!.Parent);
        Assert.Equal($"{nextPrice}", game.Find<Row>("spinPrice").Descendants<Label>().Single().Text);
    }

    private void DrawAStickAndWearATitle()
    {
        // The wait is ten hours; 2.5 seconds later, 9:59:57.5 is shown as 09:59:57.
        Assert.True(game.Click("家园").Click("抽签").Click("求签").Run(2.5).Sees("09:59:57"));
        Assert.Equal("更换成功", game.Press(Key.Escape).Click("成就").Click("激活").Click("佩戴").LastToast);
        Assert.True(game.Press(Key.Escape).Click("小说").Sees(Cfg.Instance.XiaoShuo.DataList[0].Player));
    }

    private void RestartAndSleep()
    {
        var stick = game.Get<ChouQianManager>().GetName();
        game.Restart();
        Assert.Equal("今日已签到", game.Click("签到").Click("btnSign").LastToast);
        Assert.True(game.Press(Key.Escape).Click("地图").Click("家园").Click("抽签").Sees(stick));
        game.Press(Key.Escape).Click("仙城").Click("转盘");
        // The prize won on this face is still marked after the restart, and the mark is gone a day
        // later.
        Assert.Equal(1, Marks("has"));

        game.Press(Key.Escape).SkipClock(TimeSpan.FromDays(1)).Click("转盘");
        Assert.Equal(0, Marks("has"));
        game.Press(Key.Escape).Click("角色").Click("签到").Click("btnSign");
        // Sign-in marks add up over the days, unlike those on the wheel.
        Assert.Equal(2, Marks("signFlag"));
        // The count towards 30 outlasts the day: one draw from DrawACard and one from the watched
        // video.
        Assert.True(game.Press(Key.Escape).Click("寻宝").Sees("2/30"));
        Assert.False(game.Sees("1/5"));
    }

    /// <summary>
    /// Hidden marks stay on the stage, so those not active in the tree are left out.
    /// </summary>
    private int Marks(string name) =>
        game.Stage.Descendants<Picture>().Count(mark => mark.IsActiveInTree && mark.Name == name);
}
