/*
 * Buys something in the market, garden, mall, card, fund and realm shops, and compares the goods
 * and the balance with the config rows. The steps share one game and its balance and must run in
 * order: the token's reward and the top-up fund later purchases, what was spent opens the first
 * tier in ClaimWhatSpendingEarned, and RestartAndSleep expects the limits and claims left by
 * earlier steps. Gains wraps a purchase to measure what it brought, and Buy clicks the button next
 * to an item's name.
 */
using Qingya.Tests.Shop;

namespace Qingya.Tests.Journeys;

/// <summary>Round every shop on a real server, paying through the test sheet, and back again the next day.</summary>
public sealed class ShoppingJourney : IDisposable
{
    /// <summary>
    /// A limit above one lets the counter be seen moving before the refusal.
    /// </summary>
    private static readonly cfg.item.ShopCfg limited = Cfg.Instance.Shop.DataList.First(row => row.Limit > 1);

    private readonly TestGame game = TestGame.Online().AtLevel(60);

    private int Balance => game.Get<OnlineShopManager>().m_moneyNum;

    public void Dispose() => game.Dispose();

    [Fact]
    [Trait("Category", "Slow")]
    public void A_player_shops_pays_and_claims_and_finds_the_daily_offers_back_the_next_day()
    {
        VisitTheMarket();
        TradeInTheGarden();
        RaiseTheToken();
        ShopInTheMall();
        BuyTheCards();
        BuyTheFirstTopUpAndTheFund();
        ClaimWhatSpendingEarned();
        SpendElsewhere();
        ShopInAnOuterRealm();
        RestartAndSleep();
    }

    private static string Price(int paidGoods) => $"{PaidGoods.PriceOf(paidGoods)}元";

    private TestGame Buy(int itemId) => game.Click("Button", beside: StoreTests.NameOf(itemId));

    /// <summary>
    /// Compares the count before and after act, so whatever delivers the goods must happen inside
    /// it, and preparatory clicks that deliver nothing may stay outside.
    /// </summary>
    private void Gains(int itemId, long count, Action act)
    {
        var held = game.Count(itemId);
        act();
        Assert.Equal(count, game.Count(itemId) - held);
    }

    private void VisitTheMarket()
    {
        game.Give(BagItemType.灵石, 50_000_000).Click("坊市");
        // With a limit of 3 the label reads 1/3, 2/3 and 3/3, and the purchase after the loop is
        // refused.
        for (var bought = 1; bought <= limited.Limit; bought++)
        {
            Gains(limited.ItemId, limited.ItemNum, () => Buy(limited.ItemId));
            Assert.True(game.Sees($"限购({bought}/{limited.Limit})"));
        }

        Assert.Equal("次数不足,无法购买", Buy(limited.ItemId).LastToast);
        Assert.True(Buy(ItemIds.WheelTicket).Count(ItemIds.WheelTicket) > 0);
        var ticket = Cfg.Instance.Shop.DataList.First(row => row.ItemId == (int)BagItemType.免广告券);
        game.Give(ticket.NeedId, ticket.NeedNum).Click("仙缘");
        Assert.Equal(1, Buy(ticket.ItemId).Press(Key.Escape).Count(ticket.ItemId));
    }

    private void TradeInTheGarden()
    {
        // Picks a trade that asks for two kinds of goods, so that a price of several parts is
        // covered.
        var row = Cfg.Instance.DuiHuan.DataList.First(row => row is { ShopId: 1, NeedId.Count: 2 });
        StoreTests.GivePrice(game, row);
        game.Click("地图").Click("仙城").Click("药园").Click("兑换");
        Gains(row.ItemId, row.ItemNum, () => game.Click("GetBtn", beside: StoreTests.NameOf(row.ItemId)));
        game.Press(Key.Escape).Press(Key.Escape);
    }

    private void RaiseTheToken()
    {
        var (first, second) = (Cfg.Instance.VIP.Get(1), Cfg.Instance.VIP.Get(2));
        game.Click("贵宾").Click("观看");
        // The count starts at 1 for the click before the loop. With a WatchNum of 5 the loop plays
        // four videos, and the first rank's name must still be there before each.
        for (var watched = 1; watched < first.WatchNum; watched++)
        {
            Assert.Contains(first.Name, game.Texts);
            // A little more than the pause between videos, or the next one would be refused.
            game.Run(Ads.CD + 0.1).Click("观看").WatchVideo();
        }

        Assert.Contains(second.Name, game.Texts);
        Assert.Equal("已领取", game.Click("领取").Click("领取").LastToast);
        // The reward was claimed twice but paid once, and it is all the money the character has so
        // far.
        Assert.Equal(second.RewardMoney, Balance);
        game.Press(Key.Escape);
    }

