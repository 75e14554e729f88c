/*
 * Follows a save from the server list to the main screen and through relaunches, using in-memory
 * files that the tests can read or damage. Each server has its own save path, so the journey
 * switches servers to see that one character's save does not touch another's. Archive.FullPath
 * depends on the server in play, and is therefore kept in a variable before moving on. Runs of a
 * little over 15 seconds give the game time to save by itself.
 */
namespace Qingya.Tests.Journeys;

/// <summary>From an empty data folder to a saved character, and back in again.</summary>
public sealed class EntryJourney
{
    private const int DefaultServer = 14;

    /// <summary>
    /// Taken from the game's own list, so the refusal is tested with a word that is surely on it.
    /// </summary>
    private static readonly string forbiddenWord =
        File.ReadLines(Path.Combine(ContentFolder.Root, "badword.txt")).First();

    [Fact]
    public void A_new_player_picks_a_server_names_a_character_and_finds_it_again()
    {
        var files = new MemoryFiles();
        using var game = new TestGame(new TestDevice { Files = files, Clock = new() { IsNetworkUp = false } });

        // Without network time there is no way in, however long one waits; the game must recover
        // by itself once the network is up.
        Assert.False(game.Run(5).CanClick("进入游戏"));
        Assert.True(game.Sees("网络时间"));
        game.Device.Clock.IsNetworkUp = true;
        Assert.True(game.Run(6).Sees(ServerName(DefaultServer)));

        while (game.CanClick("nextBtn"))
        {
            game.Click("nextBtn");
        }

        // The loop stops at the last server and prevBtn goes one back: with 20 servers the choice
        // is 19. It differs from the default, so the relaunch shows that the choice was
        // remembered.
        var chosen = Cfg.Instance.ServerConfig.DataList.Count - 1;
        Assert.True(game.Click("prevBtn").Sees(ServerName(chosen)));

        Assert.True(game.Click("进入游戏").Sees("出生年份"));
        var firstRoll = game.Type("birthYear", "1995").Click("登录").Await(game.IsOpen<InitUI>).Texts.ToList();
        Assert.NotEqual(firstRoll, game.Click("重测根骨").Texts);
        var rolledProfession = game.Player.m_zhiye;
        // Scripts a draw that must lead away from the rolled profession: 1500 if that was 0,
        // otherwise 1.
        game.Random.Script(rolledProfession == 0 ? 1500 : 1, 0);
        Assert.NotEqual(rolledProfession, game.Click("profession0").Player.m_zhiye);
        Assert.Equal("请输入道号", game.Name("  ").LastToast);
        // Five characters are one too many. The four below pass although blanks surround them, and
        // are stored without the blanks.
        Assert.Equal("名字过长", game.Name("青崖白鹿客").LastToast);
        Assert.Equal("包含非法字符", game.Name(forbiddenWord).LastToast);

        game.Name(" 青崖白鹿 ");
        Assert.True(GameMgr.Instance.IsGameSceneLoaded);
        Assert.Equal((true, false), (game.IsOpen<MainUI>(), game.IsOpen<InitUI>()));
        Assert.Equal([0, 1], PetManager.Instance.m_petData.Select(pet => pet.m_xingBie));
        var firstSave = Archive.FullPath;
        Assert.True(game.Run(15.1).Device.Files.Exists(firstSave));

        Assert.True(game.Relaunch().Sees(ServerName(chosen)));
        Assert.Equal((true, "青崖白鹿"), (game.Click("进入游戏").Step(2).IsOpen<MainUI>(), game.Player.m_name));
        Assert.False(game.Sees("出生年份"));

        var firstText = game.Relaunch().Device.Files.ReadText(firstSave);
        game.Click("prevBtn").Enter().Name("别人").Run(15.1);
        Assert.Equal(firstText, files.Contents[firstSave]);

        var secondSave = Archive.FullPath;
        // Quitting comes before the damage, so that a save made on closing cannot write over the
        // damaged text.
        game.Runtime.Quit();
        files.Contents[secondSave] = "damaged";
        game.Log.ExpectsFaults = true;
        game.Relaunch().Enter().Name("重来").Run(15.1);
        Assert.Contains("存档异常", game.Toasts);
        Assert.NotEqual("damaged", files.Contents[secondSave]);
        // The path itself now holds a fresh save, so the one remaining copy shows that the damaged
        // text was set aside under another name.
        Assert.Single(files.Contents.Values, text => text == "damaged");
    }

    [Fact]
    public void Closing_the_window_saves_a_running_game_and_nothing_before_that()
    {
        using var game = new TestGame().Step().Enter();

        // Even a direct call writes nothing while no character has been named.
        GameMgr.Instance.SaveData();
        Assert.False(game.Run(16).Relaunch().Device.Files.Exists(Archive.FullPath));
        game.Enter().Name("青云").Give(BagItemType.灵石, 77_777);

        Assert.InRange(game.Restart().Count(BagItemType.灵石), 77_777, long.MaxValue);
    }

    [Theory]
    [InlineData(DefaultServer)]
    [InlineData(DefaultServer + 1)]
    public void A_save_of_a_newer_version_is_neither_entered_nor_overwritten(int server)
    {
        using var game = new TestGame();
        var path = $"data/pelkData_{Cfg.Instance.ServerConfig.Get(server).SaveTip}";
        var record = SaveJson.Write(new Archive.Data { version = 19.1f });
        var newer = SaveCipher.Encode(record, game.Device.Settings.SavePassword);
        game.Device.Files.WriteText(path, newer);

        game.Step();
        // The default server's save is met at the start without a click; the next one only after
        // choosing it and logging in.
        if (server != DefaultServer)
        {
            game.Click("nextBtn").Click("进入游戏").Type("birthYear", "1995").Click("登录");
        }

        Assert.Equal((true, false), (game.Run(16).Sees("请使用新包"), game.CanClick("进入游戏")));
        // Trying to enter the other server must not make it the remembered one.
        Assert.Equal(DefaultServer, game.Relaunch().Get<GameMgr>().curServerID);
        Assert.Equal(newer, game.Device.Files.ReadText(path));
    }

    [Fact]
    public void The_fifth_tap_on_the_version_shows_the_console_and_it_is_remembered()
    {
        using var game = new TestGame().Step();

        // The fifth tap shows the console, the sixth hides it and the seventh shows it again,
        // which is the state the relaunch must restore.
        var shown = Enumerable.Range(0, 7).Select(_ => game.Click("debugBtn").CanClick("日志")).ToList();

        Assert.Equal([false, false, false, false, true, false, true], shown);
        Assert.True(game.Relaunch().Click("日志").Step().Sees("当前不存在存档"));
    }

    private static string ServerName(int id) => Cfg.Instance.ServerConfig.Get(id).Name;
}
