using System.CommandLine;

namespace Qingya.Tool;

/// <summary>Prints each figure beside its floor, and fails when one is over budget.</summary>
internal static class BenchCommand
{
    private const int Players = 5000;
    private const int Seconds = 30;

    public static Command Create()
    {
        var command = new Command("bench", "Measure the game against its budgets.");
        command.SetAction(async (_, _) =>
        {
            var server = await ServerLoad.MeasureAsync(Players, Seconds);
            Console.WriteLine(server);
            return server.WithinBudget ? 0 : 1;
        });
        return command;
    }
}
