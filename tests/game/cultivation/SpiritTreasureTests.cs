/*
 * Checks how spirit treasures gain levels from kills, rise in tier, turn into other fragments and
 * are assembled and equipped from two lists. The levelling test calls LingBaoManager directly,
 * since it follows exact experience from step to step; the others go through the screens. Viewing
 * prepares the tip window for the tier and conversion tests.
 */
using cfg.item;

namespace Qingya.Tests.Cultivation;

public sealed class SpiritTreasureTests
{
    private static readonly IReadOnlyList<LingBaoCfg> rows = Cfg.Instance.LingBao.DataList;
    private static readonly LingBaoCfg first = rows[0];

    [Fact]
    public void Kills_raise_the_equipped_treasure_one_level_at_a_time_up_to_its_tier()
    {
        using var game = TestGame.NewCharacter();
        var treasures = game.Get<LingBaoManager>();
        treasures.AddLingBao(first.Id);
        static int Need(int level) => (int)Cfg.Instance.LingBaoUp.Get(level).NeedNum;
        (int, int) After(int kills)
        {
            treasures.AddKillNum(kills);
            return (treasures.GetUnitById(first.Id).m_level, treasures.GetUnitById(first.Id).m_curExp);
        }

        // Kills give an unequipped treasure no experience, yet its own attribute already counts,
        // as the next assertion shows.
        Assert.Equal((1, 0), After(kills: 5));
        Assert.Equal(first.InsValue, treasures.GetAttrValueByType((AttrType)first.Ins));

        treasures.Equip(first.Id);
        treasures.GetUnitById(first.Id).m_curExp = Need(1) - 10;
        // One kill is worth 10, so this fills the bar exactly. The level rises only with the next
        // gain.
        Assert.Equal((1, Need(1)), After(kills: 1));
        // The full bar pays for level 2 and the whole 10,000 stays as experience, as one call
        // grants one level at most.
        Assert.Equal((2, 10_000), After(kills: 1000));
        Assert.Equal((3, 10_010 - Need(2)), After(kills: 1));
        // The first tier ends at level 3, so experience is cut to that level's need instead of
        // piling up.
        Assert.Equal((3, Need(3)), After(kills: 1));

        game.Give(first.NeedItem, 2);
        treasures.RaiseTier(first.Id);
        // The higher tier lifts the limit: the full bar pays for level 4 and the kill's 10 remain.
        Assert.Equal((4, 10), After(kills: 1));
        Assert.Equal(4 * first.BaseInsValue[1], treasures.GetAttrValueByType((AttrType)first.BaseIns[1]));
    }

    [Theory]
    [InlineData(3, 5, 3, 5, "资源不足")]
    [InlineData(3, 6, 4, 0, null)]
    [InlineData(15, 99, 15, 99, "灵宝达到上限~")]
    public void A_tier_costs_twice_its_number_in_fragments(int tier, int held, int tierAfter, int left, string? toast)
    {
        using var game = Viewing(first, tier, held).Click("升阶");

        var treasure = game.Get<LingBaoManager>().GetUnitById(first.Id);
        // Tier 3 costs 6 fragments, so 5 are refused and left untouched. At tier 15 even 99 buy
        // nothing.
        Assert.Equal((tierAfter, left, toast), (treasure.m_jie, game.Count(first.NeedItem), game.LastToast));
        Assert.Equal(tier == LingBaoManager.TopTier, game.CanClick("转换"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 0)]
    public void A_fragment_converts_into_one_with_a_star_more_if_there_is_any(int stars, int converted)
    {
        var row = rows.First(row => row.StarNum == stars);
        using var game = Viewing(row, LingBaoManager.TopTier, fragments: 2).Click("转换");

        // Sums over all treasures with one star more, because the test does not fix which one is
        // granted. No row has six stars, so a five-star fragment is not spent.
        var gained = rows.Where(better => better.StarNum == stars + 1).Sum(better => game.Count(better.NeedItem));
        Assert.Equal((2 - converted, converted), (game.Count(row.NeedItem), gained));
    }

    [Theory]
    [InlineData(nameof(NewLingBaoUI), 5)]
    [InlineData(nameof(LingBaoUI), 10)]
    public void Each_list_assembles_at_its_own_price_and_follows_equipping_when_reopened(string list, int price)
    {
        using var game = TestGame.NewCharacter().Give(first.NeedItem, price - 1);
        // Opened by name, since the two cases use different screen types.
        Screens.Open(Screens.NameOf(list));
        Assert.Equal("资源不足", game.Step().Click("merge", beside: first.Name).LastToast);

        game.Give(first.NeedItem, 1).Click("merge", beside: first.Name).Press(Key.Escape);
        // The list is opened afresh after assembling, so that the treasure offers equipping.
        Screens.Open(Screens.NameOf(list));
        game.Step().Click("equip", beside: first.Name).Click("装备").Press(Key.Escape);

        Assert.Equal((0, true), (game.Count(first.NeedItem), game.Sees("已装备")));
    }

    /// <summary>
    /// Returns a running game that the caller must dispose.
    /// </summary>
    private static TestGame Viewing(LingBaoCfg row, int tier, int fragments)
    {
        var game = TestGame.NewCharacter().Give(row.NeedItem, fragments);
        var treasures = game.Get<LingBaoManager>();
        // The window is opened without arguments, so the treasure to show is set in m_operateId
        // beforehand.
        treasures.AddLingBao(treasures.m_operateId = row.Id);
        treasures.GetUnitById(row.Id).m_jie = tier;
        // Cleared so that a null toast proves the click itself said nothing.
        game.Toasts.Clear();
        return game.Open<LingBaoTipUI>();
    }
}
