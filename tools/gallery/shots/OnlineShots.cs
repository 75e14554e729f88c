/*
 * Fills a test server with seven other players, then pictures what an eighth one sees of them.
 * Populate runs for each entry of Others: Develop derives a character from one strength number,
 * then the player joins a camp and a team, chats and may take a realm seat. Take logs in the
 * eighth game, develops it the same way and passes it to TakePlayers, TakeCamps and TakeRealms.
 * The others must be in place first, and the server must outlive all the games.
 */
namespace Qingya.Tool;

/// <summary>The online screens, filled by eight games that play on one real server.</summary>
public sealed class OnlineShots : IShots
{
    /// <summary>
    /// The position in this list decides a player's strength, camp, team and seat. The first entry
    /// is the strongest, and its name is clicked in the rankings and the camp world.
    /// </summary>
    private static readonly (string Name, string Says)[] Others =
    [
        ("白露为霜", "有人一起封魔吗"), ("剑九", "队伍还差一位"), ("南山客", "刚刚突破，痛快"), ("小桃夭", "我的灵狐三尾啦"),
        ("沈听雪", "界主之位暂且借坐"), ("阿蛮", "明日再来讨教"), ("不语", "……"),
    ];

    public void Take(Gallery gallery)
    {
        using var server = new TestServer();
        // Fixes the hour at 13:00 on the server's current date, so the pictures don't depend on
        // the time of day at which they are taken.
        server.Clock.Now = server.Clock.Now.Date.AddHours(13);
        server.Operator.Settings.Announcement = "诸位道友：#青崖山门今日重开，域外五界同时开放。#混世魔牛每日午时现身封魔台，至亥时方退。##愿诸君道心长明。";
        // ToList makes the players join now; without it the lazy Select would not have run before
        // the pictures are taken.
        var others = Others.Select((other, i) => Populate(server.NewPlayer(other.Name), i, other.Says)).ToList();
        using (var game = TestGame.NewCharacter(server.NewDevice(isDeveloper: true)))
        {
            // The moderator right is granted before the login.
            server.Operator.SetModerator(TestServer.Row, game.AccountId);
            game.Get<AccountManager>().Login();
            Develop(game.Sync(), strength: 5).Give(ItemIds.WorldSeed, 1).Report();
            TakePlayers(gallery, game);
            TakeCamps(gallery, game);
            TakeRealms(gallery, game);

            // Asking for a version above the running one brings up the update screen at the next
            // start. The second round passes no address, to show the screen without a link.
            server.Operator.SetMinVersion(Platform.VersionNumber + 1, "https://example.org/qingya");
            gallery.Save(game.Restart().Run(2), "UpdateUI");
            server.Operator.SetMinVersion(Platform.VersionNumber + 2);
            gallery.Save(game.Restart().Run(2), "UpdateUI-nolink");
        }

        // Ends the games in the reverse order of their creation, while the server is still
        // running.
        Enumerable.Reverse(others).ToList().ForEach(other => other.Dispose());
    }

    /// <summary>
    /// Turns one number into a whole character, so players differ in a predictable way. Strength 5
    /// gives level 65, tower level 12 + 85 % 40 = 17 and a saved damage of 230,000 + 25 * 71,300 =
    /// 2,012,500. The remainders mean that not every figure rises with strength.
    /// </summary>
    private static TestGame Develop(TestGame game, int strength)
    {
        game.AtLevel(20 + (strength * 9)).Player.m_zhiye = strength;
        game.Player.m_otherGen = game.Player.m_otherNaiLi = game.Player.m_otherTiZhi = 90 + (strength * 137 % 400);
        (game.Player.m_otherMinJie, game.Player.m_otherShiFa) = (strength * 19, strength * 11);
        game.Get<TianFuMgr>().m_tianfu = [strength + 1, strength + 4, strength / 2];
        game.Get<SkillMgr>().m_wuxingLv = Enumerable.Range(0, 5).ToDictionary(i => i, i => (strength * 2) + (i * 3));
        game.Get<TaManager>().m_taLv = 12 + (strength * 17 % 40);
        game.Get<AccountManager>().m_saveDamage = 230_000 + (strength * strength * 71_300);
        game.Get<AccountManager>().m_registDay = 200_000 + (strength * 31_000);
        var pets = game.Get<PetManager>();
        var pet = pets.CreateByPetJP(strength + 1, 40 + (strength * 5));
        pet.m_curLv = 10 + (strength * 4);
        // Takes the first talent of each quality and writes them from slot 0 on. CopyTo throws if
        // the pet has fewer slots than there are qualities.
        Cfg.Instance.PetTianFuQuality.DataList.DistinctBy(row => row.Quality).Select(row => row.Id).ToArray()
            .CopyTo(pet.m_normalSkill, 0);
        pets.GoBattlePet(pet.m_key);
        foreach (var key in new[] { CSString.dazaoNum, CSString.qhNum, CSString.fangyuNum, CSString.huanlingNum })
        {
            game.Get<OnlineManager>().AddOnlineDate(key, game.Random.Next(20, 900));
        }

        // Worked out last, since it should reflect the attributes, skills and battle pet set
        // above.
        game.Player.m_battlePower = BattlePower.OfParty();
        return game;
    }

