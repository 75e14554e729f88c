namespace Qingya.Tests.Core;

/// <summary>Saves ciphered and written on a thread of their own, as the program makes them.</summary>
public sealed class BackgroundSaveTests
{
    private static readonly string Password = new GameSettings().SavePassword;

    [Fact]
    public void Saves_land_in_the_order_taken_while_the_game_goes_on_and_each_file_gets_its_latest()
    {
        var files = new HeldFiles();
        using var game = new TestGame(new TestDevice { Files = files, SavesInBackground = true });
        var first = Archive.FullPath;

        files.Hold();
        SaveAs("一");
        files.WaitUntilHeld();
        SaveAs("二");
        SaveAs("三");
        Assert.Empty(files.Moved);

        // A save of another file waits for its turn instead of taking the place of the one waiting.
        files.ReleaseSoon();
        GameMgr.Instance.curServerID = Cfg.Instance.ServerConfig.DataList.First(row => PathOf(row.Id) != first).Id;
        var second = Archive.FullPath;
        SaveAs("四");
        Archive.WaitForWrites();

        Assert.Equal(
            [(first, "一"), (first, "三"), (second, "四")],
            files.Moved.Select(move => (move.Path, NameIn(move.Text))));
        Assert.Equal(("三", "四"), (NameIn(files.ReadText(first)), NameIn(files.ReadText(second))));
    }

    /// <summary>What must be on the disk before the game goes on waits for the saves before it, and for its own.</summary>
    [Theory]
    [InlineData("quit")]
    [InlineData("restore")]
    [InlineData("offline claim")]
    [InlineData("load")]
    public void What_the_game_must_have_on_the_disk_waits_for_the_saves_still_being_written(string action)
    {
        var files = new HeldFiles();
        using var game = TestGame.NewCharacter(new TestDevice { Files = files, SavesInBackground = true });
        Archive.WaitForWrites();
        game.Run(seconds: 2);
        files.Hold();
        GameMgr.Instance.SaveData();
        files.WaitUntilHeld();

        files.ReleaseSoon();
        switch (action)
        {
            case "quit":
                game.Get<GameMgr>().SaveAndQuit();
                break;
            case "restore":
                Archive.Bytes2Struct(new Archive.Data { m_playerName = "云" });
                break;
            case "offline claim":
                OfflineRewardMgr.Instance.AddItem((int)BagItemType.灵石, 100);
                OfflineRewardMgr.Instance.Claim(1);
                break;
            case "load":
                Archive.Load();
                break;
        }

        Assert.Equal(SaveJson.Write(Archive.Instance), RecordIn(files.ReadText(Archive.FullPath)));
        Archive.WaitForWrites();
        Assert.Equal(SaveJson.Write(Archive.Instance), RecordIn(files.ReadText(Archive.FullPath)));
    }

    [Fact]
    public void Whichever_step_fails_the_old_save_stays_whole_and_the_failure_is_logged()
    {
        var files = new FailingFiles();
        using var game = new TestGame(new TestDevice { Files = files, SavesInBackground = true });
        SaveAs("旧");
        Archive.WaitForWrites();

        int Failures() => game.Log.Lines.Count(line => line.StartsWith("保存错误", StringComparison.Ordinal));
        var step = 0;
        for (; ; step++)
        {
            files.StepsBeforeFailure = step;
            SaveAs("新");
            Archive.WaitForWrites();
            var hasFailed = files.StepsBeforeFailure < 0;
            files.StepsBeforeFailure = -1;
            if (!hasFailed)
            {
                break;
            }

            Assert.Equal(("旧", step + 1), (NameIn(files.Contents[Archive.FullPath]), Failures()));
        }

        Assert.Equal((4, "新"), (step, NameIn(files.Contents[Archive.FullPath])));
    }

    [Fact]
    public void A_failure_is_logged_in_the_next_frames_though_nobody_waits_for_the_writes()
    {
        var files = new HeldFiles();
        using var game = new TestGame(new TestDevice { Files = files, SavesInBackground = true }).Step();
        files.Hold();
        files.Fails = true;

        SaveAs("新");
        files.WaitUntilHeld();
        files.ReleaseSoon();

        game.Await(() => game.Log.Lines.Any(line => line.StartsWith("保存错误", StringComparison.Ordinal)));
        files.Fails = false;
    }

    private static void SaveAs(string name)
    {
        Archive.Instance.m_playerName = name;
        Archive.Save();
    }

    private static string PathOf(int serverId)
    {
        var chosen = GameMgr.Instance.curServerID;
        GameMgr.Instance.curServerID = serverId;
        var path = Archive.FullPath;
        GameMgr.Instance.curServerID = chosen;
        return path;
    }

    private static Archive.Data Decode(string text) => SaveJson.Read<Archive.Data>(SaveCipher.Decode(text, Password))!;

    private static string? NameIn(string text) => Decode(text).m_playerName;

    private static string RecordIn(string text) => SaveJson.Write(Decode(text));

    /// <summary>A folder in memory that holds the writes of other threads than the game's until it is told.</summary>
    private sealed class HeldFiles : IFiles
    {
        private readonly MemoryFiles files = new();
        private readonly int gameThread = Environment.CurrentManagedThreadId;
        private readonly ManualResetEventSlim released = new(initialState: true);
        private readonly ManualResetEventSlim held = new();

        public string Folder => files.Folder;

        /// <summary>Every file put in place by a rename, in order, with its text.</summary>
        public List<(string Path, string Text)> Moved { get; } = [];

        /// <summary>Holds the writes from now on.</summary>
        public void Hold()
        {
            released.Reset();
            held.Reset();
        }

        /// <summary>Waits until the writer is held, so that what is saved next must wait behind it.</summary>
        public void WaitUntilHeld() => Assert.True(held.Wait(TimeSpan.FromSeconds(30)), "Nothing was written.");

        /// <summary>Lets the writes go on a moment from now, while the game's thread is in what it does next.</summary>
        public void ReleaseSoon() => _ = Task.Delay(200).ContinueWith(_ => released.Set(), TaskScheduler.Default);

        public bool Exists(string path) => files.Exists(path);

        public string ReadText(string path) => files.ReadText(path);

        /// <summary>Every write fails once it is let go, as on a full disk.</summary>
        public bool Fails { get; set; }

        public void WriteText(string path, string text)
        {
            if (Environment.CurrentManagedThreadId != gameThread)
            {
                held.Set();
                Assert.True(released.Wait(TimeSpan.FromSeconds(30)), "The writes were never let go.");
            }

            files.WriteText(path, Fails ? throw new IOException("The disk is full.") : text);
        }

        public void Move(string from, string to)
        {
            files.Move(from, to);
            lock (Moved)
            {
                Moved.Add((to, files.ReadText(to)));
            }
        }

        public void Copy(string from, string to) => files.Copy(from, to);

        public void Delete(string path) => files.Delete(path);
    }
}
