/*
 * Tests drawing arts from the stele, marking them in the catalogue and trading in the shop. A new
 * level 80 character with the stele screen open is built for each test, and currency is added as
 * needed. Scripted rolls decide first whether the chosen position is favoured and then which art
 * is taken.
 */
namespace Qingya.Tests.Cultivation;

/// <summary>The stele, its catalogue and its shop.</summary>
public sealed class ImmortalPathTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter().AtLevel(80).Open<XianDaoBei>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Roll 49 still favours the chosen position 2, while 50 falls through to the second roll. The
    /// larger purse exceeds an int, so payment must work on long values.
    /// </summary>
    [Theory]
    [InlineData(49, 2, 40_000)]
    [InlineData(50, 0, 40_000 + (1L << 31))]
    public void Half_of_the_draws_favour_the_chosen_position_of_an_open_grade(int roll, int position, long held)
    {
        // Grade 2 is clicked as well, yet the expected art is of grade 1, so a closed grade does
        // not replace the choice.
        game.Give(ItemIds.ImmortalIncome, held).Click("选择碑文").Click("grade1").Click("grade2").Click("血经").Click("确定");
        game.Random.Script(roll, 0);

        game.Click("领悟");

        Assert.Equal((1, held - 40_000), (game.Count(FirstArt(1, position)), game.Count(ItemIds.ImmortalIncome)));
    }

    [Fact]
    public void A_known_art_is_paid_for_and_lost_and_even_a_refused_draw_saves()
    {
        var art = FirstArt(0, 0);
        game.Give(ItemIds.ImmortalIncome, 20_000).Get<SkillMgr>().LearSkill(SkillType.ShenTong, art);
        game.Random.Script(0, 0);

        Assert.True(game.Click("领悟").Sees("早已习得"));
        // An art already learned gives no item, but the 20,000 is still spent.
        Assert.Equal((0, 0), (game.Count(art), game.Count(ItemIds.ImmortalIncome)));
        Assert.True(game.Click("确定").SavesOn(() => game.Click("领悟")));
        Assert.Equal("资源不足", game.LastToast);

        Assert.True(game.Click("仙术").Sees("已领悟"));
        Assert.False(game.Click("二重").Sees("已领悟"));
    }

    [Fact]
    public void The_shop_keeps_its_prices_daily_limits_and_realm_gates()
    {
        var rows = game.Get<ShopManager>().GetDuiHuanById(5);
        var (row, gated) = (rows[0], rows.First(offer => offer.LimitBuyLv > 80));
        var name = Cfg.Instance.Bag.Get(row.ItemId).Name;
        game.Click("仙市").Click("兑换", beside: name);
        Assert.Equal("资源不足", game.LastToast);

        // One price more than the daily limit is given, so the last refusal comes from the limit
        // and not from an empty purse. 1L keeps the product in long.
        game.Give(row.NeedId[0], row.NeedNum[0] * (row.Limit + 1L));
        // Purchases 0 to Limit - 1 save; the extra one is refused and must not save.
        for (var i = 0; i <= row.Limit; i++)
        {
            Assert.Equal(i < row.Limit, game.SavesOn(() => game.Click("兑换", beside: name)));
        }

        Assert.Equal("次数不足,无法购买", game.LastToast);
        Assert.Equal(row.ItemNum * row.Limit, game.Count(row.ItemId));
        Assert.Equal(row.NeedNum[0], game.Count(row.NeedId[0]));
        Assert.True(game.Sees($"({row.Limit}/{row.Limit})"));

        var gatedName = Cfg.Instance.Bag.Get(gated.ItemId).Name;
        // The test click throws when the exchange button of a gated offer cannot be pressed,
        // although its item can still be inspected.
        Assert.Throws<InvalidOperationException>(() => game.Click("兑换", beside: gatedName));
        Assert.True(game.Click("item", beside: gatedName).IsOpen<ItemTipUI>());
    }

    /// <summary>
    /// The first matching row in table order is what a second roll of 0 picks.
    /// </summary>
    private static int FirstArt(int grade, int position) =>
        Cfg.Instance.XianShuBiao.DataList.First(row => row.QualityType == grade && row.ViewType == position).ItemId;
}
