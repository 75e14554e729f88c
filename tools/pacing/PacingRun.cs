using System.Diagnostics;

namespace Qingya.Tool;

/// <summary>
/// Plays a new character day by day: each day is two half-hour sittings twelve hours apart, and each sitting is a real
/// start of the program with its offline claim. Prints progress, and the first use of every system.
/// </summary>
public sealed class PacingRun : IDisposable
{
    public static readonly TimeSpan Sitting = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan BetweenSittings = TimeSpan.FromHours(12);

    private readonly TextWriter output;
    private readonly Stopwatch wall = new();

    public PacingRun(int seed, string? dataDir, TextWriter output)
    {
        this.output = output;
        Journal = new PacingJournal(output);
        IFiles files = dataDir is null ? new MemoryFiles() : new DiskFiles(dataDir);
        var device = new TestDevice { Files = files, Random = new ScriptedRandom(seed) };
        wall.Start();
        Game = TestGame.NewCharacter(device, name: "行者");
        Bot = new PacingBot(Game, Journal);
    }

    public TestGame Game { get; }

    public PacingBot Bot { get; }

    public PacingJournal Journal { get; }

    /// <summary>Seconds of play that one second of the machine's time simulates.</summary>
    public double Speed => Journal.PlayedSeconds / wall.Elapsed.TotalSeconds;

    /// <summary>Plays the first sitting of a new character, and prints the first two minutes and the sitting.</summary>
    public void PlayFirstSitting()
    {
        Bot.Play(TimeSpan.FromMinutes(2));
        Journal.Snapshot("2 minutes", Game);
        Bot.Play(Sitting - TimeSpan.FromMinutes(2));
        Journal.Snapshot("first sitting", Game);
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
                Bot.Play(Sitting);
            }

            Return();
            Bot.Play(Sitting);
            Journal.Snapshot($"day {day}", Game);
        }

        foreach (var line in Journal.Summary())
        {
            output.WriteLine(line);
        }

        output.WriteLine($"simulated {Journal.PlayedSeconds / 3600:F1} hours of play in {wall.Elapsed.TotalSeconds:F0} s: " +
            $"{Speed:F0} x real time");
        Game.Get<GameMgr>().SaveData();
    }

    public void Dispose() => Game.Dispose();

    private void Return()
    {
        Game.Restart(away: BetweenSittings - Sitting);
        Bot.ClaimOffline();
    }
}
