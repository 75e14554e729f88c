/*
 * Covers the tower, whose floors pay an hourly income, and the three trials and other dungeons.
 * TaManager keeps the floor reached, each trial's record and the runs used; the map being fought
 * is read from game.Fight(). Win clears the current floor, after which the next one starts by
 * itself until the last is done. Tests near an end set TaManager's counters first, so as not to
 * climb every floor.
 */
namespace Qingya.Tests.Battle;

public sealed class TowerTests : IDisposable
{
    private readonly TestGame game = Fighting.Truce().AtLevel(31);

    private TaManager Towers => game.Get<TaManager>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Hours_owed_are_paid_one_a_frame_at_the_rate_of_the_floor()
    {
        Towers.m_taLv = 17;
        var rate = Cfg.Instance.Ta.Get(17).RewardNum;

        // The 600 minutes owe ten hours. One frame pays one of them, and twenty more frames may
        // pay no more than the nine left.
        Towers.AddOffLineTime(600);

        Assert.Equal(rate, game.Step().Count(ItemIds.TowerIncome));
        Assert.Equal(10 * rate, game.Step(20).Count(ItemIds.TowerIncome));
    }

    [Fact]
    public void A_climb_goes_on_from_floor_to_floor_and_ends_at_the_top_without_leaving_the_table()
    {
        var top = Cfg.Instance.Ta.DataList[^1];
        Towers.m_taLv = top.Id - 1;
        game.Click("地图").Click("历练").Click("镇妖塔");
        // The list reaches four floors past the last row of the table, so these must be labelled
        // without a row to read.
        Assert.True(game.Sees($"第{top.Id + 4}层") && game.Sees($"{Towers.GetDailyRewardList()}/h"));

        // The first win raises m_taLv to the top floor and starts its fight. The second has
        // nowhere to go, so the level stays and the fight returns to the first map.
        game.Click("挑战").Win();
        Assert.Equal((top.Id, top.Mapid, false), (Towers.m_taLv, game.Fight().mapID, game.IsOpen<MapUI>()));

        game.Win();
        Assert.Equal((top.Id, "挑战成功", MapIds.First), (Towers.m_taLv, game.LastToast, game.Fight().mapID));
    }

