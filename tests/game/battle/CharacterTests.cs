/*
 * Follows a character's growth through the screens: breakthroughs, allotted points, the doors to
 * other systems, spirit body levels and the repair of loaded data. Most tests set the state on the
 * player or a manager, click through the interface by caption, and read the same fields or the
 * toasts afterwards. AtLevel changes the level in the middle of a chain, so a door can be tried on
 * both sides of its limit.
 */
namespace Qingya.Tests.Battle;

public sealed class CharacterTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 0, 2, null)]
    [InlineData(1, -1, 1, "境界不足")]
    [InlineData(1620, 0, 1620, "等级已满")]
    public void A_breakthrough_turns_cultivation_into_five_points(int level, int spare, int after, string? refusal)
    {
        // The cultivation held is exactly the cost, or one less for the refused case. At 1620, the
        // last level, even the full amount is refused and stays with the player.
        var held = game.AtLevel(level).Player.GetNextExp() + spare;

        game.Give(BagItemType.修为, held).Click("修炼").Click("突破");

        Assert.Equal((after, 5 * (after - level)), (game.Player.m_curIv, game.Player.m_otherSum));
        Assert.Equal(refusal, game.LastToast);
        Assert.Equal(refusal is null ? 0 : held, game.Count(BagItemType.修为));
    }

    [Fact]
    public void Points_move_within_the_budget_and_count_only_once_confirmed()
    {
        game.Player.m_otherSum = 2;
        var attack = AttrCalculator.GetAttrValue(AttrType.ATK);
        // Opening the screen again drops the unconfirmed point, so there is nothing left to
        // confirm.
        game.Open<RoleInfoUI>().Click("+", beside: "耐力").Open<RoleInfoUI>();
        Assert.False(game.CanClick("确认加点"));

        // The minus finds no pending point to take back, and the third plus exceeds the budget of
        // two. The player's own fields stay untouched until confirmation.
        game.Click("-", beside: "耐力").Click("+", beside: "根骨").Click("+", beside: "根骨").Click("+", beside: "根骨");
        Assert.Equal(2, game.Player.m_otherSum);

        game.Click("确认加点");
        Assert.Equal((2, 0, 0), (game.Player.m_otherGen, game.Player.m_otherNaiLi, game.Player.m_otherSum));
        Assert.True(AttrCalculator.GetAttrValue(AttrType.ATK) > attack);
        Assert.Equal($"{AttrCalculator.GetAttrValue(AttrType.ATK)}", game.Find<StatSlot>("攻击").Text);
    }

    [Fact]
    public void Points_refunded_while_the_screen_is_open_survive_a_confirmation()
    {
        var reset = Cfg.Instance.Bag.DataList.First(row => row.Type == (int)ItemType.ResetRole);
        (game.Player.m_otherSum, game.Player.m_otherMinJie) = (1, 14);
        game.AtLevel(4).Give(reset.Id, 1).Open<RoleInfoUI>().Click("+", beside: "根骨");

        game.Click("背包").Click($"item{reset.Id}").Click("使用").Press(Key.Escape).Click("确认加点");

        // The reset brings the points to 20, five for each of the four levels. The pending point
        // is taken from that new total and leaves 19; writing back the sum remembered at opening
        // would lose the refund.
        Assert.Equal((1, 0, 19), (game.Player.m_otherGen, game.Player.m_otherMinJie, game.Player.m_otherSum));
    }

    [Fact]
    public void The_details_show_the_totals_that_the_tab_has_no_room_for()
    {
        // Agility of 25 adds 5 percent crit chance, 15 percent attack speed and 12.5 percent to
        // the base crit damage of 150.
        game.Player.m_ins.m_insValue[AttrType.MINJIE] = 25;

        game.Click("详情");

        Assert.Equal(
            ["5.0%", "1.15/秒", "162.5%"],
            new[] { "暴击", "攻速", "暴击伤害" }.Select(name => game.Find<StatSlot>(name).Text));
    }

    [Fact]
    public void Doors_above_the_realm_say_what_opens_them()
    {
        // Levels 30 and 10 are the last ones at which these doors stay shut; the test below opens
        // them at 31 and 11.
        game.AtLevel(30).Click("篆刻").AtLevel(10).Click("修炼").Click("五行");

        Assert.Equal(["元婴期解锁", "筑基期解锁"], game.Toasts);
    }

    [Fact]
    public void The_doors_open_from_their_realm_on()
    {
        Assert.True(game.Click("灵宝").IsOpen<NewLingBaoUI>());
        Assert.True(game.Press(Key.Escape).Click("灵体").IsOpen<LingTiListUI>());
        Assert.True(game.Press(Key.Escape).AtLevel(31).Click("篆刻").IsOpen<ZhuanKeUI>());
        Assert.True(game.Press(Key.Escape).AtLevel(11).Click("修炼").Click("五行").IsOpen<WuXingUI>());

        game.Get<SkillMgr>().m_lingHailv = SkillMgr.MaxLingHaiLv;
        Assert.True(game.Press(Key.Escape).Click("炼体").IsOpen<LianTiUI>());
    }

    [Fact]
    public void A_spirit_body_gains_one_level_at_a_time_and_stops_at_the_last_row()
    {
        var curve = Cfg.Instance.ZhiYeUp.DataList;
        var (profession, body) = game.Player.m_lintTi.Single();

        // Enough for two levels, but a single AddLingTi raises the body from 1 to 2 and takes only
        // the first row's cost, so the second row's amount is left over.
        game.Player.AddLingTiExp(profession, curve[0].ExpVal + curve[1].ExpVal);
        game.Player.AddLingTi(profession);
        Assert.Equal((2, curve[1].ExpVal), (game.Player.GetLingTi(profession)!.m_lv, body.m_exp));

        // At the last row there is no next cost to pay, so further experience must not raise the
        // level.
        body.m_lv = curve.Count;
        game.Player.AddLingTiExp(profession, curve[^1].ExpVal);
        Assert.Equal(curve.Count, body.m_lv);
    }

    [Fact]
    public void Loading_brings_impossible_levels_back_within_the_tables()
    {
        // Saving first fills the archive with valid data, so that the three fields changed next
        // are the only impossible ones.
        game.Get<GameMgr>().SaveData();
        var save = Archive.Instance;
        (save.m_PlayerLv, save.m_lingHaiLv, save.m_wuxingLv) = (1700, 53, new() { [0] = 7 });

        game.Get<GameMgr>().LoadData();

        Assert.Equal((1620, 50), (game.Player.m_curIv, game.Get<SkillMgr>().m_lingHailv));
        // The level of 7 falls back to 0, and the four elements missing from the saved table are
        // filled in with 0.
        Assert.Equal([0, 0, 0, 0, 0], game.Get<SkillMgr>().m_wuxingLv.Values);
    }
}
