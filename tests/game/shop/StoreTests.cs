/*
 * Covers the market, where goods cost one currency, and the exchanges, where a price may consist
 * of several items. ShopManager keeps the numbers bought, which the screens show against a limit
 * and a new day sets back. The tests pick rows by their properties, give the player the exact
 * price and buy through the buttons beside a name. GivePrice and NameOf serve as shared helpers,
 * the latter for the mall's tests too.
 */
using cfg.item;

namespace Qingya.Tests.Shop;

/// <summary>The market, the exchanges and the mystery shop.</summary>
public sealed class StoreTests
{
    internal static string NameOf(int itemId) => Cfg.Instance.Bag.Get(itemId).Name;

    [Fact]
    public void The_market_sells_nothing_below_a_rows_level_or_short_of_its_price_and_saves_a_purchase()
    {
        // The level must be above 1, so that a level below it exists to be refused.
        var row = Cfg.Instance.Shop.DataList.First(row => row is { ShopId: 1, LimitBuyLv: > 1 });
        using var game = TestGame.NewCharacter().AtLevel(row.LimitBuyLv - 1).Click("坊市");
        var (held, toasts) = (game.Count(row.ItemId), game.Toasts.Count);
        // Tops the currency up to exactly the price, so that the level alone stands in the way.
        game.Give(row.NeedId, row.NeedNum - game.Count(row.NeedId));

        game.Click("limit", beside: NameOf(row.ItemId));
        // Neither goods nor a toast: the click below the level is ignored in silence.
        Assert.Equal((held, toasts), (game.Count(row.ItemId), game.Toasts.Count));

        // The level is reached now, but the player is one short of the price.
        game.AtLevel(row.LimitBuyLv).Give(row.NeedId, -1);
        Assert.Equal("货币不足", game.Click("Button", beside: NameOf(row.ItemId)).LastToast);

        game.Give(row.NeedId, 1).Click("Button", beside: NameOf(row.ItemId)).Runtime.Quit();
        // The game was ended just after the purchase, so the goods, the spent currency and the
        // number bought all have to come from the purchase's own save.
        game.Restart();
        Assert.Equal((held + row.ItemNum, 0L), (game.Count(row.ItemId), game.Count(row.NeedId)));
        Assert.Equal(1, game.Get<ShopManager>().GetBuyNum(row.Id));
    }

    [Fact]
    public void A_learned_recipe_is_marked_and_can_still_be_bought()
    {
        var row = Cfg.Instance.Shop.DataList
            .First(row => Cfg.Instance.Bag.Get(row.ItemId).Type == (int)ItemType.DanFang);
        using var game = TestGame.NewCharacter().AtLevel(row.LimitBuyLv).Give(row.NeedId, row.NeedNum).Click("坊市");
        Assert.False(game.Click("丹药").Sees("已习得"));

        // The recipe is known by the item's Value1, not by the item's own id.
        game.Get<NewLianDanManager>().LearnDanFang(Cfg.Instance.Bag.Get(row.ItemId).Value1);

        Assert.Single(game.Click("丹药").Texts, "已习得");
        Assert.Equal("购买成功", game.Click("Button", beside: NameOf(row.ItemId)).LastToast);
    }

    [Fact]
    public void Below_the_markets_first_tab_both_it_and_the_exchange_open_empty()
    {
        var gate = Cfg.Instance.Shop.DataList.Last(row => row.ShopId == 1).NeedLv;
        using var game = TestGame.NewCharacter();
        var level = game.Player.m_curIv;
        // The player's own level is kept above and given back before the final checks, which thus
        // find the screens as they were opened below the gate.
        game.AtLevel(gate - 1);

        Screens.Open("ShopUI#ShopUI");
        Screens.Open("DuiHuanUI#DuiHuanUI");

        Assert.Equal(["境界不足", "境界不足"], game.AtLevel(level).Toasts.TakeLast(2));
        // The exchange was opened last and lies on top, so it is checked first; Escape then
        // uncovers the market.
        Assert.False(game.Step().CanClick("GetBtn") || game.Press(Key.Escape).CanClick("Button"));
    }

