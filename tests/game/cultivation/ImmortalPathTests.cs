namespace Qingya.Tests.Cultivation;

/// <summary>The stele, its catalogue and its shop.</summary>
public sealed class ImmortalPathTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter().AtLevel(80).Open<XianDaoBei>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(49, 2, 40_000)]
    [InlineData(50, 0, 40_000 + (1L << 31))]
    public void Half_of_the_draws_favour_the_chosen_position_of_an_open_grade(int roll, int position, long held)
    {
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
        Assert.Equal((0, 0), (game.Count(art), game.Count(ItemIds.ImmortalIncome)));
        Assert.True(game.Click("确定").SavesOn(() => game.Click("领悟")));
        Assert.Equal("资源不足", game.LastToast);

        Assert.True(game.Click("仙术").Sees("已领悟"));
        Assert.False(game.Click("二重").Sees("已领悟"));
    }

    private static int FirstArt(int grade, int position) =>
        Cfg.Instance.XianShuBiao.DataList.First(row => row.QualityType == grade && row.ViewType == position).ItemId;
}
