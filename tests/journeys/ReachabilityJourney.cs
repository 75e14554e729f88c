using Qingya.Protocol;
using Qingya.Tool;

namespace Qingya.Tests.Journeys;

/// <summary>Every screen of the game opens by clicks from the main screen, on a well-stocked late character.</summary>
public sealed class ReachabilityJourney : IDisposable
{
    /// <summary>Screens that nothing opens in play; their own tests raise them.</summary>
    private static readonly string[] withoutOpener = ["EquipTips", "LianQiUI", "LingBaoUI", "SkillUI"];

    private readonly TestServer server = new();
    private readonly TestGame other;
    private readonly TestGame game;

    public ReachabilityJourney()
    {
        other = server.NewPlayer("白露");
        game = TestGame.NewCharacter(server.NewDevice(isDeveloper: true));
        Prepared.Apply(game, SaveKind.Maxed);
        game.Restart(TimeSpan.FromHours(3));

        // Another player in a camp, so that the camp's board has a line that leads to a card; this one has no world
        // yet, so that it is offered to found one.
        other.Get<WorldManager>().JoinWorld("正道", SharedSecrets.Default.CampPassphrase);
        other.Sync().Report();
    }

    public void Dispose()
    {
        game.Dispose();
        other.Dispose();
        server.Dispose();
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_screen_opens_by_clicks_from_the_main_screen()
    {
        var explorer = new Explorer(game, Explorer.Unpressed).Explore();

        // The new-character screen, and the update screen of a server that refuses this version, come before it.
        using var starting = new TestGame(server.NewDevice()).Step();
        Assert.True(starting.Enter().IsOpen<InitUI>());
        server.Operator.SetMinVersion(Platform.VersionNumber + 1);
        using var outdated = new TestGame(server.NewDevice()).Step().Click("进入游戏");
        Assert.True(outdated.Type("birthYear", "1995").Click("登录").Await(outdated.IsOpen<UpdateUI>).IsOpen<UpdateUI>());
        string[] beforeTheMainScreen = [nameof(UpdateUI), nameof(InitUI)];

        var screens = typeof(BaseUI).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BaseUI)) && !type.IsAbstract)
            .Select(type => type.Name);
        var unreached = screens.Except(explorer.Reached.Keys).Except(beforeTheMainScreen).Except(withoutOpener).Order().ToList();
        var lost = string.Join("\n", explorer.Lost.Distinct().Take(20));
        Assert.True(unreached.Count == 0, $"Not reached in {explorer.Clicks} clicks: {string.Join(", ", unreached)}\n{lost}");
        Assert.Empty(explorer.OffTheStage);
    }
}
