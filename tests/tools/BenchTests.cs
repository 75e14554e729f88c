/*
 * Exercises the benchmark tool against real files and a real server, to show that its figures rest
 * on work that was truly done. One test reads back the save that was timed, the other compares a
 * player who is let in with one who is refused. Both work in a temporary folder, which is deleted
 * after the late game or the server using it has been disposed.
 */
using Qingya.Server;
using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The bench's own code runs; what it measures is for the bench alone to judge.</summary>
public sealed class BenchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("qingya-bench-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    [Trait("Category", "Slow")]
    public void The_late_game_is_saved_whole_and_its_saves_are_timed_against_their_floor()
    {
        using var late = LateGame.Create(folder);

        var saving = GameFigures.Saving(late, folder);

        // The pattern also fails on zero, so neither figure can pass without having been measured.
        Assert.True(saving is { Value: > 0, Floor: > 0 }, saving.ToString());
        // Decoding with the game's default password shows that the file on disk is a complete,
        // readable save, not merely that something was written.
        var record = SaveJson.Read<Archive.Data>(SaveCipher.Decode(
            File.ReadAllText(Path.Combine(folder, "pelkData_14")), new GameSettings().SavePassword));
        Assert.Equal(LateGame.Pets, record?.m_petData?.Count);
        Assert.False(File.Exists(Path.Combine(folder, "bare-save")));
    }

    [Fact]
    public async Task A_player_of_the_crowd_counts_a_request_answered_only_when_its_own_reply_came_back()
    {
        await using var server = await GameServer.StartAsync(ServerOptions.Embedded(folder) with { Port = 0 });
        using var player = await LoadPlayer.LogInAsync(server.GamePort(1), 1);
        // The empty password gets this player refused, yet its connection stays open for the
        // requests below.
        using var refused = await LoadPlayer.LogInAsync(server.GamePort(1), 2, password: "");

        // The server drops a refused player's requests without a word, and still answers the heartbeat behind them.
        Assert.Equal((true, true, true),
            (player.LoggedIn, (await player.AskRankingsAsync()).Answered, (await player.ChatAsync()).Answered));
        Assert.Equal((false, false, false),
            (refused.LoggedIn, (await refused.AskRankingsAsync()).Answered, (await refused.ChatAsync()).Answered));
    }
}
