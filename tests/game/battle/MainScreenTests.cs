/*
 * Drives the main screen as a player would, clicking labels and reading the texts shown, and
 * compares it with the fight and the managers behind it. Each test starts from a truce, in which
 * the character neither attacks nor falls, so a boss or wave ends when the test slays it or leaves
 * the map. Changes made to the state are mostly followed by Step or Run before the screen is read,
 * because the header and the panels refresh as the game advances. A few tests trigger an event
 * directly to reach a value that a normal fight would not give.
 */
using System.Numerics;

namespace Qingya.Tests.Battle;

public sealed class MainScreenTests : IDisposable
{
    private readonly TestGame game = Fighting.Truce();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last row would wrap if attack and defence were added as ints; the result must stop at
    /// int.MaxValue. The row with 0.3 also pins the rounding: other precision or another order of
    /// operations could shift 454 by one.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 1000, 0.5f, 525)]
    [InlineData(100, 50, 1000, 0.3f, 454)]
    [InlineData(int.MaxValue, int.MaxValue, 5, 0, int.MaxValue)]
    public void Battle_power_uses_floats_and_never_wraps(int attack, int defence, int hp, float speed, int expected) =>
        Assert.Equal(expected, BattlePower.OfCharacter(attack, defence, hp, speed));

    [Fact]
    public void Battle_power_counts_the_first_two_pets_and_is_refreshed_every_ten_seconds()
    {
        // Replaces the 50,000,000 of the truce before the map is entered again, so that the power
        // of the character alone is measured at this value.
        game.Player.m_otherTiZhi = 1000;
        var alone = game.Idle(MapIds.First).Step().Player.m_battlePower;
        game.Deploy(2);
        game.Deploy(3);

        // One second after both pets arrive the old value must still stand; the refresh falls
        // within the ten seconds that follow.
        Assert.Equal(alone, game.Run(1).Player.m_battlePower);
        // Only positions 1 and 2 count. Position 1 is empty and the pet in 3 adds nothing, so the
        // pet in 2 is the whole difference.
        var expected = alone + game.Get<PetManager>().GetPetUnitByPos(2)!.GetBattlePower();
        Assert.True(game.Run(10).Sees($"{expected}"));
    }

    [Fact]
    public void While_nothing_is_shown_the_header_waits_and_the_frame_before_it_is_seen_brings_it_up_to_date()
    {
        var stones = game.Step().Count(BagItemType.灵石);
        Assert.True(game.Sees(Util.NumUnit(stones)));
        game.Stage.IsUnseen = true;
        game.Give(BagItemType.灵石, 12_345).Run(1);
        // The stones are already in the bag; only the text lags while the stage is unseen. A
        // single step after it becomes visible must be enough to catch up.
        Assert.False(game.Sees(Util.NumUnit(stones + 12_345)));

        game.Stage.IsUnseen = false;
        Assert.True(game.Step().Sees(Util.NumUnit(stones + 12_345)));
    }

    /// <summary>
    /// Offered lists the buttons for going back, going on and challenging. Its tuple is evaluated
    /// from left to right, so the Step in the first element refreshes the panel for all three.
    /// </summary>
    [Fact]
    public void The_stage_panel_offers_what_the_floor_allows()
    {
        (bool, bool, bool) Offered() => (game.Step().CanClick("last"), game.CanClick("下一层"), game.CanClick("挑战"));

        Assert.Equal((false, false, true), Offered());
        game.Click("挑战");
        Assert.Equal((false, false, false), Offered());
        game.Win();
        Assert.Equal((true, false, true), Offered());
        Assert.True(game.Sees("第2层"));
        game.Click("last");
        // Back on the first floor, which is already beaten, the way on is open and the challenge
        // is no longer offered.
        Assert.Equal((false, true, false), Offered());
        Assert.Equal(1002, game.Click("下一层").Fight().mapID);
    }

