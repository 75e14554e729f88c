/*
 * Checks the camp screens from two sides: some tests run offline and set the managers' fields or
 * hand them a server's answer, others play through a real server. Most go by the captions a player
 * would click and read the toast or the text that results. Where a figure is needed first, such as
 * the day's damage, it is set on AccountManager and sent with Report before the screen opens.
 */
using Hostdb;

namespace Qingya.Tests.Online;

/// <summary>The camp boss, its boards and rewards, teams and worlds.</summary>
public sealed class CampTests
{
    /// <summary>
    /// Noon is inside the hours and 21:00 already outside. Two used challenges leave the third,
    /// while three leave none.
    /// </summary>
    [Theory]
    [InlineData("11:59", 0, "当前不在挑战时间段")]
    [InlineData("12:00", 2, null)]
    [InlineData("20:59", 0, null)]
    [InlineData("21:00", 0, "当前不在挑战时间段")]
    [InlineData("15:00", 3, "挑战次数不足")]
    public void A_challenge_needs_the_hours_and_one_of_the_days_three(string time, int used, string? refusal)
    {
        var device = new TestDevice();
        // The clock is set before the character is made and keeps its date, so no change of day
        // resets the count.
        device.Clock.Now = device.Clock.Now.Date + TimeOnly.Parse(time).ToTimeSpan();
        using var game = TestGame.NewCharacter(device);
        var camps = game.Get<OnlineZhenYingManager>();
        camps.m_curChallgeNum = used;
        // Toasts from the start of the game would hide the accepted case, in which LastToast has
        // to be null.
        game.Toasts.Clear();

        game.Open<BossUI>().Click("挑战");

        Assert.Equal((refusal, refusal is null ? used + 1 : used), (game.LastToast, camps.m_curChallgeNum));
        Assert.Equal(refusal is not null, game.IsOpen<BossUI>());
    }

    [Fact]
    public void An_unranked_player_gets_the_last_bands_once_however_often_the_server_agrees()
    {
        using var game = TestGame.NewCharacter();
        var before = game.Count(BagItemType.灵石);

        game.Get<OnlineZhenYingManager>().GetZYReward();
        // The second call stands for a repeated answer from the server. Paying again would give
        // twice the sum of the bands that reach 999, so the total shows that it only brings the
        // toast.
        game.Get<OnlineZhenYingManager>().GetZYReward();

        var due = Cfg.Instance.BossReward.DataList.Where(band => band.LimitLvMax >= 999).Sum(band => band.Money);
        Assert.Equal((before + due, "已领取"), (game.Count(BagItemType.灵石), game.LastToast));
    }

    [Fact]
    public void Yesterdays_last_fight_is_not_todays_best()
    {
        using var game = TestGame.NewCharacter();
        game.Get<AccountManager>().m_MaxDamage = 50_000;

        Assert.Equal(50_000, game.Step().Get<AccountManager>().m_saveDamage);
        // Two frames follow the change of day, because yesterday's figure left in m_MaxDamage
        // could be copied back after the reset.
        Assert.Equal(0, game.SkipClock(TimeSpan.FromDays(1)).Step(2).Get<AccountManager>().m_saveDamage);
    }

    [Fact]
    public void A_left_teams_place_is_no_longer_shown()
    {
        using var game = TestGame.Online();
        game.Get<AccountManager>().m_saveDamage = 129_999;
        game.Report().Open<BossUI>().Click("我的队伍").Type("队伍名称", "青崖").Type("设定密令", "松风").Click("创建");
        // Ten-thousands are cut, not rounded: 129,999 shows as 12.
        Assert.True(game.Sees("12/万"));
        Assert.True(game.Press(Key.Escape).Click("伤害排行").Sees("我的排名:1    队伍排名:1"));

        game.Press(Key.Escape).Click("我的队伍").Click("退出队伍").Click("伤害排行");

        Assert.True(game.Sees("我的排名:1    队伍排名:50+"));
    }

