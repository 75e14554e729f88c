/*
 * Checks payments, spending, the mall and daily claims against the balance that the server keeps.
 * Post sends a payment notice as it stands, while Buy pays for a player and hands back the calls
 * that player then gets. Most tests begin with one Currency purchase, worth 600, and follow the
 * balance from there. Pass moves the clock, which starts at noon, so the first midnight is twelve
 * hours away.
 */
namespace Qingya.Tests.Server;

public sealed class MoneyTests : ServerTest
{
    private const int Currency = 1;
    private const int MonthCard = 2;
    private const int PermanentCard = 3;
    private const int Privilege = 4;
    private const int Fund = 9;
    private const int FirstTopUp = 16;
    private const int Pack = 101;

    /// <summary>
    /// The order id decides: the same notice again is acknowledged without a second 600, while the
    /// same id for other goods is refused.
    /// </summary>
    [Fact]
    public void A_repeated_order_is_acknowledged_and_grants_once()
    {
        var ann = Player("ann");
        var notice = Notice("ann", Currency);

        Assert.True(Post(notice).Stored);
        Assert.True(Post(notice).Stored);
        Assert.False(Post(Notice("ann", Fund) with { OrderId = notice.OrderId }).Stored);

        ann.Pending().Are("RequestUpdateShopData");
        Assert.Equal([600, 0, 0, 0, ""], ann.Ask("UpdatePlayerShop")["UpdateShopView"]);
        Assert.Equal([6], ann.Ask("OpenJiFen")["ReceiveJiFen"]);
    }

    [Fact]
    public void A_notice_that_does_not_match_an_account_a_server_and_a_price_buys_nothing()
    {
        var ann = Player("ann");
        var sound = Notice("ann", Currency);

        // Malformed notices must come back as not stored, without an exception, and none may
        // change the balance.
        Assert.All(
            [
                Notice("bob", Currency), Notice("ann", 77), Notice("ann", Currency, amount: 5),
                Notice("ann", Currency, serverId: 2), Notice("ann", Currency, serverId: 3),
                sound with { OrderId = "" }, sound with { ExtraInfo = "{" }, sound with { ExtraInfo = "null" },
                sound with { ExtraInfo = null! }, sound with { ExtraInfo = new string('x', 20_000) },
            ],
            notice => Assert.False(Post(notice).Stored));
        Assert.Equal(0, ann.Ask("UpdatePlayerShop").Money);
    }

    [Fact]
    public void A_server_of_its_own_takes_payments_only_once_its_operator_allows_them()
    {
        // The operator's setting takes effect on the running server, without a restart.
        Options = Options with { TestPayments = false };
        Player("ann");

        Assert.Equal(new(false, "服务器未开启测试支付"), Post(Notice("ann", Currency)));
        Operator.Settings.TestPayments = true;
        Assert.True(Post(Notice("ann", Currency)).Stored);
    }

    [Fact]
    public void Every_kind_of_paid_goods_shows_in_the_state_and_packs_wait_for_the_shop()
    {
        var ann = Player("ann");
        Buy(ann, "ann", Privilege).Are("UpdateVip", "RequestUpdateShopData");
        foreach (var product in new[] { MonthCard, MonthCard, PermanentCard, Fund, FirstTopUp, FirstTopUp, Pack })
        {
            Buy(ann, "ann", product).Are("RequestUpdateShopData");
        }

        // The state starts with the balance, the month card's days, the permanent card and the
        // fund. Two month cards add up to 60 days. The pack's goods, 70 of item 7 and 80 of item
        // 8, arrive only when the shop opens, ahead of its own reply.
        object[] state = [0, 60, 1, 1, "aaaa"];
        Assert.Equal(state, ann.Ask("OpenYueKa").Are("ReceiveOpenYueKa")["ReceiveOpenYueKa"]);
        Assert.Equal(state, ann.Ask("OpenJiJin")["ReceiveOpenJiJin"]);
        var shop = ann.Ask("OpenOnlineShop").Are("ReceiveReward", "ReceiveReward", "ReceiveOpenShop");
        Assert.Equal([[7, 70], [8, 80], state], shop.Calls.Select(call => call.Arguments));
        ann.Ask("UpdatePlayerShop").Are("UpdateShopView");
    }

    [Fact]
    public void A_cost_is_charged_only_within_the_balance()
    {
        var ann = Player("ann");
        Buy(ann, "ann", Currency);

        // One more than the balance is refused, and so is a negative cost, which would add money.
        // The exact balance may be spent.
        Assert.Equal(["资源不足"], ann.Ask("CostMoney", 601).Are("ShowServerInfo")["ShowServerInfo"]);
        ann.Ask("CostMoney", -1).Are("ShowServerInfo");
        Assert.Equal(0, ann.Ask("CostMoney", 600).Are("CostSuccess", "UpdateShopView").Money);
    }

