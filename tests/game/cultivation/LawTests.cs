/*
 * Tests training, forgetting and learning laws. Holding places one law in the manager before the
 * screen opens, so button presses act on a known level and progress. Each test then compares the
 * stored law, the toasts and the items spent.
 */
namespace Qingya.Tests.Cultivation;

public sealed class LawTests
{
    private static readonly cfg.item.FaZeCfg first = Cfg.Instance.FaZe.DataList[0];

    /// <summary>
    /// Progress of exactly 100 does not raise the level, but 100 + 5 does and carries 5 over. A
    /// draw of 99 gains only 10. With the insight talent the lowest gain of 5 becomes 7, and 99 +
    /// 15 leaves 14.
    /// </summary>
    [Theory]
    [InlineData(95, 5, false, 1, 100)]
    [InlineData(100, 5, false, 2, 5)]
    [InlineData(0, 99, false, 1, 10)]
    [InlineData(0, 0, true, 1, 7)]
    [InlineData(99, 10, true, 2, 14)]
    public void Training_gains_five_to_ten_and_levels_only_past_a_hundred(
        int before, int draw, bool hasInsight, int level, int after)
    {
        using var game = Holding(new FaZeUnit { lv = 1, m_value = before });
        var laws = game.Get<FaZeManager>();
        game.Get<TianFuMgr>().m_tianfu = [hasInsight ? TianFuMgr.LawInsight : 0, 0, 0];
        game.Give(BagItemType.法则, laws.GetCostNum(first.Id)).Random.Script(draw);

        game.Click("升级");

        var law = laws.m_faze[first.Id];
        Assert.Equal((level, after, 0), (law.lv, law.m_value, game.Count(BagItemType.法则)));
        // The attribute follows the level alone, not the progress toward the next one.
        Assert.Equal(first.Basevalue + (level * first.Ratevalue), laws.GetAttrValue((AttrType)first.Ins));
        Assert.Equal("资源不足", game.Click("升级").LastToast);
    }

    [Fact]
    public void The_top_level_refuses_training_unpaid()
    {
        using var game = Holding(new FaZeUnit { lv = FaZeManager.MaxLevel }).Give(BagItemType.法则, 99_999);

        Assert.Equal(("等级已满", 99_999), (game.Click("升级").LastToast, game.Count(BagItemType.法则)));
    }

    [Fact]
    public void Forgetting_needs_a_pill_to_the_end_and_takes_only_one()
    {
        using var game = Holding(new FaZeUnit { lv = 1 });
        Assert.Equal(("资源不足", false), (game.Click("遗忘").LastToast, game.CanClick("确认")));

        // The pill is spent while the question is open, so confirming has to check again and keep
        // the law.
        game.Give(BagItemType.忘忧丹, 1).Click("遗忘").Bag.CostItem(BagItemType.忘忧丹, 1);
        Assert.True(game.Click("确认").Get<FaZeManager>().HasFaZe(first.Id));

        // Two pills are given and the confirmation is called once more after it succeeded. One
        // pill must remain.
        game.Give(BagItemType.忘忧丹, 2).Click("遗忘").Click("确认").Screen<FaZeUI>().SureDele();
        Assert.Equal((1, false), (game.Count(BagItemType.忘忧丹), game.CanClick("确认")));
        Assert.Equal(["资源不足", "资源不足", "遗忘成功"], game.Toasts.TakeLast(3));
    }

    [Fact]
    public void A_draw_skips_the_families_held_and_a_stone_is_kept_when_nothing_can_be_learned()
    {
        var stone = FaZeManager.StoneOf(first.Quality);
        using var game = Holding(new FaZeUnit { lv = 1 }).Give(stone, 1);
        var laws = game.Get<FaZeManager>();

        // The character already holds a law and may not learn another, so the stone has to stay in
        // the bag.
        laws.Learn(first.Quality);
        Assert.Equal((1, 1), (laws.GetCurNum(), game.Count(stone)));

        // There are as many draws as laws in the table, enough to exhaust the families of this
        // quality. The surplus draws must add nothing.
        laws.GetAllFaZe().ToList().ForEach(_ => laws.LearnRandomFaZe(first.Quality));
        // The left side is free of duplicates, so equal sorted lists mean exactly one law per
        // family.
        Assert.Equal(
            laws.GetAllFaZe().Where(row => row.Quality == first.Quality).Select(row => row.Type).Distinct().Order(),
            laws.m_faze.Keys.Select(id => laws.GetFaZeById(id).Type).Order());
    }

    private static TestGame Holding(FaZeUnit law)
    {
        var game = TestGame.NewCharacter();
        game.Get<FaZeManager>().m_faze[first.Id] = law;
        return game.Open<FaZeUI>();
    }
}
