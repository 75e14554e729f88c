/*
 * Covers the skill screens and the SkillMgr behind them: cultivation income, the sea of spirit,
 * the study queue and what is equipped. Tests write levels, timers or queue entries straight into
 * SkillMgr, then act through the screens' buttons or SkillMgr's own methods. Refusals are read
 * from the toasts, in the order in which the conditions are checked. Queue entries hold the level
 * they lead to, so a later entry for a skill depends on the earlier ones.
 */
using cfg.item;

namespace Qingya.Tests.Battle;

public sealed class SkillTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private static NewSkillCfg Martial => Cfg.Instance.NewSkill.DataList[0];

    /// <summary>
    /// The first ability of type 1, whose UpBtn the queue tests press under the tab 攻伐.
    /// </summary>
    private static ShenTongCfg Ability => Cfg.Instance.ShenTong.DataList.First(row => row.Type == 1);

    private SkillMgr Skills => game.Get<SkillMgr>();

    private IEnumerable<(int, int)> Queue => Skills.m_timeUnit.Select(entry => (entry.configId, entry.m_lv));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cultivation_is_paid_after_five_seconds_and_the_excess_time_is_dropped()
    {
        // One frame carries the timer past five seconds. It must then read exactly 0, not the
        // small remainder.
        Skills.m_timer = 4.99f;

        game.Step();

        Assert.Equal((0f, Skills.GetSkillExpRate()), (Skills.m_timer, (int)game.Count(BagItemType.修为)));
    }

    [Fact]
    public void The_sea_of_spirit_needs_the_realm_and_every_cost()
    {
        // Needs two costs, so that one can be met and the other missed, and a level above 1, so
        // that a new character falls short.
        var row = Cfg.Instance.LingHai.DataList.First(row => row is { NeedItem.Length: 2, Needlv: > 1 });
        Skills.m_lingHailv = row.Id;
        game.Give(row.NeedItem[0], row.NeedNum[0]);
        // Leaves the second cost one short, counting what the bag already holds.
        game.Give(row.NeedItem[1], row.NeedNum[1] - 1 - game.Count(row.NeedItem[1]));

        // The first press fails on the realm although an item is short as well, which shows that
        // the realm is checked first.
        game.Click("修炼").Click("灵海").Click("升级").AtLevel(row.Needlv).Click("升级");
        Assert.Equal(["境界不足", "物品不足"], game.Toasts);

        game.Give(row.NeedItem[1], 1).Click("升级");
        Assert.Equal(row.Id + 1, Skills.m_lingHailv);
        Assert.Equal([0, 0], row.NeedItem.Select(game.Count));
    }

    [Fact]
    public void The_realm_bar_runs_past_full_the_sea_bar_stops_there_and_both_can_tell_the_wait()
    {
        var (need, sea) = (game.Player.GetNextExp(), Skills.GetLingHaiData().NeedNum[0]);
        // Tops the bag up to two and a half times the need, hence 250%.
        game.Give(BagItemType.修为, (need * 5 / 2) - game.Count(BagItemType.修为)).Click("修炼").Step();

        Assert.Equal($"{Util.NumUnit(need)}(250.00%)", game.Find<Bar>("realm").Text);
        Assert.Equal(($"{Util.NumUnit(sea)}(100.00%)", 1f), (game.Find<Bar>("sea").Text, game.Find<Bar>("sea").Fill));

        // A higher level raises the need above what is held, so the realm bar has a wait to tell.
        game.AtLevel(40).Click("耗时").Step();
        var (rate, held) = (Skills.GetSkillExpRate(), game.Count(BagItemType.修为));
        // What is missing, divided by the income of one payment, gives the payments to wait for:
        // 100 missing at a rate of 10 are 10 intervals.
        var wait = (game.Player.GetNextExp() - held) / rate * SkillMgr.IncomeInterval;
        Assert.Equal(Util.FloatToTimeHourMinute(wait), game.Find<Bar>("realm").Text);
        Assert.Equal(Util.FloatToTimeHourMinute(0), game.Find<Bar>("sea").Text);
    }

    [Fact]
    public void A_full_sea_of_spirit_closes_its_panel_and_takes_no_more_payment()
    {
        Skills.m_lingHailv = 49;
        // Pays for the last steps and beyond, so that a refusal at level 50 cannot come from an
        // empty bag.
        foreach (var row in Cfg.Instance.LingHai.DataList.Skip(48))
        {
            row.NeedItem.Zip(row.NeedNum).ToList().ForEach(cost => game.Give(cost.First, cost.Second));
        }

        game.AtLevel(PlayerManager.MaxLevel).Click("修炼").Click("灵海");
        var (bus, opened) = (game.Get<ClienEventManager>(), new List<string>());
        // The recorder takes the place of the UI manager's listener, so requests to open a screen
        // are noted and not carried out.
        bus.RemoveEventListener<string, UIArgs?>(EventID.OpenUI, game.Get<UIMgr>().OnShowUI);
        bus.AddEventListener<string, UIArgs?>(EventID.OpenUI, (screen, _) => opened.Add(screen));

        game.Click("升级");
        var held = game.Count(BagItemType.修为);
        // The panel with the button is gone by now, so the handler is called directly; it must
        // charge nothing at the top level.
        game.Screen<SkillInfoUI>().OnClickUpLingHai();

        Assert.Equal((50, held), (Skills.m_lingHailv, game.Count(BagItemType.修为)));
        Assert.False(game.Sees("拓展灵海"));
        Assert.Equal(["LianTiUI#LianTiUI"], opened);
    }

    [Fact]
    public void Queued_levels_follow_one_another_and_fall_with_the_one_cancelled()
    {
        (Skills.m_wuJi[Martial.Id], Skills.m_shenTong[Ability.Id]) = (3, 1);
        game.Open<NewSkillUI>().Click("UpBtn").Click("武技").Click("UpBtn").Click("UpBtn").Click("攻伐").Click("UpBtn");
        Assert.Equal([(Ability.Id, 2), (Martial.Id, 4), (Martial.Id, 5), (Ability.Id, 3)], Queue);
        // Going from level 4 to 5 reads the cost at index 3, in minutes, and the queue counts in
        // seconds.
        Assert.Equal(Martial.NeedItemNum[3] * 60, Skills.m_timeUnit[2].m_time);

        // Removes the step to martial level 4. Level 5 cannot stand without it and goes too, while
        // the ability's entries stay.
        game.Click("修炼队列").Click("取消", beside: "queued1");

        Assert.Equal([(Ability.Id, 2), (Ability.Id, 3)], Queue);
    }

    [Fact]
    public void A_row_cancels_its_own_entry_even_after_the_queue_has_moved_on()
    {
        (Skills.m_wuJi[Martial.Id], Skills.m_shenTong[Ability.Id]) = (1, 1);
        Skills.AddSkillTimeUnit(Ability.Id, SkillType.ShenTong);
        Skills.AddSkillTimeUnit(Martial.Id, SkillType.WuJi);
        Skills.AddSkillTimeUnit(Ability.Id, SkillType.ShenTong);
        game.Open<NewSkillUI>().Click("修炼队列");
        // The first entry ends in the next frame, which shifts the martial entry from index 1 to
        // 0. Cancelling by the old index would remove the ability's level 3 instead.
        Skills.m_timeUnit[0].m_time = 0.01f;

        game.Step().Click("取消", beside: "queued1");

        Assert.Equal(2, Skills.m_shenTong[Ability.Id]);
        Assert.Equal([(Ability.Id, 3)], Queue);
    }

    [Fact]
    public void The_queue_refuses_an_eleventh_level_and_a_sixteenth_entry()
    {
        (Skills.m_wuJi[Martial.Id], Skills.m_shenTong[Ability.Id]) = (1, 1);
        game.Open<NewSkillUI>();

        // From level 1, nine presses book levels 2 to 10 and the tenth is refused. Six of the 15
        // places remain, so the martial skill is booked up to level 7 and its seventh press is
        // refused.
        foreach (var (tab, presses) in new[] { ("攻伐", 10), ("武技", 7) })
        {
            game.Click(tab);
            Enumerable.Range(0, presses).ToList().ForEach(_ => game.Click("UpBtn"));
        }

        Assert.Equal(["等级已满", "队列已满"], game.Toasts);
        Assert.True(game.Sees("修炼队列(15/15)") && game.Sees("已预约至第7层"));
    }

    [Fact]
    public void Time_away_carries_over_from_one_entry_to_the_next()
    {
        game.Player.m_lintTi.Clear();
        Skills.m_wuJi[Martial.Id] = 1;
        Skills.AddSkillTimeUnit(Martial.Id, SkillType.WuJi);
        Skills.AddSkillTimeUnit(Martial.Id, SkillType.WuJi);
        Skills.m_timeUnit.ForEach(entry => entry.m_time = 3600);

        // The 90 minutes are 5,400 seconds: 3,600 finish the first entry and 1,800 come off the
        // second. Nothing is doubled at this level.
        Skills.AddOfflineTime(90);

        Assert.Equal((2, 1800f), (Skills.m_wuJi[Martial.Id], Skills.m_timeUnit.Single().m_time));
    }

    [Fact]
    public void Four_martial_skills_fit_and_a_new_one_takes_the_place_just_freed()
    {
        var ids = Cfg.Instance.NewSkill.DataList.Take(5).Select(row => row.Id).ToList();
        Skills.m_wuJi = ids.ToDictionary(id => id, _ => 1);
        game.Open<NewSkillUI>().Click("武技");

        ids.ForEach(id => game.Click("装备", beside: $"skill{id}"));
        Assert.Equal("装备失败", game.LastToast);

        game.Click("卸下", beside: $"skill{ids[1]}").Click("装备", beside: $"skill{ids[4]}");
        // Order matters here: the fifth skill stands second, where the one taken off had been.
        Assert.Equal([ids[0], ids[4], ids[2], ids[3]], Skills.m_equipSkill.Keys);
    }

    [Fact]
    public void A_mind_method_is_raised_with_items_and_equipped_only_on_an_idle_stage()
    {
        var method = Cfg.Instance.XinFa.DataList[0];
        Skills.m_xinFa[method.Id] = 1;
        // Exactly the cost of one level, so the second press of 升级 runs out of items.
        game.Give(method.NeedItem, method.NeedItemNum[0] - game.Count(method.NeedItem));
        game.Open<NewSkillUI>().Click("心法").Click("参悟").Click("升级").Click("升级").Press(Key.Escape);
        Assert.Equal((2, 0L, "资源不足"), (Skills.m_xinFa[method.Id], game.Count(method.NeedItem), game.LastToast));

        // A challenge on an ordinary map and one on a tower floor are refused with different
        // messages.
        var maps = game.Get<MapMgr>();
        maps.Challenge(MapIds.First);
        game.Click("装备");
        maps.Challenge(Cfg.Instance.Ta.Get(1).Mapid);
        game.Click("装备");
        Assert.Equal(["挑战中无法装备", "挑战副本无法装备"], game.Toasts[^2..]);

        maps.ReturnToIdleMap();
        game.Click("装备");
        Assert.Equal(method.Id, Skills.m_equipXinFa);
    }
}