    [Fact]
    public void The_boss_bar_starts_full_never_shows_less_than_nothing_and_leaves_with_the_boss()
    {
        var boss = game.Challenge(MapIds.WorldBoss).Enemies().Single();
        var row = Cfg.Instance.Monster.Get(boss.cfgID);
        Assert.True(game.Sees(row.Name) && game.Sees($"{(int)row.Hp}/{(int)row.Hp}"));

        // The arguments are the health before, the health after and the maximum, so -50 of 900
        // must be shown as 0/900.
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateBossHp, new BattleResult(10, -50, 900));
        Assert.Contains("0/900", game.Texts);
        Assert.False(game.Idle(MapIds.First).Sees(row.Name));
    }

    [Fact]
    public void The_drop_list_keeps_the_nine_newest_in_order_and_shows_the_last()
    {
        for (var count = 1; count <= 11; count++)
        {
            ClienEventManager.Instance.TriggerEvent(EventID.addRewardItem, $"1/{count}");
        }

        var lines = game.Texts.Where(text => text.StartsWith("获得:", StringComparison.Ordinal));
        // Of eleven drops, 1 and 2 are pushed out and 3 to 11 remain, oldest first.
        Assert.Equal(Enumerable.Range(3, 9).Select(count => $"获得:灵石*{count}"), lines);
        var scroll = game.Screen<MainUI>().Descendants<ScrollView>().Single();
        // A position equal to the range means the list is scrolled to its very end, where the
        // newest line is.
        Assert.Equal(scroll.Range, scroll.Position);
    }

    [Fact]
    public void Difficulty_never_falls_below_one_and_replaces_the_wave()
    {
        // Idle passes difficulty 0 here, and a click on minus must still give 1. Pinning the
        // random source keeps chance out of the comparison of health between the waves.
        game.Idle(MapIds.Cultivation).Step().Click("-", beside: "难度").Random.Pinned = 0;
        Assert.Equal(1, game.Fight().difficulty);

        var before = game.Click("-", beside: "难度").Enemies()[0].HP;
        Assert.True(game.Click("+", beside: "难度").Enemies()[0].HP > before);
        Assert.True(game.Sees("2层"));

        game.Get<BigMapMgr>().m_curTempVal = 9;
        Assert.Equal(0, game.Click("重测").Get<BigMapMgr>().m_curTempVal);
        // The difficulty chosen by clicks must survive a restart.
        Assert.Equal(2, game.Restart().Fight().difficulty);
    }

    [Fact]
    public void The_character_is_pictured_in_its_own_professions_figure_as_the_fight_shows_it()
    {
        const int Monk = 2;
        static string Name(Sprite? sprite) => Path.GetFileName(sprite!.Path);
        (string Fight, string Tab, string Retreat) Pictured()
        {
            var shown = (game.Fight().player.Name, Name(game.Find<MainTab>("角色").Sprite));
            // The retreat picture exists only after this call and a step. Claiming the reward at
            // the end lets Pictured run a second time from the main screen.
            game.Get<OfflineRewardMgr>().Calculate(60);
            var retreat = Name(game.Step().Find<Picture>("figure").Sprite);
            game.Click("领取");
            return (shown.Item1, shown.Item2, retreat);
        }

        var first = Pictured();
        Assert.Equal((first.Fight, first.Fight), (first.Tab, first.Retreat));

        game.Player.AddLingTi(Monk);
        // Entering the map again after the choice lets the fight show the new figure; without it
        // the first element could still be the old one.
        game.Open<LingInfoUI>(new LingTiargs(Monk)).Click("设为当前").Press(Key.Escape).Idle(MapIds.First).Step();
        Assert.Equal(("体修", "体修", "体修"), Pictured());
    }

    [Fact]
    public void One_tab_is_open_at_a_time_and_the_one_under_the_map_comes_back()
    {
        game.Click("修炼");
        Assert.Equal((false, true), (game.IsOpen<RoleInfoUI>(), game.IsOpen<SkillInfoUI>()));

        game.Click("地图");
        Assert.False(game.IsOpen<SkillInfoUI>());
        // Travelling closes the map, and the tab that was open beneath it must return, not the one
        // open at the start.
        game.Click(Cfg.Instance.Map.Get(MapIds.First).Name).Click("前往");
        Assert.Equal((false, true), (game.IsOpen<MapUI>(), game.IsOpen<SkillInfoUI>()));
        Assert.True(game.Click("地图").IsOpen<MapUI>());
    }

    [Fact]
    public void A_locked_account_is_marked_and_refused_the_map_and_the_draws()
    {
        game.Get<AccountManager>().isFengHao = true;

        game.Click("地图").Click("寻宝");
        // Called directly as the third refused entry, which accounts for the third toast.
        MainUI.OpenCeShi();

        Assert.Equal(["账号被封禁！", "账号被封禁！", "账号被封禁！"], game.Toasts);
        Assert.True(game.IsOpen<RoleInfoUI>() && game.Find<Picture>("lock").Active);
    }

    [Fact]
    public void Chat_needs_the_server_and_the_developer_button_needs_the_flag()
    {
        Assert.Equal("请链接服务器~", game.Click("聊天").LastToast);
        Assert.False(game.CanClick("调试"));
    }

    [Fact]
    public void Dragging_the_fight_carries_the_camera_round_it()
    {
        var camera = game.Runtime.FindByType<CameraCtrl>()!;

        // Dragging 90 times the sensitivity to the left stands for a quarter turn, whatever
        // sensitivity is set.
        game.Drag(new Vector2(540, 450), new Vector2(540 - (90 * camera.sensitivity), 450));

        Assert.Equal(270, camera.degree, 0.01f);
        // At 270 degrees the sine is -1 and the cosine 0, so the camera sits at minus the radius
        // on the x axis, at its usual height.
        Assert.Equal(0, Vector3.Distance(new Vector3(-camera.radius, camera.height, 0), camera.Position), 0.01f);
    }
}
