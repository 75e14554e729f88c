/*
 * Checks what the player is told and what remains in the data folder when a write fails. Most
 * tests take a game with one whole save from SavedGame, break the disk with FillUp or Fail, act,
 * and often mend it with Heal to see the next write succeed. Writes may run in the background, so
 * Archive.WaitForWrites has to come before file contents are compared; SaveToasts calls it itself.
 * NameIn decodes a save, to tell which state of the game reached the disk.
 */
namespace Qingya.Tests.Core;

/// <summary>
/// Saves on a disk that refuses them, written in the background as the program writes them. The harness fails a test
/// on any exception that a manager lets out, so these also show that none does.
/// </summary>
public sealed class FailedSaveTests
{
    /// <summary>
    /// Must equal what Archive.FailureText gives for a full disk; other errors are told with the
    /// bare 存档失败.
    /// </summary>
    private const string NoSpace = "存档失败：磁盘空间不足";
    /// <summary>
    /// NameIn can only decode saves encoded with this default password, so the games under test
    /// must keep it.
    /// </summary>
    private static readonly string Password = new GameSettings().SavePassword;

    [Fact]
    public void A_full_disk_is_told_at_the_first_failed_autosave_again_each_minute_and_once_when_saving_works_again()
    {
        // Written at once, so that each failure is told in the frame of its autosave: in the background the writer
        // takes real milliseconds, in which the harness plays many frames.
        var files = new FailingFiles();
        using var game = SavedGame(files, inBackground: false);
        var saved = files.Contents[Archive.FullPath];

        files.FillUp();
        // Autosaves are 15 seconds apart, so 16 seconds are sure to contain one.
        game.RunUntil(() => game.Toasts.Count > 0, withinSeconds: 16);
        Assert.True(game.Step().Sees(NoSpace));

        // The autosaves 15, 30 and 45 seconds later fail unseen; the one after them is a minute after the first.
        game.Run(seconds: 55);
        Assert.Equal([NoSpace], SaveToasts(game));
        // 55 and 6 seconds make 61, just past the minute after which a lasting failure is told
        // again.
        game.Run(seconds: 6);
        Assert.Equal([NoSpace, NoSpace], SaveToasts(game));
        Assert.Equal(saved, files.Contents[Archive.FullPath]);
        // A failed write also has to clear away its own temporary file.
        Assert.DoesNotContain(files.Contents.Keys, path => path.EndsWith(".tmp", StringComparison.Ordinal));

        files.Heal();
        game.Player.m_name = "青云子";
        // 31 seconds hold two successful autosaves, yet the recovery may be told only once.
        game.Run(seconds: 31);
        Assert.Equal([NoSpace, NoSpace, Archive.RecoveredText], SaveToasts(game));
        Assert.Equal("青云子", NameIn(files.Contents[Archive.FullPath]));
    }

    [Theory]
    [InlineData(FileStep.Create, "denied", "存档失败")]
    [InlineData(FileStep.Write, "no space", NoSpace)]
    [InlineData(FileStep.Flush, "disk error", "存档失败")]
    [InlineData(FileStep.Rename, "denied", "存档失败")]
    public void Whichever_step_fails_the_player_is_told_the_old_save_stays_whole_and_the_next_save_after_it_works(
        FileStep step, string error, string told)
    {
        var files = new FailingFiles();
        using var game = SavedGame(files);
        var saved = files.Contents[Archive.FullPath];

        // Attribute arguments must be constants, so the rows name the error and the exception is
        // built here.
        files.Fail(step, error switch
        {
            "denied" => FailingFiles.Denied(),
            "no space" => FailingFiles.NoSpace(),
            _ => new IOException("Input/output error", 5),
        });
        GameMgr.Instance.SaveData();
        // SaveData only starts the write; without this wait the check could run before the failing
        // step is reached.
        Archive.WaitForWrites();
        Assert.Equal([told], SaveToasts(game));
        Assert.Equal(saved, files.Contents[Archive.FullPath]);

        files.Heal();
        game.Run(seconds: 16);
        Archive.WaitForWrites();
        Assert.Equal([told, Archive.RecoveredText], SaveToasts(game));
        // Different contents prove that an autosave got through after the disk was mended.
        Assert.NotEqual(saved, files.Contents[Archive.FullPath]);
    }

