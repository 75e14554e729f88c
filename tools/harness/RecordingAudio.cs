namespace Qingya.Harness;

/// <summary>A loudspeaker that only remembers what it was given.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    /// <summary>The resource path of the music that is playing.</summary>
    public string? Music { get; private set; }

    public int EffectsPlayed { get; private set; }

    public void PlayMusic(AudioClip clip, float volume, bool loop) => Music = clip.Path;

    public void StopMusic() => Music = null;

    public void PlayEffect(AudioClip clip, float volume) => EffectsPlayed++;
}
