/*
 * Tests raising an element's level by pressing 领悟, with water (index 2) as the sample. Water
 * prepares the level before the screen opens, and each test then reads the level, the toast and
 * the remaining currency.
 */
namespace Qingya.Tests.Cultivation;

public sealed class ElementTests
{
    /// <summary>
    /// Draws 59 and 60 at level 7 bracket its success limit of 60, while level 0 succeeds even on
    /// 99. Levels 0 and 4 cost 10, level 7 costs 20.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 10, 1, "领悟成功")]
    [InlineData(7, 59, 20, 8, "领悟成功")]
    [InlineData(7, 60, 20, 7, "领悟失败")]
    [InlineData(4, 19, 10, 5, "领悟成功")]
    public void An_attempt_costs_by_tier_and_succeeds_by_step(int level, int draw, int cost, int after, string toast)
    {
        using var game = Water(level).Give(ItemIds.TowerIncome, cost);
        game.Random.Script(draw);

        game.Click("领悟");

        // Exactly one price was given, so a failed attempt must also leave 0.
        Assert.Equal((after, toast, 0), (Elements.LevelOf(2), game.LastToast, game.Count(ItemIds.TowerIncome)));
        Assert.Equal("资源不足", game.Click("领悟").LastToast);
        Assert.Equal(Cfg.Instance.WuXing.DataList[after].AddNum[2], game.Get<SkillMgr>().GetAttrValue(AttrType.DEF));
    }

    [Fact]
    public void The_last_level_shows_itself_as_the_next_and_refuses_unpaid()
    {
        var top = Elements.TopLevel;
        using var game = Water(top).Give(ItemIds.TowerIncome, 9999).Click("领悟");

        Assert.Equal(("已达到最高级", 9999), (game.LastToast, game.Count(ItemIds.TowerIncome)));
        Assert.True(game.Sees($"{top} → {top}"));
    }

    private static TestGame Water(int level)
    {
        var game = TestGame.NewCharacter();
        game.Get<SkillMgr>().m_wuxingLv[2] = level;
        return game.Open<WuXingUI>().Click("水");
    }
}
