/*
 * Takes a player through an outer realm: entry by level, a win recorded while the server is down,
 * purchases paid from the seat's income, and the seat buttons on the screen. The first test works
 * against a test server and calls Sync before it reads what the server answered. The second skips
 * the server and hands world data straight to JieYuManager. Both set the manager's public fields
 * first, because its methods work from them.
 */
using Hostdb;

namespace Qingya.Tests.Online;

/// <summary>Entering an outer realm, reporting a seat and buying with its income.</summary>
public sealed class OuterRealmTests
{
    [Fact]
    public void A_win_is_reported_as_it_was_until_the_server_has_it_and_its_income_buys_goods()
    {
        var (realm, seat) = (Cfg.Instance.YuWai.Get(1), JieYuManager.SeatAt(1, 1));
        using var game = TestGame.Online().AtLevel(realm.LimitMinLv - 1);
        Assert.Equal("境界不足", game.Click("域外").Click("前往", beside: realm.Name).LastToast);
        game.AtLevel(realm.LimitMinLv).Report().Click("前往", beside: realm.Name);
        var realms = game.Get<JieYuManager>();

        game.Server.Stop();
        (realms.m_challengePos, realms.m_damage) = (seat.Id, 55_000);
        // The win is recorded with the server down, then the fields are overwritten with another
        // realm's seat and 7 damage. A report that read them when it is finally sent would carry
        // the wrong fight. The health read back later, 66_000, is 1.2 times the 55_000 set before
        // this call.
        realms.RecordWin();
        (realms.m_challengePos, realms.m_damage, realms.m_world) = (JieYuManager.SeatAt(2, 1).Id, 7, 2);
        game.Await(() => !game.Get<AccountManager>().isOnline).Run(5).Server.Start();
        game.Await(() => game.Get<AccountManager>().isOnline).Run(2.1).Sync();
        Assert.False(realms.m_IsSuccess);

        var goods = Cfg.Instance.Shop.DataList.First(row => row.ShopId == realm.ShopId);
        realms.BuyYuWaiItem(goods.ItemId);
        Assert.Equal("资源不足", game.Sync().LastToast);
        // Price divided by rate gives the hours of income needed; the extra hour covers a
        // remainder that the division may drop.
        game.SkipClock(TimeSpan.FromHours((goods.NeedNum / seat.Rate) + 1));
        realms.EnterWorld(realm.Id);
        game.Sync();
        Assert.Equal((seat.Id, 66_000), (realms.m_curPos, realms.GetHpByMonsterId(seat.BossId)));

        var expected = game.Count(goods.ItemId) + goods.ItemNum;
        realms.BuyYuWaiItem(goods.ItemId);
        game.Sync().Runtime.Quit();
        Assert.Equal(expected, game.Restart().Count(goods.ItemId));
    }

    [Fact]
    public void Only_the_own_guards_seat_loses_its_button_and_a_seats_health_fits_a_fighter()
    {
        var seats = Cfg.Instance.YuWaiBoss.DataList.Where(seat => seat.WorldId == 1).ToList();
        var (guards, players) = (seats.First(seat => seat.IsNPc), seats.First(seat => !seat.IsNPc));
        using var game = TestGame.NewCharacter();
        var realms = game.Get<JieYuManager>();
        int ButtonsWhenHolding(int seat)
        {
            realms.m_world = 1;
            realms.ReceiveMyWorldData(seat, 0);
            realms.ReceiveWorld([new AccountData { YuwaiId = players.Id, YuwaiDamage = 178_957 }]);
            Assert.Single(game.Texts, "自己");
            return game.Screen<JieYuBossUI>().Descendants<TextButton>().Count(button => button.Active);
        }

        // The two calls run from left to right, so the health check below sees the world as left
        // by the player's seat. Its 178_957 damage must give exactly int.MaxValue, not a number
        // that has wrapped below zero.
        Assert.Equal((11, 12), (ButtonsWhenHolding(guards.Id), ButtonsWhenHolding(players.Id)));
        Assert.Equal(int.MaxValue, realms.GetHpByMonsterId(players.BossId));
    }
}
