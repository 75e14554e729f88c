using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The first sitting of a new character, played by the pacing bot, against the pace that the rows aim at.</summary>
public sealed class PacingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_first_sitting_brings_the_first_systems_and_the_second_realm(int seed)
    {
        using var run = new PacingRun(seed, dataDir: null, TextWriter.Null);

        run.PlayFirstSitting();

        var (early, sitting) = (run.Journal.Snapshots[0], run.Journal.Snapshots[1]);
        Assert.True(early is { Level: > 1, PiecesWorn: > 0, PetsFighting: > 0 }, $"After two minutes: {early}");
        Assert.True(sitting.Level is >= 11 and <= 20, $"After the sitting: {sitting}");
        Assert.True(sitting is { MartialSkillsInUse: > 0, BossesBeaten: >= 3, BossesLost: >= 1 }, $"{sitting}");
    }
}
