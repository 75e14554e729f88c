/*
 * Covers the payment sheet and the records passed to it. PayMoney or VessaToNative.Pay opens the
 * sheet, ConfirmPayment sends the order to the server, and the sheet closes only when the order is
 * accepted. The success event and the money follow that acceptance, not the click.
 */
namespace Qingya.Tests.Shop;

/// <summary>The test payment sheet, between a paid button and the real server.</summary>
public sealed class PaymentTests
{
    private static readonly cfg.item.OnlineRmbShopCfg pack = PaidGoods.CurrencyPacks.First();

    [Fact]
    public void Success_is_reported_only_once_the_server_has_the_order()
    {
        using var game = TestGame.Online();
        var (shop, reports) = (game.Get<OnlineShopManager>(), 0);
        game.Get<NativeToVessa>().payActionSuccessEvent += () => reports++;

        shop.PayMoney(pack.Id);
        Assert.True(game.Step().Sees("不会扣除任何真实钱款"));
        Assert.False(game.Sees(game.Get<AccountManager>().m_accountId));
        // Escape closes the sheet without an order, so the count of reports must still be 0
        // further down.
        Assert.False(game.Press(Key.Escape).IsPaying);

        shop.PayMoney(pack.Id);
        game.Server.Stop();
        Assert.True(game.Await(() => !game.Get<AccountManager>().isOnline).ConfirmPayment().Sees("无法连接服务器"));
        Assert.Equal((0, 0), (reports, shop.m_moneyNum));

        game.Server.Start();
        // Confirms the sheet that stayed open after the failure; the earlier attempt must not
        // count, so one report and one pack's money are expected.
        Assert.False(game.Await(() => game.Get<AccountManager>().isOnline).ConfirmPayment().IsPaying);
        Assert.Equal((1, pack.Num), (reports, shop.m_moneyNum));
    }

    [Fact]
    public void A_refusal_is_shown_on_the_sheet()
    {
        using var game = TestGame.Online();
        var buyer = new PayExInfo
        {
            serverId = TestServer.Row,
            account = game.Get<AccountManager>().m_accountId,
            itemId = pack.Id,
        };

        // Calls the payment layer directly, because an order one below the table's price is not
        // what the shop would send. The server compares the amount and refuses.
        VessaToNative.Pay(new PayInfo(pack.Price - 1, pack.Id, "", 1, "", buyer), new PayRoleInfo("", "", 1, 1, ""));

        Assert.True(game.Step().ConfirmPayment().Sees("商品或金额不符"));
        Assert.False(game.Click("取消").IsPaying);
    }

    [Fact]
    public void The_records_are_written_as_the_server_reads_them()
    {
        var extra = new PayExInfo { serverId = 14, serverPort = "17714", itemId = 16, itemName = "首充" };

        var purchase = new PayInfo(6, shopId: 0, "", 1, "", extra);

        Assert.Equal(
            """{"serverId":14,"serverPort":"17714","account":null,"itemId":16,"itemName":"首充"}""", purchase.extraInfo);
        // A shopId of 0 and a serverId of -1 mean none, and both become empty strings.
        Assert.Equal(("", ""), (purchase.shopId, new PayRoleInfo("", "", 10, serverId: -1, "").serverId));
    }
}
