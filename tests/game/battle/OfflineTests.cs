/*
 * Checks what time away earns and how it reaches the character. Calculate fills OfflineRewardMgr's
 * pending items, which the tests read through Pending or items. Claim, the ad button or closing
 * the window then moves them into the bag. Two tests go through Restart instead, so that the
 * absence is measured from the stamp in the save. Expected amounts that depend on pending items
 * are read before the claim, because claiming empties them.
 */
namespace Qingya.Tests.Battle;

public sealed class OfflineTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    public OfflineTests() => game.Player.m_lintTi.Clear();

    /// <summary>
    /// Looked up at each use, so that a test which restarts the game asks the running game and not
    /// a manager from before.
    /// </summary>
    private OfflineRewardMgr Offline => game.Get<OfflineRewardMgr>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Levels 80 and 81 straddle a change from 30 kills a minute to 25, and 120 and 121 the change
    /// back. The last row also passes the cap: 900 minutes count as 600, and 600 × 30 = 18,000.
    /// </summary>
    [Theory]
    [InlineData(80, 10, 300)]
    [InlineData(81, 10, 250)]
    [InlineData(120, 10, 250)]
    [InlineData(121, 900, 18_000)]
    public void Minutes_away_are_capped_and_turned_into_kills(int level, int minutes, int kills)
    {
        game.AtLevel(level);

        Offline.Calculate(minutes);

        Assert.True(game.Sees($"杀敌数:{kills}"));
        // Cultivation is paid every five seconds, so 12 times a minute: 10 minutes make 120
        // payments.
        var payments = Math.Min(minutes, 600) * 12L;
        Assert.Equal(payments * game.Get<SkillMgr>().GetSkillExpRate(), Offline.Pending(BagItemType.修为));
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(-120, false)]
    [InlineData(90, true)]
    public void An_absence_of_a_minute_or_more_is_measured_once(double minutes, bool earns)
    {
        Assert.False(game.IsOpen<LiXianUI>());

        // Half a minute is too short to count, and -120 stands for a clock that was set back;
        // neither opens the window.
        game.Restart(TimeSpan.FromMinutes(minutes)).Step();
        // A further calculation of zero minutes must not wipe the 90 minutes that the restart has
        // measured.
        Offline.Calculate(0);
        Assert.Equal(earns, game.Sees("离线时长:90分钟"));
        Assert.Equal(earns, game.Press(Key.Escape).IsOpen<LiXianUI>());

        // Once claimed, the same absence must not be paid again by a later calculation.
        Offline.Claim(1);
        Offline.Calculate(0);
        Assert.Empty(Offline.items);
    }

    [Fact]
    public void The_measurement_logs_the_saves_stamp_and_the_age_on_the_main_screen_comes_back_with_the_save()
    {
        // A character never saved carries the stamp of 1970, which is what the first start of one logs.
        Assert.Contains(game.Log.Lines, line => line.EndsWith(" 01/01/1970 00:00:00", StringComparison.Ordinal));
        // 226,800 is 126 months of 1,800, which reads as 10 years, 6 months and 0 days.
        game.Get<AccountManager>().m_registDay = 226_800;
        Assert.True(game.Step().Sees("10年6月0日"));

        game.Restart(TimeSpan.FromSeconds(30)).Step();

        var savedAt = game.Get<OfflineRewardMgr>().lastQuitTime;
        Assert.Contains(game.Log.Lines, line => line.EndsWith($" {savedAt}", StringComparison.Ordinal));
        // Rules out the stamp of a character never saved, which would satisfy the log check
        // without any save being read.
        Assert.NotEqual(DateTime.UnixEpoch, savedAt);
        Assert.True(game.Sees("10年6月0日"));
    }

    [Fact]
    public void Drops_are_the_expectation_of_the_fights_rolls()
    {
        var tables = Cfg.Instance;
        var monster = tables.Monster.Get(tables.Map.Get(MapIds.First).MonsterId);
        var group = tables.Reward.Get(monster.Item);
        // The bonus raises the monster's own drops alone; common rewards and experience are left
        // as the tables have them.
        var bonus = 1 + (AttrCalculator.GetAttrValue(AttrType.ItemGetRate) / 100.0);
        // With no bonus, a rate of 100 and a count of 1 give 18,000 × 100 / 30,000 = 60 items from
        // the monster's group, but 20 from the common table with its divisor of 90,000.
        var perKill = group.ItemId1
            .Select((id, slot) => (Id: id, Count: bonus * group.ItemRate1[slot] * group.IntRewardNum[slot] / 30_000))
            .Concat(tables.CommonReward.DataList
                .Select(row => (Id: row.RewardId, Count: row.Rate * row.RewardCount / 9e4)))
            .Where(drop => drop.Id != BagManager.NoItem)
            .Append((Id: (int)BagItemType.经验值, Count: monster.Exp));
        game.Random.Pinned = 0.5;

        Offline.Calculate(600);

        // One item can come from several slots, so its shares are summed before comparing. The
        // tolerance is 2 plus one percent, which is 7 for an expected 500; an item missing from
        // the result passes only if about 2 or fewer were due.
        Assert.All(
            perKill.AggregateBy(drop => drop.Id, 0.0, (sum, drop) => sum + (18_000 * drop.Count)),
            item => Assert.Equal(item.Value, Offline.items.GetValueOrDefault(item.Key), 2 + (item.Value / 100)));
    }

    [Fact]
    public void The_video_multiplies_everything_but_cultivation()
    {
        game.Give(BagItemType.免广告券, 1).Run(Ads.CD + 0.5);
        Offline.Calculate(60);
        Offline.AddItem(ItemIds.WheelTicket, 1000);
        // Cultivation is expected at its plain amount, while the tickets in the next line are
        // multiplied by 1.5 and rounded.
        var cultivation = game.Count(BagItemType.修为) + Offline.Pending(BagItemType.修为);
        var tickets = game.Count(ItemIds.WheelTicket) + Math.Round(Offline.items[ItemIds.WheelTicket] * 1.5);

        game.Click("adClaimBtn").Step();

        Assert.Equal((cultivation, tickets), (game.Count(BagItemType.修为), game.Count(ItemIds.WheelTicket)));
        Assert.False(game.IsOpen<LiXianUI>());
    }

    [Fact]
    public void Totals_of_any_length_are_shown_whole()
    {
        foreach (var item in new[] { BagItemType.经验值, BagItemType.修为, BagItemType.灵石 })
        {
            // Close to the top of a 64-bit integer, about 9.22e18, yet with room for what 600
            // minutes add.
            Offline.AddItem((int)item, 9_000_000_000_000_000_000);
        }

        Offline.Calculate(600);

        Assert.Equal(3, game.Step().Texts.Count(text => text.Contains(":9000000")));
        Assert.Empty(LayoutLint.Check(game.Stage));
    }

    [Fact]
    public void Skills_are_studied_twice_as_fast_while_away()
    {
        var (skills, id) = (game.Get<SkillMgr>(), Cfg.Instance.NewSkill.DataList[0].Id);
        skills.m_wuJi[id] = 1;
        skills.AddSkillTimeUnit(id, SkillType.WuJi);
        // One hour is left; ten minutes away at double speed take off 1,200 seconds and leave
        // 2,400.
        skills.m_timeUnit[0].m_time = 3600;

        Offline.Calculate(10);

        Assert.Equal(2400, skills.m_timeUnit[0].m_time);
    }

    [Fact]
    public void Experience_beyond_32_bits_still_reaches_the_pets()
    {
        var pet = game.Get<PetManager>().m_petData[0];
        pet.m_posId = 1;
        // Above the 32-bit maximum of 2,147,483,647; narrowed to an int it would turn negative and
        // the pet would gain nothing.
        Offline.AddItem((int)BagItemType.经验值, 3_000_000_000);

        Offline.Claim(1);

        Assert.True(pet.m_curLv > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_claims_what_is_pending_unless_a_cloud_restore_has_quit(bool restored)
    {
        // Saved before anything is pending, so that the file holds the amounts the restored case
        // must come back to.
        game.Get<GameMgr>().SaveData();
        var saved = game.Count(BagItemType.灵石);
        Offline.Calculate(60);
        var pending = (Offline.Pending(BagItemType.修为), saved + Offline.Pending(BagItemType.灵石));
        if (restored)
        {
            game.Runtime.Quit();
        }

        game.Restart();

        // After a quit the restart finds the earlier save, with no cultivation and the old stones.
        // Otherwise closing has claimed both pending amounts and saved them.
        Assert.Equal(restored ? (0, saved) : pending, (game.Count(BagItemType.修为), game.Count(BagItemType.灵石)));
    }
}