    private void ShopInTheMall()
    {
        var topUp = PaidGoods.CurrencyPacks.Last();
        // Taken before the payment, and used again below to check the whole round in the mall.
        var expected = Balance + topUp.Num;
        Assert.True(game.Click("商城").Click("充值").Click(Price(topUp.Id)).ConfirmPayment().Sees($"灵晶:{expected}"));

        var goods = Cfg.Instance.OnlineShop.DataList[1];
        game.Press(Key.Escape);
        // The quantity starts at one, and two clicks on +1 make it three.
        Gains(goods.ItemId, 3 * goods.ItemNum, () => Buy(goods.ItemId).Click("+1").Click("+1").Click("确认购买"));

        var pack = Cfg.Instance.OnlineShop.DataList.First(row => row is { IsLiBao: not -1, IsYaerDay: -1 });
        game.Click("礼包").Click("Button", beside: pack.Name);
        Gains(pack.RewardId[0], pack.RewardNum[0], () => game.Click("确定"));
        Assert.Equal("次数不足！", game.Click("Button", beside: pack.Name).LastToast);
        // Three goods at 10 and a pack at 30 would take 60 off. The refused second pack must not
        // have cost anything.
        Assert.Equal(expected - (3 * goods.Price) - pack.Price, Balance);

        var paidPack = Cfg.Instance.RmbLiBao.DataList[1];
        game.Click("特惠").Click($"{paidPack.Rmb}元", beside: paidPack.Name);
        // The click before this opened the payment sheet; the goods arrive when it is confirmed.
        Gains(paidPack.RewardId[0], paidPack.RewardNum[0], () => game.ConfirmPayment());
        game.Press(Key.Escape);
    }

    private void BuyTheCards()
    {
        Assert.True(game.Click("月卡").Click(Price(PaidGoods.MonthCard)).ConfirmPayment().Sees("剩余:30"));
        Gains(ItemIds.DailyGiftB, OnlineShopManager.CardGiftCount, () => game.Click("领取"));
        Assert.Equal("今日已领取!", game.Click("今日已领").LastToast);

        game.Click(Price(PaidGoods.PermanentCard)).ConfirmPayment();
        // The month card has a claim button too, so the card's name picks the right one.
        Gains(ItemIds.YearlyGiftB, OnlineShopManager.CardGiftCount, () => game.Click("领取", beside: "永久卡"));
        Assert.True(game.Click(Price(PaidGoods.Privilege)).ConfirmPayment().Get<AccountManager>().IsVip());
        game.Press(Key.Escape).Press(Key.Escape).Click("角色");
    }

    private void BuyTheFirstTopUpAndTheFund()
    {
        // Before the first top-up there is nothing to claim.
        Assert.False(game.Click("福利").CanClick("领取"));
        game.Click(Price(PaidGoods.FirstTopUp)).ConfirmPayment();
        Gains(ItemIds.FirstTopUpGift, 100, () => game.Click("领取"));
        Assert.Single(game.Get<PetManager>().m_petData, pet => pet.m_configId == 15);

        game.Press(Key.Escape).Click("基金").Click("开通").ConfirmPayment();
        Assert.Equal("领取成功", game.Click("领取基金奖励").LastToast);
        game.Press(Key.Escape);
    }

    private void ClaimWhatSpendingEarned()
    {
        var tier = Cfg.Instance.LeiJi.DataList[0];
        game.Click("地图").Click("仙城").Click("商城").Click("累充");
        Gains(tier.RewardItem[0], tier.RewardNum[0], () => game.Click("领取", beside: tier.Name));

        var row = Cfg.Instance.JiFen.DataList[0];
        var points = game.Get<OnlineShopManager>().GetJiFen();
        // One to start with and ten more make eleven, the number by which both reward and price
        // are multiplied below.
        game.Click("积分兑换").Click($"积分:{row.NeedNum}").Click("+10");
        Gains(row.RewardItem, 11 * row.RewardNum, () => game.Click("确认兑换"));
        Assert.True(game.Sees($"积分:{points - (11 * row.NeedNum)}"));
        game.Press(Key.Escape).Press(Key.Escape).Press(Key.Escape).Click("角色");
    }