    [Fact]
    public async Task Connections_of_one_account_cannot_spend_its_money_twice()
    {
        Buy(Player("ann"), "ann", Currency);
        var devices = Enumerable.Range(0, 8).Select(_ => Player("ann")).ToList();

        var answers = await Task.WhenAll(devices.Select(device => Task.Run(() => device.Ask("CostMoney", 250))));

        // A paid cost brings two calls and a refusal one. From 600, two costs of 250 leave 100,
        // too little for a third, in whatever order the eight requests arrive.
        Assert.Equal(2, answers.Count(answer => answer.Calls.Count == 2));
        Assert.Equal(100, devices[0].Ask("UpdatePlayerShop").Money);
    }

    [Fact]
    public void The_mall_sells_goods_by_position_and_refuses_what_does_not_add_up()
    {
        var ann = Player("ann");
        Buy(ann, "ann", Currency);

        // 42,949,673 x 100 wraps round to 4 in 32 bits.
        foreach (var (position, count) in new[] { (0, 7), (0, 0), (0, -1), (0, 42_949_673), (-1, 1), (3, 1), (1, 2) })
        {
            ann.Ask("RequestBuyItem", position, count).Are();
        }

        var bought = ann.Ask("RequestBuyItem", 0, 3).Are("ReceiveBuyItem", "UpdateShopView");
        // Position 0 sells item 7 five at a time for 100, so three make 15 pieces and cost 300.
        // The refused requests before must have cost nothing.
        Assert.Equal([7, 15], bought["ReceiveBuyItem"]);
        Assert.Equal(300, bought.Money);
    }

    [Fact]
    public void A_pack_returns_after_its_days_unless_it_is_sold_once()
    {
        var ann = Player("ann");
        Buy(ann, "ann", Currency);
        // The first pack costs 30 and the second 40: 600, 570, 530.
        Assert.Equal([1], ann.Ask("RequestBuyItem", 1, 1)["ReceiveBuyLiBao"]);
        Assert.Equal(530, ann.Ask("RequestBuyItem", 2, 1).Money);

        // Days count by midnights, not by hours since the purchase. After 35 hours one has passed
        // and the pack is still away; the 36th brings the second midnight and the pack returns for
        // another 30. The second pack stays sold.
        Pass(hours: 35);
        ann.Ask("RequestBuyItem", 1, 1).Are();
        Pass(hours: 1);

        ann.Ask("RequestBuyItem", 2, 1).Are();
        Assert.Equal(500, ann.Ask("RequestBuyItem", 1, 1).Money);
        ann.Ask("RequestBuyItem", 1, 1).Are();
    }

    [Fact]
    public void Daily_claims_reopen_at_the_servers_midnight_and_the_month_card_runs_out()
    {
        var ann = Player("ann");
        (bool, bool, bool, bool) Claims() => (
            (bool)ann.Ask("GetYueKaReward")["ReceiveGetDailyReward"][0]!,
            (bool)ann.Ask("GetNianKaReward")["ReceiveGetYearReward"][0]!,
            ann.Ask("GetRewardMoney", 1, true).Calls.Count > 0,
            ann.Ask("GetNewReward").Calls.Count > 0);
        Assert.Equal([1], ann.Ask("GetDailyRewardMoney", 1).Are("ReceiveGetMoneySuccess").Calls[0].Arguments);
        ann.Ask("GetDailyRewardMoney", 99).Are();

        // Claims takes what it asks about, so each call changes what the next one finds. Before
        // the cards only the last two succeed; after them only the first two do, as the others are
        // used up for the day.
        Assert.Equal((false, false, true, true), Claims());
        Buy(ann, "ann", MonthCard);
        Buy(ann, "ann", PermanentCard);
        Assert.Equal((true, true, false, false), Claims());
        // This stops six minutes short of midnight, so nothing may reopen yet. Midnight then also
        // takes a day off the month card, leaving 29, and 29 days later it no longer pays.
        Pass(hours: 11.9);
        Assert.Equal((false, false, false, false), Claims());
        Pass(hours: 0.1);
        Assert.Equal((true, true, true, true), Claims());
        Assert.Equal([30, 29, 1, 0, ""], ann.Ask("UpdatePlayerShop")["UpdateShopView"]);
        Pass(hours: 29 * 24);
        Assert.Equal((false, true, true, true), Claims());
    }
}
