/*
 * Runs the save service over a file store in memory that can fail at a chosen step, and checks
 * what is left in the files and in the running game. StepsBeforeFailure sets how many steps
 * succeed before one fails; it turns negative once the failure has happened, and -1 switches
 * failures off. FailEachStepInTurn uses this to fail each step of a save in turn. Loading replaces
 * Archive.Instance, so a test that loads before checking the name sees what the file holds.
 */
namespace Qingya.Tests.Core;

/// <summary>What the save service does with its files, above all when something goes wrong.</summary>
public sealed class ArchiveTests : IDisposable
{
    private readonly TestGame game = new(new TestDevice { Files = new FailingFiles() });

    private FailingFiles Files => (FailingFiles)game.Device.Files;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Servers_share_a_file_exactly_when_they_share_a_save_group() =>
        Assert.All(Cfg.Instance.ServerConfig.DataList, server =>
        {
            GameMgr.Instance.curServerID = server.Id;
            // A SaveTip of -1 means the common file; servers with the same other value get the
            // same suffix and so the same file.
            Assert.Equal(server.SaveTip == -1 ? "data/pelkData" : $"data/pelkData_{server.SaveTip}", Archive.FullPath);
        });

    [Fact]
    public void Whichever_step_of_a_save_fails_the_old_save_stays_whole()
    {
        SaveAs("旧");

        var failures = FailEachStepInTurn(() => SaveAs("新"), afterFailure: () =>
        {
            // Memory still holds the new name after the failed save, so the file has to be read
            // again to show the old one.
            Archive.Load();
            Assert.Equal("旧", Archive.Instance.m_playerName);
        });

        Archive.Load();
        // Four steps can fail in a save, and the fifth attempt goes through.
        Assert.Equal((4, "新"), (failures, Archive.Instance.m_playerName));
        Assert.Contains(game.Log.Lines, line => line.StartsWith("保存错误"));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("empty")]
    [InlineData("read error")]
    [InlineData("wrong password")]
    public void An_unreadable_save_starts_a_new_game_and_is_kept_beside_the_new_one(string cause)
    {
        SaveAs("旧");
        var path = Archive.FullPath;
        // Only two causes change the text: damage keeps its first 500 characters and empty leaves
        // nothing. For the others the file is intact, and the password or the read fails.
        var unreadable = Files.Contents[path] = cause switch
        {
            "damaged" => Files.Contents[path][..500],
            "empty" => "",
            _ => Files.Contents[path],
        };
        // Occupies the first name for a kept copy, so the new copy has to find another and must
        // not overwrite this one.
        Files.Contents[path + ".unreadable-1"] = "an earlier copy";
        var settings = cause == "wrong password" ? new GameSettings { SavePassword = "other" } : game.Device.Settings;
        using var restarted = new TestGame(new TestDevice { Files = Files, Settings = settings });
        Files.StepsBeforeFailure = cause == "read error" ? 0 : -1;

        Archive.Load();
        Assert.Equal((false, null), (Archive.isSuccessload, Archive.Instance.m_playerName));
        Assert.Equal(["存档异常"], restarted.Toasts);

        // Wherever a save breaks off, the unreadable text must still be in some file, be it the
        // save itself or its copy.
        FailEachStepInTurn(() => SaveAs("新"), afterFailure: () => Assert.Contains(unreadable, Files.Contents.Values));
        SaveAs("新");
        // Several saves have followed, yet the unreadable file was set aside just once.
        Assert.Equal(["an earlier copy", unreadable], Files.Contents.Where(file => file.Key != path).Select(f => f.Value));
    }

    [Fact]
    public void A_file_that_holds_no_record_counts_as_missing()
    {
        // Decodes without error but yields no record. Unlike an unreadable file, it brings no
        // message to the player.
        Files.Contents[Archive.FullPath] = SaveCipher.Encode("null", new GameSettings().SavePassword);

        Archive.Load();

        Assert.False(Archive.isSuccessload);
        Assert.Empty(game.Toasts);
    }

