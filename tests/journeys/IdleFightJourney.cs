/*
 * Plays a whole session on one game, from watching the idle fight to quitting and starting again.
 * The steps run in a fixed order and lean on each other: the skill learned early is upgraded
 * during the absence, and the level set for the secret realm is the one expected on return.
 * Progress is awaited with RunUntil, whose condition is mostly the fight going idle or a count
 * being reached. Train sets level and attributes directly where earning them would take too long.
 */
using Qingya.Tests.Battle;

namespace Qingya.Tests.Journeys;

/// <summary>A first session from the first kill to the quit button, played by clicking.</summary>
public sealed class IdleFightJourney : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();
    private readonly cfg.item.NewSkillCfg skill = Cfg.Instance.NewSkill.DataList[0];

    /// <summary>
    /// Looked up on each use, so no reference is held across the restarts.
    /// </summary>
    private MapMgr Fight => game.Fight();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_fights_grows_explores_and_comes_back()
    {
        WatchTheFirstKills();
        Cultivate();
        LearnASkill();
        ChallengeBosses();
        ExploreTheMap();
        ClimbTheTower();
        EnterTheSecretRealm();
        ComeBackAfterANight();
        ChangeSettingsAndQuit();
    }

    private void WatchTheFirstKills()
    {
        var stones = game.Count(BagItemType.灵石);
        Assert.Equal(MapIds.First, Fight.mapID);

        // The first hit must show within three seconds; the next thirty are for collecting kills.
        game.RunUntil(() => game.Enemies().Any(enemy => enemy.RoleSceneUI.Rising.Count > 0), withinSeconds: 3).Run(30);

        Assert.True(Fight.killCount >= 5 && game.Sees("获得:灵石"));
        Assert.True(game.Count(BagItemType.灵石) > stones);
    }

    private void Cultivate()
    {
        // The cultivation is earned by fighting, not given, so this also shows that the idle fight
        // pays for the first breakthrough.
        game.Click("修炼").RunUntil(() => game.Count(BagItemType.修为) >= game.Player.GetNextExp()).Click("突破");
        Assert.Equal(2, game.Player.m_curIv);

        var sea = game.Get<SkillMgr>().GetLingHaiData();
        game.RunUntil(() => game.Count(BagItemType.修为) >= sea.NeedNum[0], withinSeconds: 300).Click("灵海").Click("升级");
        Assert.Equal(2, game.Get<SkillMgr>().m_lingHailv);

        var attack = int.Parse(game.Press(Key.Escape).Click("角色").Find<StatSlot>("攻击").Text);
        Repeat(5, () => game.Click("+", beside: "根骨"));
        // The five points count only once confirmed, and must bring at least 5 attack each: from
        // 100 to 125 or more.
        Assert.True(int.Parse(game.Click("确认加点").Find<StatSlot>("攻击").Text) >= attack + 25);
    }

    private void LearnASkill()
    {
        var book = Cfg.Instance.Bag.Get(skill.NeedItem);
        // One book is used up in learning; the second is left for the lock and the dismantling
        // below.
        game.Give(book.Id, 2).Click("背包").Click($"item{book.Id}").Click("使用");
        Assert.True(game.Get<SkillMgr>().HasSkill(SkillType.WuJi, skill.Id));

        // The count stays at 1 because the book is locked, and the same click takes it to 0 once
        // it is unlocked.
        Assert.Equal(1, game.Click($"item{book.Id}").Click("锁定").Click("分解").Count(book.Id));
        Assert.Equal("锁定中无法分解", game.LastToast);
        Assert.Equal(0, game.Click("解锁").Click("分解").Count(book.Id));

        game.Press(Key.Escape).Click("修炼").Click("功法").Click("武技").Click("equipBtn").Click("UpBtn").Press(Key.Escape);
        Assert.Single(game.Get<SkillMgr>().m_timeUnit);
        var dial = game.Screen<MainUI>().Descendants<SkillDial>().First();
        // The dial must first be nearly full and then drop below half within one cooldown, which
        // shows that the skill is really cast in the fight.
        game.RunUntil(() => dial.Fill > 0.9f, withinSeconds: 10).RunUntil(() => dial.Fill < 0.5f, skill.SkillCD);
    }

    private void ChallengeBosses()
    {
        var bar = game.Screen<MainUI>().Descendants<BossBar>().Single();
        game.Click("挑战").RunUntil(() => bar.Active && game.Find<Bar>("hp").Fill < 0.5f).RunUntil(() => Fight.isIdle);
        Assert.Equal("挑战成功", game.LastToast);
        Assert.True(game.Step().Sees("第2层"));

        // This fight is meant to be lost, so going idle within the time must come with the failure
        // toast.
        game.Idle(1019).Step().Click("挑战").RunUntil(() => Fight.isIdle, withinSeconds: 31.1);
        Assert.Equal("挑战失败", game.LastToast);
    }

    private void ExploreTheMap()
    {
        var map = Cfg.Instance.Map.Get(MapIds.First);
        // Set by hand so that the limit falls within three clicks: the second is still accepted
        // and the third is refused.
        game.Get<BigMapMgr>().m_saoDangNum[map.MinEquipLv] = 2;
        Assert.True(game.Click("地图").Click(map.Name).Click("灵石").IsOpen<ItemTipUI>());
        Assert.NotEqual("次数不足", game.Press(Key.Escape).Click("扫荡").Click("扫荡").LastToast);
        Assert.Equal("次数不足", game.Click("扫荡").LastToast);

        var dungeon = FuBenManager.WithEntrance.First();
        // The fight is entered for its victory, so the character is made strong enough first.
        Train(level: 31, points: 1500);
        game.Click("前往").Give(dungeon.NeedItem[0], 1).Click("地图").Click("历练").Click(dungeon.Name).Click("挑战");
        game.RunUntil(() => Fight.isIdle);
        Assert.Equal(1, game.Get<FuBenManager>().m_fuben[dungeon.MapId[0]]);

        var progress = game.Get<BigMapMgr>();
        game.Click("地图").Click(Cfg.Instance.Map.Get(MapIds.Cultivation).Name).Click("进入").Click("+", beside: "难度");
        // Stops just before the minute is full, so the 0.2 seconds run below cross it and the
        // payment falls between the two counts.
        game.RunUntil(() => progress.m_expVal > 0 && progress.m_expTimer > 59.9f, withinSeconds: 125);
        var cultivation = game.Count(BagItemType.修为);
        // The cast drops the fraction, so a value of 12.7 asks for 12; kills in that moment may
        // add more.
        Assert.True(game.Run(0.2).Count(BagItemType.修为) >= cultivation + (long)progress.m_expVal);
        Assert.Equal(1, Fight.difficulty);
    }

    private void ClimbTheTower()
    {
        var tower = game.Get<TaManager>();
        // Taken before the climb, since the daily reward must have grown by its end.
        var rate = tower.GetDailyRewardList();
        // Level 10 is the last at which the tower is closed; with level 11 below the same way
        // leads in.
        Assert.Equal("筑基期解锁", game.AtLevel(10).Click("地图").Click("镇妖塔").LastToast);

        Train(level: 11, points: 200);
        // The climb goes on until a floor is lost, so a defeat is the expected end.
        game.Click("镇妖塔").Click("挑战").RunUntil(() => Fight.isIdle, withinSeconds: 600);

        Assert.Equal("挑战失败", game.LastToast);
        Assert.True(tower.GetDailyRewardList() > rate);
    }

    private void EnterTheSecretRealm()
    {
        Train(level: 31, points: 1500);
        Repeat(3, () =>
        {
            // Cleared on every round, or the wait below would be met by the previous round's
            // grant.
            game.Click("地图").Click("历练").Click("秘境").Click("挑战").Toasts.Clear();
            game.RunUntil(() => game.Toasts.Exists(toast => toast.StartsWith("获得:", StringComparison.Ordinal)));
        });
        // Three entries were used above, so the fourth is refused.
        Assert.Equal("次数不足", game.Click("地图").Click("秘境").Click("挑战").LastToast);

        game.Press(Key.Escape).Click("角色").Give(ItemIds.FateToken, 500);
        game.Click("天赋").Click("问卜").Click("替换").Press(Key.Escape);
        Assert.NotEqual(0, game.Get<TianFuMgr>().m_tianfu[0]);
    }

    private void ComeBackAfterANight()
    {
        game.Click("修炼").Click("功法").Click("武技").Click("UpBtn").Press(Key.Escape);
        // The level that the upgrade just started will reach; it is noted here to be compared once
        // the absence has completed it.
        var booked = game.Get<SkillMgr>().m_timeUnit[^1].m_lv;
        var (map, stones) = (Fight.idleMapID, game.Count(BagItemType.灵石));

        game.Restart(away: TimeSpan.FromHours(11));
        // Eleven hours are 660 minutes, but no more than 600 are counted.
        Assert.True(game.Sees("离线时长:600分钟"));
        // The stones are unchanged until the player clicks to collect them, and the fight resumes
        // on the idle map.
        Assert.Equal((map, 31, stones), (Fight.mapID, game.Player.m_curIv, game.Count(BagItemType.灵石)));

        Assert.True(game.Click("领取").Count(BagItemType.灵石) > stones);
        Assert.Equal(booked, game.Get<SkillMgr>().m_wuJi[skill.Id]);
    }

    private void ChangeSettingsAndQuit()
    {
        Assert.NotNull(game.Audio.Music);
        Assert.Null(game.Click("设置").Click("音乐").Audio.Music);
        Assert.True(game.Click("指南").IsOpen<XinShowUI>());

        // The level changes right before quitting, so finding 32 after the restart shows that
        // quitting saved it.
        game.Press(Key.Escape).AtLevel(32).Click("退出游戏");
        Assert.True(game.Runtime.HasQuit);

        game.Restart();
        Assert.Equal((32, null), (game.Player.m_curIv, game.Audio.Music));
    }

    private void Train(int level, int points)
    {
        var player = game.AtLevel(level).Player;
        // Replaces the three values rather than adding to them, so repeated calls do not pile up.
        player.m_otherGen = player.m_otherNaiLi = player.m_otherTiZhi = points;
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
        {
            action();
        }
    }
}
