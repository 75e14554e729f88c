/*
 * Exercises the settings screen without a server: sound switches, rating reward, pet clean-up,
 * masked ids, the log and the guide. Each test builds its own character, opens SettingUI and acts
 * by clicking labels, then checks the stage, toasts, device or managers. Reopening the screen or
 * restarting the game is how a test shows that a change was kept and not merely displayed.
 */
namespace Qingya.Tests.Core;

public sealed class SettingsTests
{
    [Fact]
    public void The_music_switch_works_and_the_quit_button_keeps_it()
    {
        using var game = TestGame.NewCharacter();

        game.Open<SettingUI>().Click("音乐");
        Assert.Null(game.Audio.Music);

        game.Click("退出游戏");
        Assert.True(game.Runtime.HasQuit);

        // The restart reads the device again, so the music switch must have been stored on
        // quitting. The sound switch was not touched and stays on.
        game.Restart().Open<SettingUI>();
        Assert.Equal((false, true), (game.Find<Toggle>("音乐").IsOn, game.Find<Toggle>("音效").IsOn));
    }

    [Fact]
    public void Rating_is_offered_above_level_twenty_and_pays_once()
    {
        var settings = new GameSettings { StorePage = "https://store.example/", GroupLink = "https://group.example/" };
        using var game = TestGame.NewCharacter(new TestDevice { Settings = settings });
        // Level 20 itself is still refused; 21 is the first level that offers the reward.
        Assert.False(game.AtLevel(20).Open<SettingUI>().CanClick("评价有礼"));

        game.AtLevel(21).Open<SettingUI>().Click("评价有礼").Click("交流群");

        Assert.Equal([new Uri("https://store.example/"), new Uri("https://group.example/")], game.Device.OpenedLinks);
        Assert.Equal((5L, false), (game.Count(BagItemType.法宝召唤券), game.Open<SettingUI>().CanClick("评价有礼")));
    }

    [Fact]
    public void A_build_without_an_invite_offers_no_group_to_join()
    {
        // The default test device has no GroupLink configured, which is what hides the button.
        using var game = TestGame.NewCharacter().Open<SettingUI>();

        Assert.False(game.CanClick("交流群"));
    }

    [Fact]
    public void Bulk_decomposition_spares_the_pets_in_use_and_frees_bloodlines()
    {
        using var game = TestGame.NewCharacter();
        var pets = game.Get<PetManager>();
        // With 501 pets the clean-up section is offered; the last check finds it gone when five
        // remain.
        while (pets.m_petData.Count < 501)
        {
            pets.CreateByPetId(1, -1);
        }

        // A copy, because decomposing removes pets from m_petData itself.
        var all = pets.m_petData.ToList();
        // Every pet first gets the quality to be decomposed, so a survivor needs another reason.
        // Pet 1 has a position, 2 is locked, 3 has a different quality and 4 is in a 兽栏 as
        // petKeyB; pet 0 stays as the new game set it up. Pet 5 is held by a bloodline alone,
        // which does not spare it: it goes, and the bloodline's petKey becomes -1.
        all.ForEach(pet => pet.m_quality = PetQuality.妖兽);
        (all[1].m_posId, all[2].isLock, all[3].m_quality) = (1, true, PetQuality.魂兽);
        pets.GerShouLan(0).petKeyB = all[4].m_key;
        pets.m_xuemai[1] = new PetXueMaiUnit { idx = 1, petKey = all[5].m_key };

        game.Open<SettingUI>().Click("妖兽");

        Assert.Equal(all[..5], pets.m_petData);
        Assert.Equal((-1L, "分解成功"), (pets.m_xuemai[1].petKey, game.LastToast));
        Assert.False(game.Open<SettingUI>().Sees("清理灵宠"));
    }

    [Fact]
    public void A_transfer_without_a_number_does_nothing_and_every_request_needs_the_server()
    {
        using var game = TestGame.NewCharacter();

        // Neither an empty box nor letters count as a number, and both are dropped silently,
        // before the connection is looked at.
        game.Open<SettingUI>().Click("转移").Type("transferId", "abc").Click("转移");
        Assert.Empty(game.Toasts);

        game.Type("transferId", "7").Click("转移").Click("兑换").Click("上传存档").Click("取回存档");
        Assert.Equal(Enumerable.Repeat("请设置中连接服务器!", 4), game.Toasts);
    }

    [Fact]
    public void The_ids_that_log_in_are_readable_only_on_request()
    {
        using var game = TestGame.NewCharacter().Open<SettingUI>();
        var id = game.Device.DeviceId;

        Assert.All(["账号", "设备"], slot => Assert.StartsWith(id[..4], game.Find<StatSlot>(slot).Text));
        Assert.All(["道友编号", "转移号"], slot => Assert.Equal("尚未分配", game.Find<StatSlot>(slot).Text));
        // Four leading characters may show, but neither the first eight nor the last eight. The
        // layout is checked after the full ids appear, when the texts are longest.
        Assert.False(game.Sees(id[..8]) || game.Sees(id[^8..]));
        Assert.True(game.Click("显示").Sees(id));
        Assert.Empty(LayoutLint.Check(game.Stage));
    }

    [Fact]
    public void The_tenth_tap_shows_the_log()
    {
        using var game = TestGame.NewCharacter().Open<SettingUI>();

        // Records the log's state after each tap. A first true at index 9 means nine taps left it
        // hidden.
        var shown = Enumerable.Range(0, 10).Select(_ => game.Click("log").Get<GameMgr>().LogObj.Active).ToList();

        Assert.Equal(9, shown.IndexOf(true));
    }

    [Fact]
    public void The_guide_shows_one_page_at_a_time()
    {
        using var game = TestGame.NewCharacter().Open<SettingUI>().Click("指南");
        Assert.Equal((true, false), (game.Sees("挑战首领"), game.Sees("研读秘籍")));

        game.Click("功法");
        Assert.Equal((false, true), (game.Sees("挑战首领"), game.Sees("研读秘籍")));
    }
}
