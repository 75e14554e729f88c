/*
 * Turns the effects and music settings off and on in turn and reads from the game's audio device
 * what is heard. Music starts and stops with its switch, effects are counted as they are played.
 */
namespace Qingya.Tests.Core;

/// <summary>Music and effects under the player's two switches.</summary>
public sealed class AudioMgrTests
{
    [Fact]
    public void Each_switch_governs_only_its_own_sound_and_is_remembered()
    {
        using var game = TestGame.NewCharacter();
        // Counted beforehand, because starting the game may already have played some.
        var played = game.Audio.EffectsPlayed;

        AccountManager.Instance.SetSetting(SettingNames.Effects, false);
        AudioMgr.Instance.Play("主角前摇");
        Assert.Equal(("Audio/BGM", played), (game.Audio.Music, game.Audio.EffectsPlayed));

        AccountManager.Instance.SetSetting(SettingNames.Effects, true);
        AccountManager.Instance.SetSetting(SettingNames.Music, false);
        AudioMgr.Instance.Play("主角前摇");
        Assert.Equal((null, played + 1), (game.Audio.Music, game.Audio.EffectsPlayed));

        // The setting outlasts a restart, and switching it on starts the music without a further
        // call.
        Assert.Null(game.Restart().Audio.Music);
        AccountManager.Instance.SetSetting(SettingNames.Music, true);
        Assert.Equal("Audio/BGM", game.Audio.Music);
    }
}
