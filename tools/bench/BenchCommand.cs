using System.CommandLine;

namespace Qingya.Tool;

/// <summary>Prints each figure beside its floor, and fails when one is over budget.</summary>
internal static class BenchCommand
{
    private const int Players = 5000;
    private const int Seconds = 30;

    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "Measure only some groups of figures: saves, window, idling, server.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("bench", "Measure the game against its budgets.") { only };
        command.SetAction(async (given, _) =>
        {
            var groups = given.GetValue(only) is { Length: > 0 } chosen ? chosen : ["saves", "window", "idling", "server"];

            List<IMeasured> figures = [];
            void Print(IMeasured figure)
            {
                figures.Add(figure);
                Console.WriteLine(figure);
            }

            // The late game's pictures are made side by side here as in the program, so the C allocator shares its
            // pools between their threads as the program has it.
            Qingya.Desktop.NativeHeap.LimitPools();

            var folder = Directory.CreateTempSubdirectory("qingya-bench-").FullName;
            try
            {
                if (groups.Contains("saves") || groups.Contains("window"))
                {
                    using var late = LateGame.Create(folder);
                    if (groups.Contains("saves"))
                    {
                        Print(GameFigures.Saving(late, folder));
                        Print(GameFigures.OpeningScreens(late));
                    }

                    late.Get<GameMgr>().SaveAndQuit();
                }

                if (groups.Contains("window"))
                {
                    WindowFigures.Measure(folder).ToList().ForEach(Print);
                }

                if (groups.Contains("idling"))
                {
                    GameFigures.Idling().ToList().ForEach(Print);
                }

                if (groups.Contains("server"))
                {
                    Print(await ServerLoad.MeasureAsync(Players, Seconds));
                }
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }

            return figures.TrueForAll(figure => figure.WithinBudget) ? 0 : 1;
        });
        return command;
    }
}
