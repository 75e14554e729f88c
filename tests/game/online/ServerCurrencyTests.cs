/*
 * Covers the money kept by the server, from charges and purchases to card gifts and the daily VIP
 * payment. A request changes nothing at once: Sync lets the server answer, and the result then
 * shows in OnlineShopManager, AccountManager or the toasts. CostItem holds one pending charge
 * together with its action, which runs when the charge is confirmed. Purchases are checked again
 * after a restart, to show that they were saved when they arrived.
 */
using cfg.item;

namespace Qingya.Tests.Online;

/// <summary>Spending and earning the money that the server keeps.</summary>
public sealed class ServerCurrencyTests
{
    private static OnlineRmbShopCfg Article(PaidGoodsType type) =>
        Cfg.Instance.OnlineRmbShop.DataList.First(row => row.Type == (int)type);

    [Fact]
    public void One_charge_pays_for_one_action_and_a_second_meanwhile_is_not_sent()
    {
        using var game = TestGame.Online().GiveMoney(500);
        var shop = game.Get<OnlineShopManager>();
        List<string> done = [];

        shop.CostItem(100, () => done.Add("first"));
        // This charge comes while the first is still unanswered, so it is dropped and not queued:
        // the balance ends at 500 - 100 = 400, not 370.
        shop.CostItem(30, () => done.Add("second"));
        game.Sync();
        // One confirmation more than there were charges; it must neither repeat the first action
        // nor run the dropped one.
        shop.CostSuccess();

        Assert.Equal(["first"], done);
        Assert.Equal(400, shop.m_moneyNum);
    }

    [Fact]
    public void A_refused_charge_gives_way_once_the_server_has_answered_and_never_runs_its_action()
    {
        using var game = TestGame.Online().GiveMoney(50);
        var shop = game.Get<OnlineShopManager>();
        List<string> done = [];

        shop.CostItem(51, () => done.Add("too dear"));
        Assert.True(shop.IsPaymentPending);
        game.Sync();
        Assert.Equal(("资源不足", false), (game.LastToast, shop.IsPaymentPending));

        // A confirmation that arrives now belongs to no charge of ours: it pays for nothing.
        shop.CostSuccess();
        // The price equals the whole balance of 50, which is still enough, and leaves nothing for
        // the next charge.
        shop.CostItem(50, () => done.Add("affordable"));
        game.Sync();
        Assert.Equal(["affordable"], done);

        shop.CostItem(1, () => done.Add("too dear"));
        game.Server.Stop();
        // With the server gone no answer can come, so the pending state has to end by itself.
        // Otherwise it would block later charges, as it blocks a second one above.
        game.Await(() => !shop.IsPaymentPending);
        Assert.Equal(["affordable"], done);
    }

    [Fact]
    public void Mall_goods_and_paid_packs_are_saved_as_they_arrive()
    {
        var (position, bundle) = Cfg.Instance.OnlineShop.DataList.Index().First(entry => entry.Item.IsLiBao != -1);
        var paid = Cfg.Instance.RmbLiBao.DataList[0];
        using var game = TestGame.Online().GiveMoney(bundle.Price);
        var before = game.Count(bundle.RewardId[0]);

        // BuyItemNum takes the row's position in the table, whereas the record of bought packs is
        // keyed by the row's Id.
        game.Get<OnlineShopManager>().BuyItemNum(position, 1);
        Assert.Equal(before + bundle.RewardNum[0], game.Sync().Count(bundle.RewardId[0]));
        Assert.Equal(bundle.LimitDay, game.Get<AccountManager>().m_buyLiBao[bundle.Id]);

        var expected = game.Count(paid.RewardId[^1]) + paid.RewardNum[^1];
        // Runtime.Quit ends the game before Restart, so the reward has to come from a save made
        // when the payment arrived.
        game.PayFor(paid.Id).Runtime.Quit();
        Assert.Equal(expected, game.Restart().Count(paid.RewardId[^1]));
    }

    [Theory]
    [InlineData(PaidGoodsType.MonthCard, ItemIds.DailyGiftB, "领取成功", "领取失败")]
    [InlineData(PaidGoodsType.PermanentCard, ItemIds.YearlyGiftB, "领取永久卡成功", "领取永久卡失败")]
    public void A_card_gives_once_a_day_and_only_to_its_holder(PaidGoodsType card, int gift, string yes, string no)
    {
        using var game = TestGame.Online();
        var shop = game.Get<OnlineShopManager>();
        var before = game.Count(gift);
        Action request =
            card == PaidGoodsType.MonthCard ? shop.RequestGetDailyRewardData : shop.RequestGetYearRewardData;
        // Empties the toasts first, so that the first one afterwards belongs to this claim.
        string? Claim()
        {
            game.Toasts.Clear();
            request();
            return game.Sync().Toasts[0];
        }

        Assert.Equal(no, Claim());
        game.PayFor(Article(card).Id);
        // The tuple is evaluated from left to right: the first claim of the day succeeds and the
        // second is refused.
        Assert.Equal((yes, no), (Claim(), Claim()));
        game.SkipClock(TimeSpan.FromDays(1));
        Assert.Equal(yes, Claim());

        // Two of the four claims succeeded, one on each day, at 10 gifts apiece.
        Assert.Equal(before + 20, game.Count(gift));
        Assert.False(game.Get<AccountManager>() is { m_isYueka: true } or { m_isNianka: true });
    }

    [Fact]
    public void The_daily_vip_money_is_paid_once()
    {
        using var game = TestGame.Online();
        var level = Cfg.Instance.VIP.DataList.First(row => row.RewardMoney > 0);

        game.Get<OnlineManager>().GetDailyReward(level.Id);
        // Asks again after the first request has been answered, so the refusal rests on the day's
        // record and not on a request still under way.
        game.Sync().Get<OnlineManager>().GetDailyReward(level.Id);

        Assert.Equal(level.RewardMoney, game.Sync().Get<OnlineShopManager>().m_moneyNum);
        Assert.False(game.Get<AccountManager>().m_isFristGet);
    }
}
