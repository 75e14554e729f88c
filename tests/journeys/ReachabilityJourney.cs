using Qingya.Tool;

namespace Qingya.Tests.Journeys;

/// <summary>Every screen of the game opens by clicks from the main screen, on a well-stocked late character.</summary>
public sealed class ReachabilityJourney : IDisposable
{
    /// <summary>Screens that nothing opens in play; their own tests raise them.</summary>
    private static readonly string[] withoutOpener = ["EquipTips", "LianQiUI", "LingBaoUI", "SkillUI"];

    /// <summary>Controls that end the run or undo the preparation: quitting, replacing the save, clearing pets.</summary>
    private static readonly HashSet<string> skipped =
        ["退出游戏", "取回存档", "转移", "妖兽", "魂兽", "灵兽", "仙兽", "神兽"];

    private readonly TestServer server = new();
    private readonly TestGame other;
    private readonly TestGame game;

    public ReachabilityJourney()
    {
        other = server.NewPlayer("白露");
        game = TestGame.NewCharacter(server.NewDevice(isDeveloper: true));
        Prepared.Apply(game, SaveKind.Maxed);
        game.Restart(TimeSpan.FromHours(3));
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
        var explorer = new Explorer(game, skipped).Explore();

        var screens = typeof(BaseUI).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BaseUI)) && !type.IsAbstract)
            .Select(type => type.Name);
        var unreached = screens.Except(explorer.Reached.Keys).Except(withoutOpener).Order().ToList();
        Assert.True(unreached.Count == 0, $"Not reached after {explorer.Clicks} clicks: {string.Join(", ", unreached)}\n" + string.Join("\n", explorer.Reached.Select(r => r.Key + ": " + string.Join(" > ", r.Value))) + "\n" + string.Join("\n", explorer.Lost.Distinct().Take(30)));
    }
}