    [Fact]
    public void An_exchange_takes_its_whole_price_or_none_of_it_and_stops_at_its_daily_limit()
    {
        var row = Cfg.Instance.DuiHuan.DataList.First(row => row is { ShopId: 3, Limit: > 1, NeedId.Count: > 1 });
        using var game = TestGame.NewCharacter().AtLevel(row.LimitBuyLv).Click("地图").Click("仙城").Click("神秘商店");
        string? Trade() => game.Click("GetBtn", beside: NameOf(row.ItemId)).LastToast;

        game.Give(row.NeedId[0], row.NeedNum[0]);
        // One of the needed items is there and another is missing. The first must still be held in
        // full, so nothing may be taken before the whole price is checked.
        Assert.Equal(("资源不足", row.NeedNum[0]), (Trade(), game.Count(row.NeedId[0])));

        // Gives one price more than the limit allows, so the last refusal comes from the limit and
        // not from missing items. With a limit of 2, three prices are given, two are spent and one
        // is left of the second item.
        GivePrice(game, row, times: row.Limit + 1);
        Assert.All(Enumerable.Range(0, row.Limit), _ => Assert.Equal("购买成功", Trade()));
        Assert.Equal("次数不足,无法购买", Trade());
        Assert.True(game.Sees($"({row.Limit}/{row.Limit})"));
        Assert.Equal((row.ItemNum * row.Limit, row.NeedNum[1]), (game.Count(row.ItemId), game.Count(row.NeedId[1])));
    }

    [Fact]
    public void The_exchange_hides_what_is_above_the_players_level_and_never_runs_out_of_an_unlimited_row()
    {
        var rows = Cfg.Instance.DuiHuan.DataList;
        var locked = rows.First(row => row is { ShopId: 1, LimitBuyLv: > 1 });
        // A Limit of zero or less means no limit.
        var unlimited = rows.First(row => row is { Limit: <= 0, LimitBuyLv: 1 });
        using var game = TestGame.NewCharacter().Open<DuiHuanUI>();

        // A counter that starts with "(0/" marks a row that can be traded; locked rows show the
        // level they need instead.
        var buttons = game.Texts.Count(text => text.StartsWith("(0/"));
        Assert.Equal(rows.Count(row => row is { ShopId: 1, LimitBuyLv: 1 }), buttons);
        Assert.True(game.Sees(Util.GetLvNameByLv(locked.LimitBuyLv) + "可购"));
        Assert.False(game.CanClick("奇珍"));

        GivePrice(game, unlimited, times: 20);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(game.Get<ShopManager>().Exchange(unlimited.Id)));
    }

    [Fact]
    public void A_new_day_gives_back_the_purchases_of_a_shop_left_open()
    {
        var sold = Cfg.Instance.Shop.DataList.First(row => row is { ShopId: 1, Limit: > 0, LimitBuyLv: 1 });
        // A limit above 1 leaves the row open after a single trade, so the screen shows a count
        // that is begun but not used up.
        var traded = Cfg.Instance.DuiHuan.DataList.First(row => row is { ShopId: 1, Limit: > 1, LimitBuyLv: 1 });
        using var game = TestGame.NewCharacter().Give(sold.NeedId, sold.NeedNum).Click("坊市");
        game.Click("Button", beside: NameOf(sold.ItemId));
        Assert.True(game.Sees($"限购(1/{sold.Limit})"));
        Assert.False(game.SkipClock(TimeSpan.FromDays(1)).Step().Sees("限购(1/"));

        GivePrice(game, traded);
        game.Press(Key.Escape).Open<DuiHuanUI>().Click("GetBtn", beside: NameOf(traded.ItemId));
        Assert.True(game.Sees($"(1/{traded.Limit})"));
        // The screen stays open over midnight and must drop the old count by itself.
        Assert.False(game.SkipClock(TimeSpan.FromDays(1)).Step().Sees($"(1/{traded.Limit})"));
    }

    internal static void GivePrice(TestGame game, DuiHuanCfg row, int times = 1)
    {
        // Adds to what the player already holds, multiplying each part of the price by the number
        // of trades.
        foreach (var (itemId, count) in ShopManager.PriceOf(row))
        {
            game.Give(itemId, count * times);
        }
    }
}