    private void SpendElsewhere()
    {
        var before = Balance;
        game.Click("修炼").Click("命格").Click("命盘三").Click("解锁此页").Press(Key.Escape);
        // Pages count from zero, so the third one is stored as 2.
        Assert.Equal([2], game.Get<MingGeManager>().m_unlockMingGePage);

        var plot = Cfg.Instance.Ground.DataList.First(row => row.IsRmb != 0);
        game.Click("地图").Click("仙城").Click("药园").Click("Lock", beside: $"plot{plot.Id}").Click("确认");
        Assert.NotNull(game.Get<BuildManager>().GetGroundByIdx(plot.Id));

        // Floor and node level are set by hand, so that the reset has 20 points to give back.
        var trial = game.Get<ZhuanShengMgr>();
        (trial.m_curCeng, trial.m_wuJinData[1]) = (20, 20);
        game.Press(Key.Escape).Click("历练").Click("无尽").Click("重置").Press(Key.Escape).Click("角色");
        // The page, the plot and the reset must together take 366, the plot's price and 1,000:
        // with a plot at 500, that is 1,866.
        Assert.Equal((20, before - 366 - plot.Money - 1000), (trial.m_curDian, Balance));
    }

    private void ShopInAnOuterRealm()
    {
        var (realm, seat) = (Cfg.Instance.YuWai.Get(1), JieYuManager.SeatAt(1, 1));
        // The cheapest goods keep the time needed to earn them short.
        var goods = Cfg.Instance.Shop.DataList.Where(row => row.ShopId == realm.ShopId).MinBy(row => row.NeedNum)!;
        // Math.Max keeps the character at 60 if the realm asks for less.
        var realms = game.AtLevel(Math.Max(60, realm.LimitMinLv)).Report().Get<JieYuManager>();
        (realms.m_world, realms.m_challengePos) = (realm.Id, seat.Id);
        // Records a win for the realm and seat set just above, which gives the character the seat
        // without a fight.
        realms.RecordWin();
        // The extra hour covers the remainder: a price of 250 at 100 an hour takes 2.5 hours, and
        // even a quotient cut to 2 becomes 3.
        game.Run(seconds: 2.1).Sync().SkipClock(TimeSpan.FromHours((goods.NeedNum / seat.Rate) + 1));

        game.Click("域外").Click("前往", beside: realm.Name).Click("域外商店");
        // Read before the purchase, as the labels are compared with this sum less the price.
        var income = realms.m_curMoney;
        Gains(goods.ItemId, goods.ItemNum, () => Buy(goods.ItemId).Click("购买"));

        // In the shop, and on the board behind it.
        Assert.Equal(2, game.Texts.Count(text => text == $"{income - goods.NeedNum}"));
    }

    private void RestartAndSleep()
    {
        var points = XiaoFeiManager.PointsLeft;
        game.Restart().Click("坊市");
        // The limit used up in VisitTheMarket holds after the restart, and is lifted by the new
        // day further down.
        Assert.Equal("次数不足,无法购买", Buy(limited.ItemId).LastToast);
        Assert.True(game.Press(Key.Escape).Click("基金").Sees("已领取"));
        Assert.True(game.Press(Key.Escape).Click("福利").Sees("已领取"));
        Assert.False(game.CanClick("领取") || game.Click("月卡").Sees("领取"));

        game.SkipClock(TimeSpan.FromDays(1));
        // The card's screen is still open from the check above, and the new day brings its gift
        // back.
        Gains(ItemIds.DailyGiftB, OnlineShopManager.CardGiftCount, () => game.Click("领取", beside: "30天"));
        game.Press(Key.Escape).Click("坊市");
        Assert.Equal("购买成功", Buy(limited.ItemId).LastToast);
        // The tier claimed for spending and the points left do not start over with the day.
        Assert.True(game.Press(Key.Escape).Click("地图").Click("仙城").Click("商城").Click("积分").Sees("已领取"));
        Assert.True(game.Click("积分兑换").Sees($"积分:{points}"));
    }
}
