using Qingya.Tool;

namespace Qingya.Tests.Journeys;

/// <summary>
/// A raise at its table's last row shows its button finished, and a click on it still answers with the raise's own
/// refusal, so that the player learns why, and spends nothing.
/// </summary>
public sealed class FinishedRaisesJourney
{
    /// <summary>
    /// The way to each raise's screen once it is at its last row, its button, what that then reads, and the refusal
    /// a click on it answers with (none for the tree, whose feeding panel says itself that the tree is at its top).
    /// </summary>
    private static readonly Dictionary<string, (Func<TestGame, TestGame> Way, string Button, string Finished, string? Refusal)> Raises =
        new()
        {
            ["strengthening"] = (game => game.Click("炼器").Click("强化"), "强化", "已满级", "已满级"),
            ["forge"] = (game => game.Click("炼器").Click("升级"), "开始升级", "已满级", "已满级"),
            ["tree"] = (game => game.Open<WuDaoShuUI>(), "浇灌", "已达到最高级", null),
            ["rebirth"] = (game => game.Open<ZhuanShengUI>(), "挑战", "已达到最高级", "已达到最高级"),
            ["buildings"] = (game => game.Open<HouShanUI>(), "扩建", "已达到最高级", "已达到最高级"),
            ["treasures"] = (game => game.Open<FaBaoUI>(), "升级", "等级已满", "等级已满"),
            ["laws"] = (game => game.Open<FaZeUI>(), "升级", "等级已满", "等级已满"),
            ["formations"] = (game => game.Open<ZhenFaUI>(), "升级", "已达到最高级！", "已达到最高级！"),
            ["realm"] = (game => game.Click("修炼"), "突破", "等级已满", "等级已满"),
            ["spirit treasures"] = (game => game.Open<NewLingBaoUI>().Click("equip", beside: FirstSpiritTreasure), "升阶", "灵宝达到上限~", "灵宝达到上限~"),
            ["elements"] = (game => game.Open<WuXingUI>().Click("金"), "领悟", "已达到最高级", "已达到最高级"),
        };

    public static TheoryData<string> Systems => [.. Raises.Keys];

    private static string FirstSpiritTreasure => Cfg.Instance.LingBao.DataList[0].Name;

    [Theory]
    [MemberData(nameof(Systems))]
    public void A_raise_at_its_last_row_shows_a_finished_button_that_still_answers_with_its_refusal(string system)
    {
        using var game = TestGame.NewCharacter();
        GMUI.AddAllItem();
        LastRows.Systems.Single(levelled => levelled.Name == system).Top();
        var (way, button, finished, refusal) = Raises[system];
        way(game.Restart());

        AssertFinishedAndRefusing(game, button, finished, refusal);
    }

    [Fact]
    public void A_node_of_the_trial_tree_at_its_cap_shows_itself_full_even_with_no_point_to_spend()
    {
        using var game = TestGame.NewCharacter();
        var capped = Cfg.Instance.WuJin.DataList.Last(node => node.IsBaiFen > 0);
        var trial = game.Get<ZhuanShengMgr>();
        (trial.m_wuJinData[capped.Id], trial.m_curCeng, trial.m_curDian) = (500, 500, 0);
        var list = game.Open<WuJinUI>().Stage.Descendants<Scroller>().Last(scroller => scroller.IsActiveInTree);
        game.Stage.LayOut();
        list.Position = list.Range;

        // The point is asked for before the cap, so an empty purse is what answers.
        AssertFinishedAndRefusing(game, $"node{capped.Id}", "已满", "资源不足");
    }

    /// <summary>
    /// The raise's button, found by its name (or inside the widget so named), is shown finished with the finished
    /// caption, and a click on it answers with the refusal and spends nothing.
    /// </summary>
    private static void AssertFinishedAndRefusing(TestGame game, string name, string finished, string? refusal)
    {
        game.Stage.LayOut();
        var shown = game.Stage.Descendants<Widget>().Where(widget => widget.IsActiveInTree && widget.Name == name);
        var button = shown.SelectMany(widget => widget is TextButton own ? [own] : widget.Descendants<TextButton>())
            .Last(candidate => candidate.IsActiveInTree && game.Stage.IsReachable(candidate));
        var bag = game.Bag.m_bag.ToDictionary(item => item.Key, item => item.Value.m_curNum);
        game.Toasts.Clear();

        game.Click(button).Run(1);

        Assert.Equal((finished, true, refusal), (button.Caption, button.IsFinished, game.LastToast));
        Assert.Equal(bag, game.Bag.m_bag.ToDictionary(item => item.Key, item => item.Value.m_curNum));
    }
}
