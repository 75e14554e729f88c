/*
 * Plays the bot with its log thrown away and judges it by what it leaves behind: journal
 * snapshots, copied data folders and the state of the forge. The first two tests drive a whole
 * PacingRun, which owns its game; the last puts a PacingBot on a game arranged by hand, to force
 * one choice.
 */
using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The pacing bot: a new character's first sitting against the pace that the rows aim at, and its choices.</summary>
public sealed class PacingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_first_sitting_brings_the_first_systems_and_the_second_realm(int seed)
    {
        using var run = new PacingRun(seed, dataDir: null, TextWriter.Null);

        run.PlayFirstSitting();

        // Snapshots are read by position: the first is the early mark, the second the end of the
        // sitting.
        var (early, sitting) = (run.Journal.Snapshots[0], run.Journal.Snapshots[1]);
        Assert.True(early is { Level: > 1, PiecesWorn: > 0, PetsFighting: > 0 }, $"After two minutes: {early}");
        Assert.True(sitting.Level is >= 11 and <= 20, $"After the sitting: {sitting}");
        Assert.True(sitting is { MartialSkillsInUse: > 0, BossesBeaten: >= 3, BossesLost: >= 1 }, $"{sitting}");
    }

    [Fact]
    public void A_copy_of_the_data_folder_taken_at_a_mark_plays_on_from_that_mark()
    {
        var folder = Directory.CreateTempSubdirectory("qingya-pacing-marks-").FullName;
        try
        {
            var playing = Path.Combine(folder, "playing");
            List<(string Label, int Level, string Copy)> marks = [];
            using (var run = new PacingRun(seed: 1, playing, TextWriter.Null))
            {
                // The callback runs while the bot is still in play, so each copy is paired with
                // the level of the newest snapshot at that moment.
                run.PlayDays(1, atMark: label =>
                {
                    var copy = Path.Combine(folder, $"mark-{marks.Count}");
                    BenchSaves.Copy(playing, copy);
                    marks.Add((label, run.Journal.Snapshots[^1].Level, copy));
                });
            }

            Assert.Equal(["first sitting", "day 1"], marks.Select(mark => mark.Label));
            // The levels must differ, or copies that all held the same state would pass the loop
            // below.
            Assert.True(marks[1].Level > marks[0].Level, $"Levels at the marks: {marks[0].Level}, {marks[1].Level}");
            foreach (var (label, level, copy) in marks)
            {
                // Each copy is opened as a game of its own, on a device whose files are that
                // folder, so the level compared has been through the disk.
                using var game = new TestGame(new TestDevice { Files = new DiskFiles(copy) }).Step().Enter();
                Assert.True(game.Player.m_curIv == level, $"At {label}: level {game.Player.m_curIv}, not {level}.");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_bot_with_soul_stones_gathers_a_set_in_place_of_better_pieces_and_enters_it_in_the_codex()
    {
        using var game = TestGame.NewCharacter().AtLevel(10);
        var forge = game.Get<NewEquipManager>();
        var stone = Cfg.Instance.Bag.DataList.First(item => item.Type == (int)ItemType.TaoZhuang);
        game.Give(BagItemType.灵石, 100_000_000).Give(forge.LevelRow.CostItem[1], 100_000).Give(stone.Id, 80);

        // A kit rolled at the top of every range, which set pieces seldom beat on their figures alone.
        for (var pos = 0; pos < NewEquipManager.Positions; pos++)
        {
            var piece = forge.CreateEquip();
            // Moves the piece to the position of this turn, whatever position it was forged for,
            // so that the loop fills each one once.
            piece.m_pos = pos;
            (piece.insvala, piece.insvalb, piece.insvalc) = (piece.maxA, piece.maxB, piece.maxC);
            forge.ReplaceEquip(piece);
        }

        var journal = new PacingJournal();
        new PacingBot(game, journal).Play(TimeSpan.FromMinutes(2));

        // The codex entry is checked in the game's state and again in the journal, which the bot
        // fills.
        Assert.NotEmpty(forge.m_tzTuJian);
        Assert.True(journal.HasUsed("set codex"));
    }
}
