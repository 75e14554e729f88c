using Qingya.Protocol;

namespace Qingya.Tool;

/// <summary>Real play under the stale-pixel check: the monkey's random play, and the explorer's walk of every screen.</summary>
public static class RepaintRuns
{
    /// <summary>Controls that end the walk or undo the preparation: quitting, replacing the save, clearing pets.</summary>
    private static readonly HashSet<string> skipped =
        ["退出游戏", "取回存档", "转移", "妖兽", "魂兽", "灵兽", "仙兽", "神兽"];

    /// <summary>Plays a monkey run, checking every frame from the prepared save on.</summary>
    public static (StalePixels Check, Monkey Monkey) Monkey(MonkeyRun run, float scale = 0.75f, string? pictures = null)
    {
        var check = new StalePixels(scale) { Pictures = pictures };
        Monkey? monkey = null;
        monkey = new Monkey(run) { Arrange = check.Watch };
        check.Context = () => $"{run} --actions {monkey.ActionsDone}";
        monkey.Play();
        return (check, monkey);
    }

    /// <summary>
    /// Clicks through every screen that opens from the main screen, on a late character on a server, checking every
    /// frame. The walk is shared by several explorers, each with a game, a server and a check of its own.
    /// </summary>
    public static List<(StalePixels Check, Explorer Explorer)> Explore(
        int explorers, float scale = 0.75f, string? pictures = null, int depth = 6)
    {
        var walkers = new (TestServer Server, TestGame Other, TestGame Game, StalePixels Check, Explorer Explorer)[explorers];
        try
        {
            Parallel.For(0, explorers, index =>
            {
                var server = new TestServer();
                var other = server.NewPlayer("白露");
                var game = TestGame.NewCharacter(server.NewDevice(isDeveloper: true));
                Prepared.Apply(game, SaveKind.Maxed);
                game.Restart(TimeSpan.FromHours(3));

                // Another player in a camp, so that the camp's board leads to a card.
                other.Get<WorldManager>().JoinWorld("正道", SharedSecrets.Default.CampPassphrase);
                other.Sync().Report();

                var folder = pictures is null ? null : Path.Combine(pictures, $"explorer{index + 1}");
                var check = new StalePixels(scale) { Pictures = folder };
                var explorer = new Explorer(game, skipped);
                check.Context = () => $"explorer {index + 1}, click {explorer.Clicks}: {explorer.Doing}";
                check.Watch(game);
                walkers[index] = (server, other, game, check, explorer);
            });
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Explorer.Explore([.. walkers.Select(walker => walker.Explorer)], depth, level =>
                Console.WriteLine($"explorer at {clock.Elapsed.TotalSeconds:F0} s, {walkers.Sum(walker => walker.Check.Frames)} frames: {level}"));
            return [.. walkers.Select(walker => (walker.Check, walker.Explorer))];
        }
        finally
        {
            foreach (var (server, other, game, _, _) in walkers.Where(walker => walker.Server is not null))
            {
                game.Dispose();
                other.Dispose();
                server.Dispose();
            }
        }
    }
}