    [Fact]
    public void The_quit_button_asks_before_quitting_when_its_save_fails_and_quits_at_once_when_it_works()
    {
        var files = new FailingFiles();
        using var game = SavedGame(files);
        var saved = files.Contents[Archive.FullPath];
        files.FillUp();

        // The button tries a save first, and only its failure opens the question.
        game.Open<SettingUI>().Click("退出游戏");
        Assert.True(WarningWindow.I.IsOpen);
        Assert.True(game.Sees($"{NoSpace}，退出将失去上次存档之后的进度。是否仍要退出？"));
        game.Click("取消");
        Assert.False(game.Runtime.HasQuit);

        // Cancelling has not switched the check off: the second click fails to save and asks
        // again, and only the confirmation quits.
        game.Click("退出游戏").Click("仍要退出");
        Assert.True(game.Runtime.HasQuit);
        Assert.Equal(saved, files.Contents[Archive.FullPath]);
    }

    /// <summary>The player may free some room while the question is open, and play on meanwhile.</summary>
    [Theory]
    [InlineData("取消", "退出游戏")]
    [InlineData("仍要退出")]
    public void Quitting_after_the_question_once_the_disk_has_room_again_saves_what_was_played_meanwhile(
        params string[] clicks)
    {
        var files = new FailingFiles();
        using var game = SavedGame(files);
        files.FillUp();
        game.Open<SettingUI>().Click("退出游戏");

        files.Heal();
        // The name changes after the failed save, so it can reach the file only if the last click
        // saves anew instead of quitting with what was tried before.
        game.Player.m_name = "青云子";
        // One row cancels and presses quit again, the other confirms the open question; both ways
        // have to save.
        foreach (var button in clicks)
        {
            game.Click(button);
        }

        Assert.True(game.Runtime.HasQuit);
        Assert.Equal("青云子", NameIn(files.Contents[Archive.FullPath]));
    }