    [Theory]
    [InlineData(0, TaManager.CharacterTrial, MapType.RoleBoss)]
    [InlineData(1, TaManager.ForgeTrial, MapType.DuanZao)]
    [InlineData(2, TaManager.PetTrial, MapType.PetBoss)]
    public void A_trial_pays_and_records_each_cleared_floor_and_none_at_the_start(int page, int trial, MapType type)
    {
        game.Open<MiJingUI>();
        for (var i = 0; i < page; i++)
        {
            game.Click("下一页");
        }

        game.Click("挑战");
        Assert.Equal((int)type, game.Fight().GetCurMapType());
        // A run is counted when it starts, the record only when a floor is cleared.
        Assert.Equal((0, 1), (Towers.GetFuBenMax(trial), Towers.GetFuBenNum(trial)));
        Assert.DoesNotContain(game.Toasts, toast => toast.StartsWith("获得", StringComparison.Ordinal));

        game.Win().Win();
        // Two floors cleared make a record of 2, while the current index already names floor 3.
        Assert.Equal((2, 3), (Towers.GetFuBenMax(trial), Towers.m_curChallengIdx));
        Assert.Equal("第3层", game.Screen<MainUI>().Descendants<Label>().First(label => label.Name == "num").Text);
        Assert.Equal(2, game.Toasts.Count(toast => toast.StartsWith("获得", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_floor_of_the_characters_trial_heals_a_tenth_and_a_worse_run_keeps_the_record()
    {
        var (character, prize) = (game.Fight().player, Cfg.Instance.RoleTa.Get(1).Reward[^1]);
        var maxHp = character.GetAttrByType(AttrType.Max_HP);
        // A record of 40 that the new run, which clears just floor 1, must not lower.
        Towers.AddCeng(TaManager.CharacterTrial, 40);
        Towers.StartTrial(DungeonKind.CharacterTrial);
        character.SetHp(maxHp / 2);
        game.Random.Pinned = 1;

        game.Win();

        // Half the health plus the tenth healed after the floor.
        Assert.Equal(0.6, (double)character.Hp() / maxHp, tolerance: 0.001);
        Assert.Equal((40, prize.ItemNum), (Towers.GetFuBenMax(TaManager.CharacterTrial), game.Count(prize.Itemid)));
    }

    [Fact]
    public void Clearing_the_last_trial_floor_is_a_success()
    {
        // Puts the run one floor before the end; the next call moves it on to the last floor,
        // which is then won.
        Towers.m_curChallengIdx = TaManager.TrialFloors - 1;
        Towers.OnChallengeRoleSuccess();

        game.Win();

        Assert.Equal(TaManager.TrialFloors, Towers.GetFuBenMax(TaManager.CharacterTrial));
        Assert.Equal(("挑战成功", true), (game.LastToast, game.Fight().isIdle));
        Assert.DoesNotContain("挑战失败", game.Toasts);
    }

    [Fact]
    public void Each_trial_has_its_own_three_runs_which_outlast_a_restart_but_not_the_day()
    {
        Towers.m_fubenNum[TaManager.CharacterTrial] = 3;
        // An arbitrary floor that a refused trial must leave alone.
        Towers.m_taLv = 9;

        game.Restart().Open<MiJingUI>().Click("挑战");
        Assert.Equal(("次数不足", true, 9), (game.LastToast, game.Fight().isIdle, Towers.m_taLv));

        // Going back from the first page wraps round to the pet trial, whose runs are counted
        // apart from the three used up.
        game.Click("上一页").Click("挑战");
        Assert.Equal((int)MapType.PetBoss, game.Fight().GetCurMapType());

        Assert.True(game.SkipClock(TimeSpan.FromDays(1)).Open<MiJingUI>().Click("下一页").Sees("0/3"));
    }

    [Fact]
    public void A_paid_dungeon_asks_only_for_its_cost_and_a_free_one_only_for_its_level()
    {
        var paid = Cfg.Instance.FuBen.DataList.First(row => row.NeedItem[0] > 0);
        var free = Cfg.Instance.FuBen.DataList.First(row => row.Type == (int)DungeonKind.Cultivation);

        // Level 1 is enough to be refused for the missing item alone, never for the level.
        game.AtLevel(1).Open<FuBenUI>(new FuBenArgs(paid.Id)).Click("挑战");
        Assert.Equal(("道具不足", true), (game.LastToast, game.Fight().isIdle));
        game.Give(paid.NeedItem[0], 5).Open<FuBenUI>(new FuBenArgs(paid.Id));
        Assert.True(game.Sees("1/5"));
        // One of the five items is spent on entry.
        Assert.Equal((4, paid.MapId[0]), (game.Click("挑战").Count(paid.NeedItem[0]), game.Fight().mapID));

        game.AtLevel(free.NeedLv - 1).Open<FuBenUI>(new FuBenArgs(free.Id)).Click("进入");
        Assert.Equal(Util.GetLvNameByLv(free.NeedLv) + "开放", game.LastToast);
        game.AtLevel(free.NeedLv).Click("进入");
        // This dungeon has its own map, yet the fight there still counts as idle.
        Assert.Equal((MapIds.Cultivation, true), (game.Fight().mapID, game.Fight().isIdle));
    }

    [Fact]
    public void The_dungeon_screen_starts_the_forge_trial_too()
    {
        game.Open<FuBenUI>(new FuBenArgs(TaManager.ForgeTrial)).Click("挑战");

        Assert.Equal(Cfg.Instance.DuanZaoTa.Get(1).Mapid, game.Fight().mapID);
        // A start from this screen uses up no run, unlike one from MiJingUI, which counts 1.
        Assert.Equal(0, Towers.GetFuBenNum(TaManager.ForgeTrial));
    }
}