    [Fact]
    public void The_overview_shares_the_pool_by_damage_and_survives_empty_camps_and_odd_records()
    {
        using var game = TestGame.NewCharacter();
        var camps = game.Get<OnlineZhenYingManager>();
        // With no players and no damage the shares and averages would divide by zero, and the
        // lists are null; the screen must still open and show 0.0.
        camps.ReceiveZhenYing(100, 0, 0, 0, 0, 0, 0, null, null);
        Assert.True(game.Click("阵营战况").Sees("正道(0人):平均0.0W灵石"));

        // Damage of 30 against 10 shares the pool of 400 as 75 and 25 percent, and two players
        // split 300 into 150 each. The record's level 0 is shown under the name of level 1, and
        // its unknown Zhiye must not stop the list.
        camps.ReceiveZhenYing(100, 30, 10, 0, 2, 1, 1, [new AccountData { Id = 9, Level = 0, Zhiye = 99 }], []);
        game.Click("阵营战况");

        string[] expected = ["当前奖池:400W灵石", "正道(75.0%)", "邪道(25.0%)", "正道(2人):平均150.0W灵石", Util.GetLvNameByLv(1)];
        Assert.All(expected, text => Assert.Contains(text, game.Texts));
    }

    /// <summary>
    /// The rows also fix the order of the checks: a blank name comes before a blank passphrase, and
    /// that before the length, as the eleven-character name shows. The forbidden word is found in
    /// the passphrase too.
    /// </summary>
    [Theory]
    [InlineData(" ", "", "请输入名称")]
    [InlineData("一二三四五六七八九十甲", " ", "请输入密令")]
    [InlineData("一二三四五六七八九十甲", "松风", "10字以内")]
    [InlineData("青崖", "白痴", "包含非法字符")]
    public void A_team_needs_a_short_name_and_passphrase(string name, string key, string refusal)
    {
        using var game = TestGame.NewCharacter().Open<TeamUI>();

        Assert.Equal(refusal, game.Type("队伍名称", name).Type("设定密令", key).Click("创建").LastToast);
    }

    [Fact]
    public void The_endless_trial_entered_from_the_camp_is_not_hidden_behind_it()
    {
        using var game = TestGame.NewCharacter().Open<BossUI>().Click("成神之路");

        game.Screen<WuJinUI>().Challenge(1);

        Assert.False(game.IsOpen<BossUI>());
    }

    [Fact]
    public void Founding_a_world_costs_its_item_only_when_the_server_agrees()
    {
        using var game = TestGame.Online();
        game.Get<AccountManager>().m_saveDamage = 52_000;
        game.Report().Open<BossUI>().Click("阵营世界");
        TestGame Found(string name, string key) =>
            game.Type("世界名称（四字以内）", name).Type("口令（八字以内）", key).Click("开辟");

        // The missing item is reported first, although the five-character name and the empty
        // passphrase are wrong as well.
        Assert.Equal("道具不足!", Found("太长的名字", "").LastToast);
        game.Give(ItemIds.WorldSeed, 1);
        Assert.Equal("名字过长", Found("青崖洞天", "123456789").LastToast);
        Assert.Equal("请输入口令", Found("青崖洞天", " ").LastToast);
        // The answer is handed over directly. A refusal keeps both the item and the open screen,
        // so the player can try another name.
        Found(Camp.Righteous.Name, "12345678").Get<WorldManager>().CreateWorldSuccess(false);
        Assert.Equal((1, true), (game.Count(ItemIds.WorldSeed), game.IsOpen<CreateWorldUI>()));

        Found("青崖洞天", "12345678").Get<WorldManager>().CreateWorldSuccess(true);
        Assert.Equal(0, game.Count(ItemIds.WorldSeed));

        // Each board of the world shows the figure that it ranks by.
        game.Click("阵营世界").Click("阵营战况").Click("查看全部");
        // The 52,000 set at the start is shown in whole ten-thousands.
        Assert.True(game.Click("历史最高").Sees("5万"));
        Assert.True(game.Click("域外伤害").Sees("0万"));
        Assert.Equal("举报成功", game.Click(game.Player.m_name).Click("举报").LastToast);
    }
}