    [Fact]
    public void A_locked_account_is_told_so_at_every_save_and_nothing_is_written()
    {
        AccountManager.Instance.isFengHao = true;

        SaveAs("甲");
        SaveAs("乙");

        Assert.Equal(["账号被封禁！", "账号被封禁！"], game.Toasts);
        Assert.Empty(Files.Contents);
    }

    [Fact]
    public void A_restored_record_is_restamped_and_the_old_game_never_overwrites_it()
    {
        game.Step().Enter().Name("青云");
        // This flag stops ordinary saves, as the test above shows, but the restored record is
        // written all the same.
        AccountManager.Instance.isFengHao = true;

        Archive.Bytes2Struct(new Archive.Data { m_playerName = "云", version = 3 });
        AccountManager.Instance.isFengHao = false;
        // The old game is still running and could save again; after a restore its save must not
        // reach the file.
        GameMgr.Instance.SaveData();

        Archive.Load();
        var save = Archive.Instance;
        var now = TimerCheckManager.Instance.CurDateTime;
        // The version 3 of the record has become 19 and its time is the game's present one.
        Assert.Equal(("云", 19f, now), (save.m_playerName, save.version, save.m_saveTime));
    }

    [Fact]
    public void The_cache_remembers_the_server_and_its_failures_stop_nothing()
    {
        GameMgr.Instance.curServerID = 3;
        Archive.SaveCache();
        GameMgr.Instance.curServerID = 4;
        // This save fails at its first step, which uses up the failure, so the load that follows
        // can read server 3 from the earlier file.
        Files.StepsBeforeFailure = 0;
        Archive.SaveCache();
        Archive.LoadCache();
        Assert.Equal(3, Archive.cacheData.serverID);

        Files.Contents["data/cache"] = "?";
        Archive.LoadCache();
        // A cache that cannot be read falls back to server 14.
        Assert.Equal(14, Archive.cacheData.serverID);
    }

    [Fact]
    public void A_restored_record_that_cannot_be_written_leaves_the_old_save_and_the_running_game_as_they_were()
    {
        SaveAs("旧");

        var failures = FailEachStepInTurn(
            () => Record.Exception(() => Archive.Bytes2Struct(new Archive.Data { m_playerName = "云" })),
            afterFailure: () =>
            {
                // Until the restore is written, the game goes on saving the old one.
                Assert.Equal("旧", Archive.Instance.m_playerName);
                // Shows that a failed restore has not shut out the old game's saves, as a
                // successful one does.
                SaveAs("旧");
                Archive.Load();
                Assert.Equal("旧", Archive.Instance.m_playerName);
            });

        Archive.Load();
        Assert.Equal((4, "云"), (failures, Archive.Instance.m_playerName));
    }

    [Fact]
    public void A_failed_step_of_writing_the_preferences_keeps_the_old_file_and_stops_nothing()
    {
        Preferences.Set("server", "3");
        var path = Files.PathOf("preferences.json");
        var old = Files.Contents[path];

        var failures = FailEachStepInTurn(() => Preferences.Set("server", "4"), afterFailure: () =>
            Assert.Equal(old, Files.Contents[path]));

        // The last attempt succeeds, so the new value is both in memory and in the file.
        Assert.Equal((4, "4"), (failures, Preferences.Get("server")));
        Assert.Contains("\"4\"", Files.Contents[path]);
    }

    private static void SaveAs(string name)
    {
        Archive.Instance.m_playerName = name;
        Archive.Save();
    }

    /// <summary>Repeats a save with a later step failing each time, until one succeeds; counts the failures.</summary>
    private int FailEachStepInTurn(Action save, Action afterFailure)
    {
        for (var step = 0; ; step++)
        {
            Files.StepsBeforeFailure = step;
            save();
            // A failure leaves the counter negative. If every step succeeded it is still zero or
            // more, and the loop ends.
            var hasFailed = Files.StepsBeforeFailure < 0;
            // Switched off before the check runs, since that may load and save files itself.
            Files.StepsBeforeFailure = -1;
            if (!hasFailed)
            {
                // Steps count from 0, so the first attempt without a failure equals the number
                // that failed: 0 to 3 fail, 4 is returned.
                return step;
            }

            afterFailure();
        }
    }
}