    /// <summary>The window closed or the process ended: nobody can be asked, so the save is tried once.</summary>
    [Fact]
    public void Closing_on_a_full_disk_tries_the_save_once_and_the_next_start_finds_the_old_save_and_no_left_over()
    {
        var files = new FailingFiles();
        using var game = SavedGame(files);
        var saved = files.Contents[Archive.FullPath];
        // The failing delete keeps the half-finished temporary file from being cleaned up, which
        // leaves something for the next start to remove.
        files.Fail(FileStep.Write, FailingFiles.NoSpace()).Fail(FileStep.Delete, FailingFiles.Denied());

        var failures = files.Failures;
        game.Get<GameMgr>().SaveAndQuit();
        Assert.True(game.Runtime.HasQuit);
        // The two failures are the write and the delete of its temporary file; a second try at
        // saving would raise the count further.
        Assert.Equal(failures + 2, files.Failures);
        Assert.Contains(Archive.FullPath + ".tmp", files.Contents.Keys);

        files.Heal();
        // The leftover has to be gone after the relaunch alone, before the save is entered.
        game.Relaunch();
        Assert.DoesNotContain(files.Contents.Keys, path => path.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(saved, files.Contents[Archive.FullPath]);
        game.Enter();
        Assert.Equal("青云", game.Player.m_name);
    }

    [Fact]
    public void A_device_id_and_a_cache_record_that_cannot_be_written_are_told_and_written_with_the_next_save()
    {
        var files = new FailingFiles();
        // The disk is full before the game starts, so that even the first write of the device id
        // fails.
        files.FillUp();
        var device = new TestDevice
        {
            Files = files,
            SavesInBackground = true,
            Adapt = platform => platform with { DeviceIdFile = files.PathOf("device-id") },
        };
        using var game = new TestGame(device).Step();
        Assert.Equal([NoSpace], SaveToasts(game));

        game.Enter().Name("青云");
        Assert.False(files.Contents.ContainsKey(files.PathOf("cache")));

        files.Heal();
        game.Run(seconds: 16);
        Archive.WaitForWrites();
        // The failure is told once although more than one file could not be written, and one
        // recovery message covers them all.
        Assert.Equal([NoSpace, Archive.RecoveredText], SaveToasts(game));
        // The id written late must be the one already in use, not a new one.
        Assert.Equal(device.DeviceId, files.Contents[files.PathOf("device-id")]);
        Assert.True(files.Contents.ContainsKey(files.PathOf("cache")));
    }

    [Fact]
    public void A_cloud_save_that_cannot_be_written_is_told_and_the_old_game_plays_on()
    {
        var files = new FailingFiles();
        using var game = SavedGame(files);
        var saved = files.Contents[Archive.FullPath];
        files.FillUp();

        // The cloud save carries another name than the running game, so that a mix-up of the two
        // would show.
        SaveManager.Instance.LoadResult(CloudImage.Write(new Archive.Data { m_playerName = "云" }));

        Assert.Equal([NoSpace], SaveToasts(game));
        Assert.False(game.Runtime.HasQuit);
        Assert.Equal(saved, files.Contents[Archive.FullPath]);
        files.Heal();
        // The next autosave must write the running game's name, which shows that the refused cloud
        // data did not stay behind in memory.
        game.Run(seconds: 16);
        Assert.Equal("青云", NameIn(files.Contents[Archive.FullPath]));
    }

    /// <summary>The unreadable save is copied aside before the restored one replaces it, and that copy needs room.</summary>
    [Fact]
    public void A_cloud_save_over_an_unreadable_save_on_a_full_disk_is_told_and_the_unreadable_file_stays()
    {
        var files = new FailingFiles();
        using var game = SavedGame(files);
        // Ends the session first, so that no later save of this game replaces the damaged text.
        game.Get<GameMgr>().SaveAndQuit();
        files.Contents[Archive.FullPath] = "damaged";
        game.Relaunch();
        // No name means that nothing was loaded from the damaged file.
        Assert.Null(Archive.Instance.m_playerName);
        files.FillUp();

        SaveManager.Instance.LoadResult(CloudImage.Write(new Archive.Data { m_playerName = "云" }));

        // The first message comes from the unreadable save at the relaunch, the second from the
        // restore that found no room.
        Assert.Equal(["存档异常", NoSpace], SaveToasts(game));
        Assert.False(game.Runtime.HasQuit);
        Assert.Equal("damaged", files.Contents[Archive.FullPath]);
    }

    /// <summary>The harness's full disk must be the one that the system reports.</summary>
    [Fact]
    public void A_full_disk_of_the_system_is_told_as_one()
    {
        // Linux offers this device, on which every write fails for lack of space; where it is
        // missing the test passes without checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        var full = Record.Exception(() => new DiskFiles(Path.GetTempPath()).WriteText("/dev/full", "青崖"));

        // Both the real error and the harness's imitation must lead to the same text, or the other
        // tests would prove nothing about a real full disk.
        Assert.Equal((NoSpace, NoSpace), (Archive.FailureText(full!), Archive.FailureText(FailingFiles.NoSpace())));
    }

    /// <summary>A character saved once, whose writes go on in the background unless asked otherwise.</summary>
    private static TestGame SavedGame(FailingFiles files, bool inBackground = true)
    {
        var game = TestGame.NewCharacter(new TestDevice { Files = files, SavesInBackground = inBackground });
        // Callers read the save from the folder right away, so it must be completely written
        // before this method returns. Clearing the toasts lets them compare whole lists of
        // messages.
        GameMgr.Instance.SaveData();
        Archive.WaitForWrites();
        game.Toasts.Clear();
        return game;
    }

    /// <summary>
    /// Waits first, so that a failure in the background has been told before the toasts are
    /// filtered. The prefix is shared by the messages for failure, recovery and an unreadable save.
    /// </summary>
    private static List<string> SaveToasts(TestGame game)
    {
        Archive.WaitForWrites();
        return [.. game.Toasts.Where(toast => toast.StartsWith("存档", StringComparison.Ordinal))];
    }

    private static string? NameIn(string text) =>
        SaveJson.Read<Archive.Data>(SaveCipher.Decode(text, Password))!.m_playerName;
}
