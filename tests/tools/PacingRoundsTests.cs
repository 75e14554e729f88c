using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The pacing bot's once-a-sitting rounds count a system as used only when its state moved.</summary>
public sealed class PacingRoundsTests
{
    [Fact]
    public void A_new_character_s_rounds_count_what_changed_and_not_what_was_merely_clicked()
    {
        using var game = TestGame.NewCharacter();
        var journal = new PacingJournal();
        var rounds = new PacingRoutines(game, journal);
        rounds.Register();
        rounds.StartSitting();

        while (rounds.RunNext())
        {
        }

        // A sign-in and a draw of the sticks are made; the furnace knows no recipe, no set is worn whole, and the
        // pastime waits for a later sitting.
        Assert.Equal(
            [true, true, false, false, false],
            new[] { "sign-in", "fortune sticks", "alchemy", "set codex", "letter game" }.Select(journal.HasUsed));
    }

    [Fact]
    public void A_round_of_the_letter_game_is_played_to_its_end_on_play_time()
    {
        using var game = TestGame.NewCharacter();
        var journal = new PacingJournal { PlayedSeconds = 3600 };
        var rounds = new PacingRoutines(game, journal);
        rounds.StartSitting();

        while (rounds.RunNext())
        {
        }

        Assert.True(journal.HasUsed("letter game"));
        Assert.InRange(journal.PlayedSeconds - 3600, 20, 180);
    }

    [Fact]
    public void The_summary_counts_only_the_open_systems_and_says_why_each_one_was_left_unused()
    {
        using var game = TestGame.NewCharacter().AtLevel(20);
        var journal = new PacingJournal();
        foreach (var (system, level) in new[] { ("forge", 1), ("tower", 11), ("rebirth", 80), ("stories", 1), ("egg hatched", 1) })
        {
            journal.Knows(system, level);
        }

        // A system whose gate has shut again after a use was open all the same.
        journal.Used("forge");
        journal.Used("egg hatched");
        journal.Shut("egg hatched", "none held");
        journal.Shut("stories", "nothing has unlocked a story");
        journal.Unmoved("tower", "次数不足");
        journal.Snapshot("day 1", game);

        var summary = journal.Summary().ToList();
        Assert.Contains("systems used: 2 of the 3 open; not used: tower (次数不足)", summary);
        Assert.Contains("not open yet: stories (nothing has unlocked a story)", summary);
    }
}
