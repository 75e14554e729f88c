using System.Diagnostics;

namespace Qingya.Tool;

/// <summary>
/// Plays a new character day by day: each day is two half-hour sittings twelve hours apart, and each sitting is a real
/// start of the program with its offline claim. Prints progress, and the first use of every system.
/// </summary>
public sealed class PacingRun : IDisposable
{
    private static readonly TimeSpan Sitting = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan BetweenSittings = TimeSpan.FromHours(12);
    private static readonly TimeSpan FirstMark = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan FirstSittingAt = new(8, 45, 0);

    private readonly TextWriter output;
    private readonly TestGame game;
    private readonly PacingBot bot;
    private readonly Stopwatch wall = new();

    public PacingRun(int seed, string? dataDir, TextWriter output)
    {
        this.output = output;
        Journal = new PacingJournal(output);
        IFiles files = dataDir is null ? new MemoryFiles() : new DiskFiles(dataDir);
        var device = new TestDevice { Files = files, Random = new ScriptedRandom(seed) };

        // The player sits down before work and in the evening, so that the evening sitting falls within the camp
        // boss's hours.
        device.Clock.Now = device.Clock.Now.Date + FirstSittingAt;
        wall.Start();
        game = TestGame.NewCharacter(device, name: "行者");
        bot = new PacingBot(game, Journal);
    }

    public PacingJournal Journal { get; }

    /// <summary>The character being played.</summary>
    public TestGame Game => game;

    /// <summary>Seconds of play that one second of the machine's time simulates.</summary>
    public double Speed => Journal.PlayedSeconds / wall.Elapsed.TotalSeconds;

    /// <summary>Plays the first sitting of a new character, and prints the first two minutes and the sitting.</summary>
    public void PlayFirstSitting()
    {
        bot.Play(FirstMark);
        Journal.Snapshot("2 minutes", game);
        bot.Play(Sitting - FirstMark);
        Journal.Snapshot("first sitting", game);
    }

    public void PlayDays(int days)
    {
        for (var day = 1; day <= days; day++)
        {
            if (day == 1)
            {
                PlayFirstSitting();
            }
            else
            {
                Return();
                bot.Play(Sitting);
            }

            Return();
            bot.Play(Sitting);
            Journal.Snapshot($"day {day}", game);
        }

        foreach (var line in Journal.Summary())
        {
            output.WriteLine(line);
        }

        output.WriteLine($"simulated {Journal.PlayedSeconds / 3600:F1} hours of play in {wall.Elapsed.TotalSeconds:F0} s: " +
            $"{Speed:F0} x real time");
        game.Get<GameMgr>().SaveData();
    }

    public void Dispose() => game.Dispose();

    private void Return()
    {
        game.Restart(away: BetweenSittings - Sitting);
        bot.ClaimOffline();
    }
}
