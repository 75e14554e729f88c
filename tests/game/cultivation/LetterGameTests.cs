/*
 * Plays the falling letter game by running time forward until a condition holds. The tests check
 * which letter a key strikes, how the pace rises with each letter, and that misses end the game.
 * They read the screen's own list of letters and its lives.
 */
namespace Qingya.Tests.Cultivation;

/// <summary>The game of falling letters.</summary>
public sealed class LetterGameTests
{
    [Fact]
    public void A_key_on_the_screen_or_the_keyboard_strikes_only_the_oldest_such_letter()
    {
        using var game = TestGame.NewCharacter().Open<SmallGame>();
        var letters = game.Screen<SmallGame>();
        // Pinning the random source makes all three letters a Z, so age alone decides which is
        // struck.
        game.Random.Pinned = 1;
        // The copy keeps struck letters within reach even if the screen drops them from its own
        // list.
        var falling = game.RunUntil(() => letters.tempList.Count == 3).Screen<SmallGame>().tempList.ToList();

        game.Click("keyA").Click("keyZ");
        Assert.Equal([true, false, false], falling.Select(letter => letter.IsDestroyed));

        game.Stage.PressLetter('z');
        Assert.Equal([true, true, false], falling.Select(letter => letter.IsDestroyed));
        Assert.Equal(SmallGame.Lives, letters.m_hp);
        // Three letters shorten the interval to 0.98³ ≈ 0.941 and raise the speed to 1.02³ ≈
        // 1.061.
        Assert.Equal(Math.Pow(0.98, 3), letters.m_createTime, tolerance: 0.0001);
        Assert.Equal(Math.Pow(1.02, 3), falling[2].m_speed, tolerance: 0.0001);
    }

    [Fact]
    public void The_tenth_miss_ends_the_game_and_a_new_one_starts_under_a_clear_sky()
    {
        using var game = TestGame.NewCharacter().Open<SmallGame>();
        var letters = game.Screen<SmallGame>();

        var survived = game.RunUntil(() => letters.isEnd).Screen<SmallGame>().m_mainTime;
        // Two more seconds must change neither the lives nor the survival time.
        game.Run(seconds: 2);
        Assert.Equal((0, survived), (letters.m_hp, letters.m_mainTime));
        Assert.True(game.Sees($"{survived:0.##}"));
        Assert.Empty(letters.Descendants<ItemMoveSmall>());

        // Leaving after one miss and reopening must restore all lives, with no earlier letter
        // falling on to cost another.
        game.Click("再来一局").RunUntil(() => letters.m_hp == SmallGame.Lives - 1).Press(Key.Escape).Open<SmallGame>();
        Assert.Equal(SmallGame.Lives, game.Run(seconds: 5).Screen<SmallGame>().m_hp);
    }
}
