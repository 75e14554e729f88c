/*
 * Plays a few accounts against a real server to pin the rules for seats in the realms: hourly
 * income, eviction, refused reports and the shop. The server's clock moves only through Pass, so
 * incomes come out exact. The expected numbers rest on the rows of ServerTables, where seat 1 pays
 * 50 an hour and seat 3 belongs to realm 2.
 */
using Hostdb;

namespace Qingya.Tests.Server;

public sealed class OuterRealmTests : ServerTest
{
    private const int PlayerSeat = 1;
    private const int NpcSeat = 2;
    private const int SeatOfSecondRealm = 3;

    [Fact]
    public void A_seat_pays_by_the_hour_however_often_it_is_reported_or_looked_at()
    {
        var ann = Player("ann");
        ann.Ask("ChangeSuccess", PlayerSeat, 5f, 1);

        Pass(hours: 0.6);
        ann.Ask("ChangeSuccess", PlayerSeat, 5f, 1);
        Assert.Equal([PlayerSeat, 0], Standing(ann));
        Pass(hours: 0.6);
        // By now 0.6 + 0.6 = 1.2 hours have passed, which pays one whole hour; had the second
        // report restarted the count, the balance would still be 0.
        Assert.Equal([PlayerSeat, 50], Standing(ann));
        Pass(hours: 0.8);
        // The look at 1.2 hours must not lose the odd 0.2, which with 0.8 more completes the
        // second hour.
        Assert.Equal([0, 100], Standing(ann, realm: 2));
    }

    [Fact]
    public void A_winner_evicts_a_player_seats_holder_who_keeps_the_income_but_npc_seats_are_shared()
    {
        var (ann, bob, cat) = (Player("ann"), Player("bob"), Player("cat"));
        ann.Ask("ChangeSuccess", PlayerSeat, 5f, 1);
        Pass(hours: 2);
        bob.Ask("ChangeSuccess", PlayerSeat, 4.5f, 1);
        Pass(hours: 1);
        Assert.Equal([0, 100], Standing(ann));

        ann.Ask("ChangeSuccess", NpcSeat, 1f, 1);
        cat.Ask("ChangeSuccess", NpcSeat, 1f, 1);

        var board = ann.Ask("RequestYuWaiWorld", 1).Are("ReceiveMyWorldData", "ReceiveWorld");
        var holder = Assert.Single((List<AccountData>)board["ReceiveWorld"][0]!);
        Assert.Equal((bob.Id, PlayerSeat, 4.5), (holder.Id, holder.YuwaiId, holder.YuwaiDamage));
        Assert.Equal([NpcSeat, 100], board["ReceiveMyWorldData"]);
        bob.Ask("ChangeSuccess", SeatOfSecondRealm, 1f, 2);
        // Realm 1 counts ann and cat on the shared seat; bob counts only in realm 2, because
        // taking a seat there gave up his first.
        Assert.Equal(new List<int> { 2, 1 }, ann.Ask("OpenJieYuUI")["ReceiveJieYuData"][0]);
    }

    [Fact]
    public void A_report_that_cannot_be_true_is_answered_and_takes_no_seat()
    {
        var ann = Player("ann");

        foreach (var (seat, damage) in new[] { (SeatOfSecondRealm, 1f), (99, 1f), (1, -1f), (1, float.NaN) })
        {
            ann.Ask("ChangeSuccess", seat, damage, 1).Are("ReceiveRequest");
        }

        Assert.Equal(new List<int> { 0, 0 }, ann.Ask("OpenJieYuUI")["ReceiveJieYuData"][0]);
    }

    [Fact]
    public void The_realm_shop_checks_price_daily_limit_and_level()
    {
        var ann = Player("ann");
        object?[] Purchase(int item) => ann.Ask("BuyYuWaiItem", item)["ReceiveBuySuccess"];
        Assert.Equal([false, 7, 0], Purchase(7));
        ann.Ask("ChangeSuccess", PlayerSeat, 5f, 1);
        Pass(hours: 2);

        // Item 6 is sold only in shop 1, which belongs to no realm, so it is refused although 100
        // would be at hand.
        Assert.Equal([false, 6, 100], Purchase(6));
        Assert.Equal([true, 7, 80], Purchase(7));
        Assert.Equal([true, 7, 60], Purchase(7));
        Assert.Equal([false, 7, 60], Purchase(7));
        Assert.Equal([false, 8, 60], Purchase(8));
        ann.Report(level: 9);
        Assert.Equal([true, 8, 40], Purchase(8));
        Pass(hours: 10);
        // Ten hours from 14:00 reach local midnight, which renews the daily limit of 2; the
        // balance is 40 + 10 × 50 - 20 = 520.
        Assert.Equal([true, 7, 520], Purchase(7));
    }

    private static object?[] Standing(Peer peer, int realm = 1) =>
        peer.Ask("RequestYuWaiWorld", realm)["ReceiveMyWorldData"];
}
