using System.Numerics;

namespace Qingya.Tool;

/// <summary>How a player gets back to the main screen: Esc and close controls, or a panel's own way out.</summary>
public static class WayOut
{
    /// <summary>
    /// Panels, by title, that have no close control because closing them unanswered would lose something: they are
    /// left by one of their own buttons.
    /// </summary>
    private static readonly (string Panel, string Button)[] ownWays = [("离线收益", "claimBtn"), ("新器出炉", "舍弃")];

    /// <summary>The control that leaves what is on top: the one Esc presses, or a panel's own way out.</summary>
    public static Button? Next(Stage stage) =>
        stage.Descendants<Button>().LastOrDefault(button => button.IsCancel && stage.IsReachable(button))
        ?? stage.Descendants<Button>().FirstOrDefault(button => IsOwnWay(button) && stage.IsReachable(button));

    /// <summary>Nothing covers the main screen's tabs, or the game is at its start or new-character screen.</summary>
    public static bool AtHome(TestGame game) =>
        game.IsOpen<UpdateUI>() || game.IsOpen<InitUI>()
        || game.Stage.Descendants<MainTab>().Any(tab => game.Stage.IsReachable(tab));

    /// <summary>Leaves one thing after another until nothing more closes, and shows the first tab.</summary>
    public static void LeaveAll(TestGame game)
    {
        var stage = game.Stage;
        for (var steps = 0; steps < 40 && Next(stage) is { } way; steps++)
        {
            // A control may wait for an answer from another thread, such as a payment's from the server.
            if (!way.IsEnabled)
            {
                game.Await(() => way.IsEnabled || !stage.IsReachable(way));
            }

            if (way.IsCancel)
            {
                stage.PressKey(Key.Escape);
                game.Step().Sync();
            }
            else
            {
                game.Click(way);
            }
        }

        // The main screen keeps the tab last chosen; the first one is home.
        if (stage.Descendants<MainTab>().FirstOrDefault() is { } first && stage.IsReachable(first))
        {
            game.Click(first);
        }
    }

    /// <summary>The names of what holds the widget at a point, innermost first, to tell what covers it.</summary>
    public static string CoverAt(Stage stage, Vector2 point)
    {
        var chain = new List<string>();
        for (var around = stage.WidgetAt(point); around is not null and not Stage; around = around.Parent as Widget)
        {
            chain.Add(around.Name ?? around.GetType().Name);
        }

        return string.Join(" < ", chain.Take(5));
    }

    private static bool IsOwnWay(Button button) => ownWays.Any(way =>
        (button.Name == way.Button || button.Descendants<Label>().Any(label => label.PlainText == way.Button))
        && Holders(button).Any(around => around.Name == way.Panel));

    private static IEnumerable<Node> Holders(Node node)
    {
        for (var around = node.Parent; around is not null; around = around.Parent)
        {
            yield return around;
        }
    }
}
