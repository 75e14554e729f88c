/*
 * Covers the glyph manager and its screen: placing, merging, breaking down, buying and converting.
 * Glyph ids combine a kind in the thousands with a level in the last digits, so 1005 and 3005
 * share a level. Held glyphs are counted by id, while placed ones are stored by row and slot.
 * Tests fill these stores directly and then mostly act through the screen.
 */
namespace Qingya.Tests.Cultivation;

/// <summary>Placing, merging, decomposing, exchanging and converting divine glyphs.</summary>
public sealed class GlyphTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own game and
    /// Dispose closes it.
    /// </summary>
    private readonly TestGame game = TestGame.NewCharacter();

    private ZhuanShengMgr Glyphs => game.Get<ZhuanShengMgr>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Placing_swaps_with_the_slot_and_taking_all_back_loses_nothing()
    {
        Glyphs.m_shenGeData = new() { [1001] = 1, [1002] = 1 };
        // 1003 goes into row 1, which the player cannot click yet. It must still count in the
        // total and come back when everything is taken off.
        Glyphs.EquipShenGe(1, 0, 1003);

        // 1001 fills the empty slot and 1002 then replaces it, which puts 1001 back among the held
        // glyphs.
        game.Open<ShenGeUI>().Click("slot0-0").Click("glyph1001").Click("镶嵌").Click("glyph1002").Click("镶嵌");
        game.Press(Key.Escape);

        var total = Cfg.Instance.ShenGe.Get(1002).Insvalue + Cfg.Instance.ShenGe.Get(1003).Insvalue;
        Assert.Equal((1, 0, 1002), (Glyphs.GetShenGeNum(1001), Glyphs.GetShenGeNum(1002), Glyphs.GetShenGeByPos(0, 0)));
        Assert.True(game.Sees($" + {total}"));
        Assert.False(game.CanClick("slot1-0"));

        // The second press finds nothing placed and must not return any glyph twice.
        game.Click("全部卸下").Click("全部卸下");
        Assert.Equal(new() { [1001] = 1, [1002] = 1, [1003] = 1 }, Glyphs.GetShenGeData());
        Assert.False(game.Sees(" + "));
    }

    /// <summary>
    /// The rows give the highest level a merge may reach: 4 at realm 99 and 20 at realm 200. 1003
    /// may thus become 1004 at realm 99, but 1004 may not become 1005.
    /// </summary>
    [Theory]
    [InlineData(99, 1003, 2, null)]
    [InlineData(99, 1003, 1, "数量不足")]
    [InlineData(99, 1004, 2, "无法合成")]
    [InlineData(130, 1008, 2, null)]
    [InlineData(199, 1016, 2, "无法合成")]
    [InlineData(200, 1019, 2, null)]
    [InlineData(200, 1020, 2, "无法合成")]
    public void Two_glyphs_merge_as_far_as_the_realm_allows(int realm, int id, int held, string? refusal)
    {
        // Earlier toasts are cleared because a successful merge is expected to leave LastToast
        // null.
        game.AtLevel(realm).Toasts.Clear();
        Glyphs.AddShenGe(id, held);

        Glyphs.MergeGlyphs(id);

        Assert.Equal(refusal, game.LastToast);
        Assert.Equal(refusal is null ? (0, 1) : (held, 0), (Glyphs.GetShenGeNum(id), Glyphs.GetShenGeNum(id + 1)));
    }

    [Fact]
    public void Early_servers_split_a_glyph_and_later_ones_grind_it()
    {
        game.Get<GameMgr>().curServerID = 7;
        Glyphs.AddShenGe(3002, 1);
        game.Random.Script(0, 0);
        game.Open<ShenGeUI>();
        Assert.False(game.CanClick("碎片兑换"));

        // Both scripted draws of 0 yield 1001, so splitting 3002 gives two of them. A 1001 itself
        // cannot be split.
        game.Click("slot0-0").Click("glyph3002").Click("分解").Press(Key.Escape).Click("glyph1001").Click("分解");
        Assert.Equal(("无法分解", 0, 2), (game.LastToast, Glyphs.GetShenGeNum(3002), Glyphs.GetShenGeNum(1001)));

        game.Get<GameMgr>().curServerID = 8;
        // On server 8 the two remaining glyphs become dust, and the third press has none left.
        game.Click("分解").Click("分解").Click("分解");
        Assert.Equal(("数量不足", 2 * Cfg.Instance.ShenGe.Get(1001).Fenjienum), (game.LastToast, Glyphs.m_fenmo));
    }

    [Fact]
    public void Fragments_buy_a_glyph_before_any_glyph_was_chosen()
    {
        game.Get<GameMgr>().curServerID = 8;
        // 319 pays one price of 160 and leaves 159, one short of a second purchase.
        Glyphs.m_fenmo = 160 + 159;

        game.Open<ShenGeUI>().Click("碎片兑换").Click("兑换", beside: "offer2005");
        Assert.Equal("兑换成功", game.LastToast);
        var price = game.Find<Widget>("offer2005").Descendants<Label>().Single(label => label.Name == "need");
        // Text differing from PlainText shows that the price carries markup, not just the words.
        Assert.Equal(("神格碎片*160", true), (price.PlainText, price.Text != price.PlainText));

        game.Click("兑换", beside: "offer2005");
        Assert.Equal(("资源不足", 159, 1), (game.LastToast, Glyphs.m_fenmo, Glyphs.GetShenGeNum(2005)));
    }

    [Fact]
    public void Held_and_placed_glyphs_are_converted_apart_and_keep_their_levels()
    {
        Glyphs.m_shenGeData = new() { [1005] = 2, [2005] = 1 };
        Glyphs.m_shenge[0] = new() { [0] = 1007, [1] = -1 };

        game.Open<ShenGeUI>().Click("背包转换").Click("kind3000").Press(Key.Escape).Click("镶嵌转换").Click("kind4000");

        // Two 1005 and one 2005 become the same id, so their counts must be added: 2 + 1 = 3.
        Assert.Equal(new() { [3005] = 3 }, Glyphs.GetShenGeData());
        // The empty slot's -1 must not be converted into a glyph id.
        Assert.Equal(new() { [0] = 4007, [1] = -1 }, Glyphs.m_shenge[0]);
    }
}