    private static TestGame Populate(TestGame game, int index, string says)
    {
        // Indexes 0 to 2 get strengths 8, 7 and 6, and indexes 3 to 6 get 4 down to 1. Strength 5
        // is left for the player whose screens are pictured, so no two are equal.
        Develop(game, strength: index < 3 ? 8 - index : 7 - index).GiveMoney(1280).Report();
        // Spreads indexes 0 to 6 over camps 0, 1, 2, 0, 0, 1, 2, which makes the first camp the
        // largest.
        game.Get<WorldManager>().JoinWorld(Camp.All[index % 4 % 3].Name, game.Device.Settings.CampPassphrase);
        var camps = game.Get<OnlineZhenYingManager>();
        // Integer division puts three players in a team: indexes 0 to 2 share the first name and
        // passphrase, 3 to 5 the second, and 6 is alone.
        camps.CreateTeam(new[] { "问剑山庄", "桃花坞", "独行" }[index / 3], $"密令{index / 3}");
        camps.JoinTeam($"密令{index / 3}");
        game.Get<ChatManager>().SendChat(says, (int)ChatType.World);
        // Indexes 1 and 5 take no seat, which leaves positions 2 and 6 open. Position 2 is taken
        // later by the player being pictured.
        return index is 1 or 5 ? game.Sync() : Seat(game, position: index + 1);
    }

    private static TestGame Seat(TestGame game, int position)
    {
        // RecordWin takes no arguments, so the realm, the seat and the damage are put into the
        // manager before it is called.
        var realms = game.Get<JieYuManager>();
        (realms.m_world, realms.m_challengePos) = (1, JieYuManager.SeatAt(1, position).Id);
        realms.m_damage = 400_000;
        realms.RecordWin();
        return game.Run(2.1).Sync();
    }

    private static void TakePlayers(Gallery gallery, TestGame game)
    {
        gallery.Save(game.Run(6).Click("公告"), "GongGaoUI");
        gallery.Save(game.Press(Key.Escape).Click("天榜"), "TianBangUI");
        gallery.Save(game.Click("战力"), "TianBangUI-power");
        gallery.Save(game.Click("灵宠"), "TianBangUI-pets");
        gallery.Save(game.Click("登塔"), "TianBangUI-tower");
        gallery.Save(game.Click(Others[0].Name), "DongChaUI");
        game.Press(Key.Escape).Press(Key.Escape).Click("聊天");
        gallery.Save(game.Type("说点什么（十字以内）", "算我一个！").Click("发送"), "ChatUI");
        game.Press(Key.Escape).Click("设置").Click("上传存档");
        gallery.Save(game, "SettingUI-online");
        game.Press(Key.Escape);
    }

    private static void TakeCamps(Gallery gallery, TestGame game)
    {
        gallery.Save(game.Open<BossUI>(), "BossUI");
        gallery.Save(game.Click("阵营世界"), "CreateWorldUI");
        gallery.Save(game.Click("正道").Click("我的队伍"), "TeamUI-none");
        // This is the passphrase of the second team, which the players at indexes 3 to 5 use.
        gallery.Save(game.Type("队伍密令", "密令1").Click("加入"), "TeamUI");
        gallery.Save(game.Press(Key.Escape).Click("伤害排行"), "BossRankUI");
        gallery.Save(game.Click("队伍"), "BossRankUI-teams");
        gallery.Save(game.Click("阵营战况"), "ZhenYingUI");
        gallery.Save(game.Click("查看全部"), "WorldUI");
        gallery.Save(game.Click(Others[0].Name), "OtherRoleInfo");
        // Closes screens from the top down until the main one is last in the list. The main screen
        // must be open beneath them, because Last throws on an empty list.
        while (game.Get<UIMgr>().OpenScreens.Last() is not MainUI and var top)
        {
            top.Close();
        }
    }

    private static void TakeRealms(Gallery gallery, TestGame game)
    {
        // Takes the seat first and then moves the clock five hours, so the realm screens show a
        // seat that has been held for a while.
        Seat(game, position: 2).SkipClock(TimeSpan.FromHours(5));
        gallery.Save(game.Click("域外"), "YuWaiUI");
        gallery.Save(game.Click("前往", beside: Cfg.Instance.YuWai.Get(1).Name), "JieYuBossUI");
    }
}
