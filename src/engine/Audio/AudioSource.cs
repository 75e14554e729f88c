namespace Qingya.Engine;

/// <summary>A sound: its resource path, and its WAV file, read when a loudspeaker decodes it.</summary>
/// <remarks>
/// The file is not kept: a loudspeaker keeps what it decoded, and the music's file alone is megabytes that would stay
/// for as long as the game.
/// </remarks>
public sealed class AudioClip(string path, Func<byte[]?> readWav)
{
    /// <summary>A sound whose file is already read.</summary>
    public AudioClip(string path, byte[] wav)
        : this(path, () => wav)
    {
    }

    public string Path { get; } = path;

    /// <summary>The bytes of the WAV file; null when it can no longer be read.</summary>
    public byte[]? ReadWav() => readWav();
}

/// <summary>The host's loudspeaker: one music track, and effects over it.</summary>
public interface IAudioDevice
{
    /// <summary>Plays from the beginning, in place of any music before it.</summary>
    void PlayMusic(AudioClip clip, float volume, bool loop);

    void StopMusic();

    void PlayEffect(AudioClip clip, float volume);
}

/// <summary>Plays one clip as music, and one-shots over it.</summary>
public sealed class AudioSource : Node
{
    public float Volume { get; init; } = 1;

    public bool Loop { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>The music. Setting it stops what was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            field = value;
            IsPlaying = false;
            Runtime.Host.Audio?.StopMusic();
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (Clip is not null)
        {
            IsPlaying = true;
            Runtime.Host.Audio?.PlayMusic(Clip, Volume, Loop);
        }
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null)
        {
            Runtime.Host.Audio?.PlayEffect(clip, Volume);
        }
    }
}
