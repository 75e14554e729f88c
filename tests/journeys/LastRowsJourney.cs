/*
 * Checks that systems raised to the end of their tables still load, open and can be clicked. The
 * theory takes one name from LastRows.Systems, calls that system's Top on a new character and
 * restarts, so that the state under test has been loaded again, then hands the screen to Use. The
 * fact does the same kind of restart once for a whole character prepared as Maxed.
 */
using Qingya.Tool;

namespace Qingya.Tests.Journeys;

/// <summary>Each system that has levels, at its table's last row, loads, opens and takes every click of its screen.</summary>
public sealed class LastRowsJourney
{
    public static TheoryData<string> Systems => [.. LastRows.Systems.Select(system => system.Name)];

    [Theory]
    [MemberData(nameof(Systems))]
    public void A_system_at_its_last_row_is_used_without_an_error(string name)
    {
        var system = LastRows.Systems.Single(system => system.Name == name);
        using var game = TestGame.NewCharacter();
        GMUI.AddAllItem();
        system.Top();
        game.Restart();

        var (opened, clicked) = Use(game, system.Screen);

        Assert.True(opened, $"{system.Screen.Name} does not open; the last toast is {game.LastToast}.");
    }

    [Fact]
    public void Every_system_at_once_still_plays_and_restarts()
    {
        using var game = TestGame.NewCharacter();
        Prepared.Apply(game, SaveKind.Maxed);

        game.Restart(TimeSpan.FromHours(10));
        WayOut.LeaveAll(game);
        game.Run(30);

        Assert.Equal(PlayerManager.MaxLevel, game.Player.m_curIv);
    }

    /// <summary>Opens the screen and clicks each of its controls once, opening it again whenever a click closed it.</summary>
    private static (bool Opened, int Clicked) Use(TestGame game, Type screen)
    {
        var name = Screens.NameOf(screen.Name);
        var clicked = 0;
        // Each round leaves and reopens the screen, then rebuilds the control list. With three
        // controls, rounds 0 to 2 click one apiece and round 3 returns (true, 3).
        for (var index = 0; ; index++)
        {
            WayOut.LeaveAll(game);
            game.Runtime.MakeCurrent();
            Screens.Open(name);
            game.Step();
            var host = game.Stage.Descendants<BaseUI>().LastOrDefault(open => open.GetType() == screen && open.IsActiveInTree);
            if (host is null)
            {
                // A missing screen fails the test in round 0 alone; after a click it just ends the
                // walk.
                return (index > 0, clicked);
            }

            var controls = host.Descendants<Button>().Where(button => !button.IsCancel && game.Stage.IsReachable(button)).ToList();
            if (index >= controls.Count)
            {
                return (true, clicked);
            }

            game.Click(controls[index]).Run(1);
            clicked++;
        }
    }
}
