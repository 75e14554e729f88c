/*
 * Checks the opening of acupoints on the tempering screen: the chance of a draw, the choice of
 * pills that raise it, and the realm each channel needs. Expected numbers come from the LianTi
 * table, where Type separates the channels. Opened points are the ids in SkillMgr's m_xueWei,
 * which two tests fill directly to reach a late state.
 */
namespace Qingya.Tests.Cultivation;

public sealed class TemperingTests
{
    private static readonly cfg.item.LianTiCfg[] channel =
        [.. Cfg.Instance.LianTi.DataList.Where(row => row.Type == 1)];
    private static readonly cfg.item.LianTiCfg first = channel[0];

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_draw_up_to_the_chance_opens_the_point_even_if_its_pill_was_never_held(int above, bool opens)
    {
        using var game = TestGame.NewCharacter().AtLevel(51).Open<LianTiUI>();
        Assert.Equal("资源不足", game.Click("冲穴").LastToast);

        // BaseVal is in hundredths of a percent. A draw equal to the chance still opens the point,
        // and one more fails.
        game.Give(BagItemType.修为, first.NeedXw).Random.Script((first.BaseVal / 100) + above);
        game.Click("冲穴");

        Assert.Equal((opens, !opens), (Acupoints.IsOpened(first), game.LastToast == "冲穴失败"));
        // Some cultivation is gone after success and failure alike; the exact amount is left open.
        Assert.InRange(game.Count(BagItemType.修为), 0, first.NeedXw - 1);
    }

    [Fact]
    public void The_chosen_pills_never_pass_certainty_or_what_is_held()
    {
        // Each pill adds one percent, so room is the number that reaches 100%; a BaseVal of 3000
        // would leave 70. Two more than that are held.
        var (room, other) = ((10_000 - first.BaseVal) / 100, Cfg.Instance.LianTi.DataList.Last(row => row.Type == 2));
        using var game = TestGame.NewCharacter().AtLevel(71).Give(first.NeedItem, room + 2).Give(other.NeedItem, 99);
        // Opens all points of the second channel but its last, so that this one is offered.
        game.Get<SkillMgr>().m_xueWei.AddRange(
            Cfg.Instance.LianTi.DataList.Where(row => row.Type == 2 && row != other).Select(row => row.Id));
        string Chosen() => game.Find<Bar>("m_slider").Text;

        game.Open<LianTiUI>().Click("手阳明").Click("+1").Click("-10").Click("+10").Click("+10").Click("+10");
        // Only the three +10 clicks remain in the number; the +1 and -10 before them leave no
        // trace.
        Assert.Equal("30/99", Chosen());

        game.Click("手太阴").Click("+1");
        Assert.Equal(($"{room}/{room + 2}", true), (Chosen(), game.Sees("100.0%")));

        game.Give(BagItemType.修为, first.NeedXw).Random.Script(99);
        game.Click("冲穴").Click("+1");
        // The attempt used up exactly room pills, so the two spare ones are all that the next
        // point can take.
        Assert.Equal((true, "2/2"), (Acupoints.IsOpened(first), Chosen()));
    }

    [Fact]
    public void A_channel_waits_for_its_realm_and_a_finished_one_offers_nothing()
    {
        using var game = TestGame.NewCharacter().AtLevel(50).Give(BagItemType.修为, 99_000_000).Open<LianTiUI>();
        Assert.Equal(("境界不足", false), (game.LastToast, game.CanClick("冲穴")));

        var opened = game.AtLevel(70).Get<SkillMgr>().m_xueWei;
        opened.AddRange(channel.Select(row => row.Id));
        var screen = game.Click("手太阴").Click("手阳明").Screen<LianTiUI>();
        // The button is disabled by now, so the handlers are called directly to prove that they
        // refuse as well.
        screen.AddItemNum(1);
        screen.GetReward();

        Assert.Equal((channel.Length, false), (opened.Count, game.CanClick("冲穴")));
        Assert.Equal(0, screen.Descendants<TabBar>().Single().Selected);
    }
}
