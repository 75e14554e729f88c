/*
 * Covers titles, which are activated, raised by tiers or granted for days, and stories, which an
 * item unlocks. Titles have tiers from 0 up to Max, with NotOwned as the separate value for a
 * title the player lacks. The tests go through the screens where they can and call ChengJiuManager
 * or XiaoShuoManager directly for grants, day changes and out-of-range values. Restart shows what
 * a save brings back.
 */
namespace Qingya.Tests.Shop;

/// <summary>The titles and the stories.</summary>
public sealed class CollectionTests : IDisposable
{
    private const int TimedTitle = 17;

    private readonly TestGame game = TestGame.NewCharacter();
    private readonly cfg.item.ChengJiuCfg first = Cfg.Instance.ChengJiu.DataList[0];

    private ChengJiuManager Titles => game.Get<ChengJiuManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_title_is_activated_and_raised_to_its_highest_tier_and_a_save_cannot_exceed_that()
    {
        Assert.False(game.Open<ChengJiuUI>().CanClick("佩戴"));
        game.Click("激活");
        for (var tier = 0; tier < first.Max; tier++)
        {
            // Activation alone gives tier 0, so Max clicks reach the top: with a Max of 3 the loop
            // sees 0, 1 and 2 and ends at 3.
            Assert.Equal(tier, Titles.GetChLv(first.Id));
            game.Click("升级");
        }

        Assert.Equal((true, false, false), (game.CanClick("佩戴"), game.CanClick("升级"), game.CanClick("激活")));
        Assert.Equal(first.InsValue[first.Max], Titles.GetAttrValue((AttrType)first.Ins));

        // Puts the tier beyond the table, where InsValue may have no entry; after the restart it
        // must be back at Max.
        Titles.UpCj(first.Id, first.Max + 3);
        Assert.Equal(first.Max, game.Restart().Get<ChengJiuManager>().GetChLv(first.Id));
    }

    [Fact]
    public void A_granted_title_is_listed_only_while_owned_and_a_new_grant_restarts_its_day()
    {
        var name = Cfg.Instance.ChengJiu.Get(TimedTitle).Name[0];
        // Opens the screen anew for each look, so that the list reflects the grants and resets
        // made since.
        bool IsListed() => game.Open<ChengJiuUI>().CanClick(name);
        Assert.False(IsListed());

        Titles.AddSpecialChengHao(TimedTitle, 1);
        Assert.Equal(0, Titles.GetChLv(TimedTitle));
        Titles.Reset();
        // A one-day grant outlives the next Reset and ends with the one after. Without this second
        // grant the title would be gone at the second Reset; with it, the third one ends it.
        Titles.AddSpecialChengHao(TimedTitle, 1);
        Titles.Reset();
        Assert.True(IsListed());

        Titles.Reset();
        Assert.False(IsListed());
    }

    [Fact]
    public void A_title_whose_threshold_is_not_met_is_refused()
    {
        var (position, row) = Cfg.Instance.ChengJiu.DataList.Index().First(title => title.Item.NeeVlaue[0] > 0);
        var screen = game.Open<ChengJiuUI>().Screen<ChengJiuUI>();

        // SeleCj takes the position in the table, not the title's Id. Both calls go to the
        // screen's methods directly, so the refusal has to come from there and not from a disabled
        // button.
        screen.SeleCj(position);
        screen.UpArchive();

        Assert.Equal(("条件不足", ChengJiuManager.NotOwned), (game.LastToast, Titles.GetChLv(row.Id)));
    }

    [Fact]
    public void An_unlocked_story_can_be_opened_until_the_game_restarts()
    {
        var story = Cfg.Instance.Bag.Get(Cfg.Instance.XiaoShuo.DataList[0].Wupinid[0]);
        Assert.True(game.Open<XiaoShuoUI>().Sees(story.Name));
        Assert.False(game.CanClick(story.Name));

        // The unlock goes by the item's id, not the story row's.
        game.Get<XiaoShuoManager>().AddXiaoShuo(story.Id);
        Assert.True(game.Open<XiaoShuoUI>().Click(story.Name).Sees(story.Desc));

        // The unlock is not kept over a restart: the story can no longer be clicked.
        Assert.False(game.Restart().Open<XiaoShuoUI>().CanClick(story.Name));
    }
}
