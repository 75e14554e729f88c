/*
 * Drives the destiny manager and its screen through a scripted TestGame, checking draws, slot
 * opening, redraws and page purchases. Most tests press buttons on the open screen and then read
 * the manager's dictionaries, the toasts and the bag, while the draw test calls the manager
 * directly. Random results are fixed by queued rolls that have to be scripted before the action
 * that consumes them. Pages bought online count as unlocked only once the server's reply has been
 * processed, so that test syncs between asking and checking.
 */
namespace Qingya.Tests.Cultivation;

/// <summary>The destiny patterns and their pages.</summary>
public sealed class DestinyTests
{
    private static IReadOnlyList<cfg.item.MingGeInsCfg> Patterns => Cfg.Instance.MingGeIns.DataList;

    [Fact]
    public void Each_pattern_owns_exactly_its_weight_of_the_draw()
    {
        using var game = TestGame.NewCharacter();
        var destiny = game.Get<MingGeManager>();
        var bound = 0;
        foreach (var pattern in Patterns)
        {
            // Arguments are evaluated left to right, so the first roll is the old bound and the
            // second is one below the new bound. With rates 10 and 5 the rolls are 0 and 9, then
            // 10 and 14: both ends of each band, which leaves no room for a gap or overlap.
            game.Random.Script(bound, (bound += pattern.Rate) - 1);
            destiny.RefreshMingGe(1, 4);
            destiny.RefreshMingGe(2, 4);
            Assert.Equal([pattern.Id, pattern.Id], destiny.m_mingGeD.Values);
        }
    }

    [Fact]
    public void A_slot_needs_its_realm_its_page_and_its_price()
    {
        using var game = TestGame.NewCharacter().Open<MingGeUI>();
        var price = Cfg.Instance.MingGe.Get(1).UnlockNum;
        game.Toasts.Clear();

        // Each refusal isolates one condition: slot two lacks the realm, the first slot lacks the
        // price, and page two is still locked although the price is now held.
        game.Click("slot2").Click("开启").Give(BagItemType.MingGeShi, price).Click("命盘二").Click("开启");
        Assert.Equal(["境界不足", "资源不足", "未解锁"], game.Toasts);

        // Opening spends the whole price but must not trigger a save.
        Assert.False(game.SavesOn(() => game.Click("命盘一").Click("开启")));
        Assert.Equal([1], game.Get<MingGeManager>().m_mingGe.Keys);
        Assert.Equal(0, game.Count(BagItemType.MingGeShi));
    }

    [Fact]
    public void A_top_pattern_is_redrawn_only_on_confirmation_and_a_plain_redraw_saves()
    {
        var row = Cfg.Instance.MingGe.Get(1);
        using var game = TestGame.NewCharacter().Give(BagItemType.MingGeShi, 2 * row.NeedNum);
        var destiny = game.Give(BagItemType.修为, 2 * row.NeedXw).Get<MingGeManager>();
        var top = destiny.m_mingGe[1] = Patterns.First(pattern => pattern.Quality == 4).Id;

        // The first request is cancelled and the second left open, so neither the top pattern nor
        // the stones may have changed yet.
        game.Open<MingGeUI>().Click("改命").Click("取消").Click("改命");
        Assert.Equal((top, 2 * row.NeedNum), (destiny.m_mingGe[1], (int)game.Count(BagItemType.MingGeShi)));

        // A roll of 0 falls into the first pattern's band, which makes the outcome of the
        // confirmed redraw known.
        game.Random.Script(0);
        Assert.False(game.SavesOn(() => game.Click("确定")));
        Assert.Equal(Patterns[0].Id, destiny.m_mingGe[1]);

        Assert.True(game.SavesOn(() => game.Click("改命")));
        Assert.Equal(0, game.Count(BagItemType.MingGeShi));
        // Only a range is required: a second unpaid redraw would leave at least NeedXw and fail.
        Assert.InRange(game.Count(BagItemType.修为), 0, row.NeedXw - 1);
    }

    [Fact]
    public void A_paid_page_is_the_one_asked_for_whatever_is_pressed_before_the_reply()
    {
        using var game = TestGame.Online().GiveMoney(2400).Open<MingGeUI>();
        var (destiny, screen) = (game.Get<MingGeManager>(), game.Screen<MingGeUI>());

        // Page 4 is requested before the reply for page 2 arrives; after the sync only page 2 may
        // be unlocked.
        foreach (var page in new[] { 2, 4 })
        {
            screen.RefreshBtns(page);
            screen.BuyPage();
        }

        game.Sync();
        Assert.Equal([2], destiny.m_unlockMingGePage);

        game.Click("命盘四").Click("解锁此页").Click("应用").Click("命盘五").Click("解锁此页");
        Assert.Equal([2, 3], destiny.m_unlockMingGePage);
        // Page numbers count from 0, so 命盘四 is page 3. The balance of 2400 - 366 - 666 = 1368
        // shows that only the two unlocked pages were charged.
        Assert.Equal((3, 2400 - 366 - 666), (destiny.m_curEquip, game.Get<OnlineShopManager>().m_moneyNum));
        Assert.True(game.Click("命盘三").CanClick("应用") && game.Click("命盘四").Sees("已应用"));
    }

    [Fact]
    public void A_page_confirmed_after_its_screen_is_gone_is_saved_and_listed_once()
    {
        using var game = TestGame.NewCharacter().Open<MingGeUI>();
        var screen = game.Screen<MingGeUI>();

        // The reply reaches a screen that has already been abandoned, and the page must still be
        // stored and saved. The repeated call then must not add it twice.
        Assert.True(game.Abandon(screen).SavesOn(() => screen.BuySuccess(3)));
        screen.BuySuccess(3);

        Assert.Equal([3], game.Get<MingGeManager>().m_unlockMingGePage);
    }
}
