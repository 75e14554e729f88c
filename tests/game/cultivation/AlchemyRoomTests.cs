/*
 * Brews from the first recipe, through the screen and through DanYaoManager, and checks products,
 * costs, experience and levels. Stocked gives the exact ingredients, so one brew empties them and
 * a single missing piece blocks it. Expected numbers come from the configuration tables and not
 * from literals, so the tests follow changes in those tables. The last test covers pill counts,
 * which DanYaoManager clears and NewLianDanManager's m_danYao shows.
 */
using System.Text.Json;
using cfg.item;

namespace Qingya.Tests.Cultivation;

/// <summary>The quick brews of the alchemy room, and its level.</summary>
public sealed class AlchemyRoomTests
{
    private static DanFangCfg First => Cfg.Instance.DanFang.DataList[0];

    // With half the experience of the second product, a roll below 50 lets it into the draw.
    [Theory]
    [InlineData(49, 1)]
    [InlineData(50, 0)]
    public void A_product_joins_the_draw_by_its_share_of_the_experience_it_needs(int roll, int product)
    {
        // A new character already has 1 experience, hence the 1 less: the total is exactly half
        // and the share reads 50.00%.
        using var game = Stocked().Give(BagItemType.炼丹经验, (First.NeedExp[1] / 2) - 1).Open<LianDanUI>();
        Assert.True(game.Sees("100.00%") && game.Sees("50.00%"));

        game.Random.Pinned = 1;
        game.Random.Script(roll);
        game.Screen<LianDanUI>().CreateDanYao();

        Assert.Equal([First.CreateItem[product]], First.CreateItem.Where(item => game.Count(item) == 1));
        Assert.All(First.NeedItem, item => Assert.Equal(0, game.Count(item)));
    }

    [Fact]
    public void A_brew_short_of_its_last_ingredient_pays_nothing()
    {
        // The last ingredient is the short one, so a brew that paid while still checking would
        // already have taken the first.
        using var game = Stocked().Give(First.NeedItem[^1], -1).Open<LianDanUI>().Click("炼制");

        Assert.Equal(("资源不足", First.NeedNum[0]), (game.LastToast, game.Count(First.NeedItem[0])));
        Assert.Equal(1, game.Get<DanYaoManager>().GetExp());
    }

    [Fact]
    public void A_new_level_keeps_its_experience_and_brings_the_next_recipe_at_once()
    {
        var (needed, second) = (Cfg.Instance.LianDanLv.Get(1).NeedNum, Cfg.Instance.DanFang.DataList[1]);
        // With the starting 1 this stands 10 below the threshold, and one brew brings it to
        // exactly the needed amount. The new level does not subtract it.
        using var game = Stocked().Give(BagItemType.炼丹经验, needed - 11).Open<LianDanUI>();
        Assert.False(game.CanClick(second.Name));

        Assert.True(game.Click("炼制").Click(second.Name).Sees(second.Desc));

        // After quitting and restarting, the level, experience and recipe must come from the save.
        game.Runtime.Quit();
        var room = game.Restart().Get<DanYaoManager>();
        Assert.Equal((2, needed), (room.GetLianDanLv(), room.GetExp()));
        Assert.Equal([First.Id, second.Id], room.m_danFange.Keys);
    }

    [Fact]
    public void The_level_rises_one_a_call_and_stops_at_the_last_row()
    {
        using var game = TestGame.NewCharacter();
        var (room, levels) = (game.Get<DanYaoManager>(), Cfg.Instance.LianDanLv.DataList);

        // Enough experience for the last row, yet one call raises the level by one. The loop then
        // calls once per row, more often than there are levels left, to show that it stops at the
        // end.
        room.AddExp(levels[^1].NeedNum);
        Assert.Equal(2, room.GetLianDanLv());

        levels.ToList().ForEach(_ => room.AddExp(1));
        Assert.Equal(levels[^1].Name, room.GetLianDanLvName());
    }

    [Fact]
    public void A_new_day_clears_limited_pills_but_never_what_was_eaten_from_the_furnace()
    {
        using var game = TestGame.NewCharacter();
        Archive.Instance.m_danYao = null;
        var (room, furnace) = (game.Get<DanYaoManager>(), game.Get<NewLianDanManager>());
        // Both managers load after the archived counts are emptied, so no earlier pill disturbs
        // the expected three.
        room.Load();
        furnace.Load();
        Array.ForEach([1001, 77, 78], pill => furnace.UseDanYao(pill, 5));
        // A daily limited recipe that yields 1001 and 77. Clearing sets 77 to 0 but keeps its
        // entry, leaves 1001 alone although the recipe names it, and does not touch 78, which is
        // not in it.
        var limited = new DanFang(JsonElement.Parse("""
            [{"id":1,"icon":"","name":"","desc":"","needExp":[-1,-1],"createItem":[1001,77],"needItem":[],"needNum":[],
              "isLimit":true,"isDay":true,"LimitNum":1,"beizhu":"","isIns":false,"insDes":"","beizhu2":""}]
            """));

        room.ClearDailyCounts(limited.DataList);

        Assert.Equal([5, 0, 5], furnace.m_danYao.Values);
    }

    /// <summary>A new character who holds exactly the ingredients of the first recipe.</summary>
    private static TestGame Stocked()
    {
        var game = TestGame.NewCharacter();
        foreach (var (item, count) in First.NeedItem.Zip(First.NeedNum))
        {
            // Gives the difference, which is negative if the character starts with more than the
            // recipe needs.
            game.Give(item, count - game.Count(item));
        }

        return game;
    }
}
