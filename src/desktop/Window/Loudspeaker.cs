using SDL;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>Plays through the default sound device, opened on first use. Without one it stays silent.</summary>
/// <param name="trackFolder">
/// Where music is kept while it plays, in a file that has no name once open; none keeps it in memory.
/// </param>
public sealed unsafe class Loudspeaker(string? trackFolder = null) : IAudioDevice, IDisposable
{
    /// <summary>Effects that may sound at once; a fast attacker's further ones are dropped.</summary>
    private const int Voices = 3;

    // Frames of a looping clip's other end put around it while it is converted, more than the resampler reaches.
    private const int SeamFrames = 64;

    private readonly Dictionary<(string Path, bool Loops), Samples?> decoded = [];
    private readonly Dictionary<(string Path, bool Loops), Samples?> music = [];
    private readonly nint[] streams = new nint[1 + Voices];
    private SDL_AudioDeviceID? device;

    // The music playing, while it still has samples to hand its stream: a loop's or a track's.
    private (Samples Samples, bool Loops)? feeding;
    private byte[] silence = [];

    /// <summary>How much later than at once the effects started from now on begin.</summary>
    public TimeSpan EffectDelay { get; set; }

    private SDL_AudioStream* Music => (SDL_AudioStream*)streams[0];

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        StopMusic();
        if (!IsOpen() || Decode(clip, loop, asMusic: true) is not { } samples)
        {
            return;
        }

        if (samples.Track is { } track)
        {
            var format = samples.Format;
            SDL_SetAudioStreamFormat(Music, &format, null);
            SDL_SetAudioStreamGain(Music, volume);
            track.Rewind();
            feeding = (samples, loop);
            KeepMusicGoing();
        }
        else
        {
            feeding = loop ? (samples, true) : null;
            Queue(Music, samples, volume, copied: false);
        }
    }

    public void StopMusic()
    {
        feeding = null;
        if (Music is not null)
        {
            SDL_ClearAudioStream(Music);
        }
    }

    public void PlayEffect(AudioClip clip, float volume)
    {
        if (!IsOpen() || Decode(clip, loops: false) is not { } samples)
        {
            return;
        }

        foreach (SDL_AudioStream* voice in streams.AsSpan(1))
        {
            // A voice takes an effect when it is silent, or, for a delayed one, when what it plays ends before the
            // effect begins: the delayed effects of one waking would otherwise hold the voices from the waking on,
            // and drop effects that the visible game plays. Its loudness is the voice's, so it must be the same.
            var playing = StillPlaying(voice);
            if (playing == TimeSpan.Zero || (playing <= EffectDelay && SDL_GetAudioStreamGain(voice) == volume))
            {
                Queue(voice, samples, volume, EffectDelay - playing);
                SDL_FlushAudioStream(voice);
                return;
            }
        }
    }

    /// <summary>
    /// Hands the music's stream its next samples before it runs out, so that a track or a loop's seam has no gap.
    /// Call it every frame.
    /// </summary>
    public void KeepMusicGoing()
    {
        if (feeding is not var (samples, loops))
        {
            return;
        }

        if (samples.Track is { } track)
        {
            if (!track.Feed(Music, loops) || (!loops && track.HasEnded))
            {
                feeding = null;
            }
        }
        else if (SDL_GetAudioStreamQueued(Music) < samples.Pcm.Length / 8)
        {
            Queue(Music, samples, SDL_GetAudioStreamGain(Music), copied: false);
        }
    }

    public void Dispose()
    {
        foreach (SDL_AudioStream* stream in streams)
        {
            SDL_DestroyAudioStream(stream);
        }

        foreach (var samples in music.Values)
        {
            samples?.Track?.Dispose();
        }
    }

    /// <summary>How long a stream goes on playing what it was given.</summary>
    private static TimeSpan StillPlaying(SDL_AudioStream* stream)
    {
        var bytes = SDL_GetAudioStreamAvailable(stream);
        SDL_AudioSpec output;
        if (bytes <= 0)
        {
            return TimeSpan.Zero;
        }

        if (!SDL_GetAudioStreamFormat(stream, null, &output))
        {
            return TimeSpan.MaxValue;
        }

        return TimeSpan.FromSeconds((double)bytes / (SDL_AUDIO_BYTESIZE(output.format) * output.channels) / output.freq);
    }

    /// <summary>Queues a sound after as much silence as the delay, so that it begins that much later.</summary>
    private void Queue(SDL_AudioStream* stream, Samples samples, float volume, TimeSpan delay)
    {
        var format = samples.Format;
        var length = (int)(delay.TotalSeconds * format.freq) * SDL_AUDIO_BYTESIZE(format.format) * format.channels;
        if (length <= 0)
        {
            Queue(stream, samples, volume);
            return;
        }

        var quiet = (byte)SDL_GetSilenceValueForFormat(format.format);
        if (silence.Length < length || silence[0] != quiet)
        {
            silence = new byte[length];
            Array.Fill(silence, quiet);
        }

        SDL_SetAudioStreamFormat(stream, &format, null);
        fixed (byte* pcm = silence)
        {
            SDL_PutAudioStreamData(stream, (nint)pcm, length);
        }

        Queue(stream, samples, volume);
    }

    /// <param name="copied">
    /// False to have the stream play the samples where they lie, which it may for decoded sounds: those are pinned and
    /// kept for as long as the streams. A copy of the music would hold as many megabytes again for as long as it plays.
    /// </param>
    private static void Queue(SDL_AudioStream* stream, Samples samples, float volume, bool copied = true)
    {
        var format = samples.Format;
        SDL_SetAudioStreamFormat(stream, &format, null);
        SDL_SetAudioStreamGain(stream, volume);
        fixed (byte* pcm = samples.Pcm)
        {
            _ = copied
                ? SDL_PutAudioStreamData(stream, (nint)pcm, samples.Pcm.Length)
                : SDL_PutAudioStreamDataNoCopy(stream, (nint)pcm, samples.Pcm.Length, null, 0);
        }
    }

    /// <summary>Samples that stay where they are, so that a stream may read them in place.</summary>
    private static byte[] Pinned(ReadOnlySpan<byte> pcm)
    {
        var kept = GC.AllocateUninitializedArray<byte>(pcm.Length, pinned: true);
        pcm.CopyTo(kept);
        return kept;
    }

    private static Samples? ReadWav(byte[]? wav)
    {
        if (wav is null)
        {
            return null;
        }

        fixed (byte* bytes = wav)
        {
            SDL_AudioSpec format;
            byte* pcm;
            uint length;
            if (!SDL_LoadWAV_IO(SDL_IOFromConstMem((nint)bytes, (nuint)wav.Length), true, &format, &pcm, &length))
            {
                return null;
            }

            var samples = new Samples(format, new ReadOnlySpan<byte>(pcm, (int)length).ToArray());
            SDL_free(pcm);
            return samples;
        }
    }

    /// <summary>
    /// Resamples a sound to the device's rate once: a stream at another rate is resampled on every call of the sound
    /// thread, for as long as it plays, music for hours. Its channels and sample format are kept, which the stream
    /// widens cheaply, as the device's would take the music's memory to four times the file's. A loop is resampled
    /// with its other end around it, so that its seam sounds as it did when the stream ran across it.
    /// </summary>
    /// <param name="keep">Keeps the samples at the device's rate, which are freed after it returns.</param>
    /// <returns>What was kept; null where the samples are at that rate already, or cannot be.</returns>
    private static Samples? ToDeviceRate(
        Samples samples, int rate, bool loops, Func<SDL_AudioSpec, ReadOnlySpan<byte>, Samples> keep)
    {
        var source = samples.Format;
        if (source.freq == rate)
        {
            return null;
        }

        var target = source with { freq = rate };

        var frameBytes = SDL_AUDIO_BYTESIZE(source.format) * source.channels;
        var frames = samples.Pcm.Length / frameBytes;
        var seam = loops ? Math.Min(SeamFrames, frames) : 0;
        var pcm = samples.Pcm;
        byte[] wrapped = [.. pcm.AsSpan((frames - seam) * frameBytes, seam * frameBytes), .. pcm, .. pcm.AsSpan(0, seam * frameBytes)];
        byte* converted;
        int length;
        fixed (byte* input = wrapped)
        {
            if (!SDL_ConvertAudioSamples(&source, input, wrapped.Length, &target, &converted, &length))
            {
                return null;
            }
        }

        try
        {
            var ratio = (double)rate / source.freq;
            var first = (int)Math.Round(seam * ratio);
            var end = Math.Min(length / frameBytes, loops ? (int)Math.Round((seam + frames) * ratio) : int.MaxValue);
            var output = new ReadOnlySpan<byte>(converted + (first * frameBytes), (end - first) * frameBytes);
            return keep(target, output);
        }
        finally
        {
            SDL_free(converted);
        }
    }

    /// <param name="asMusic">Whether the music's stream plays it, from a track where one can be written.</param>
    private Samples? Decode(AudioClip clip, bool loops, bool asMusic = false)
    {
        var kept = asMusic ? music : decoded;
        if (kept.TryGetValue((clip.Path, loops), out var known))
        {
            return known;
        }

        Samples Keep(SDL_AudioSpec format, ReadOnlySpan<byte> pcm) =>
            (asMusic && trackFolder is not null && DiskTrack.Write(trackFolder, format, pcm) is { } track
                ? new Samples(format, [], track)
                : null) ?? new Samples(format, Pinned(pcm));

        SDL_AudioSpec device;
        int frames;
        var samples = ReadWav(clip.ReadWav());
        if (samples is not null)
        {
            samples = (SDL_GetAudioDeviceFormat(this.device!.Value, &device, &frames)
                ? ToDeviceRate(samples, device.freq, loops, Keep)
                : null) ?? Keep(samples.Format, samples.Pcm);
        }

        return kept[(clip.Path, loops)] = samples;
    }

    private bool IsOpen()
    {
        if (device is null)
        {
            device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
                : 0;
            for (var i = 0; i < streams.Length && device != 0; i++)
            {
                streams[i] = (nint)SDL_CreateAudioStream(null, null);
                SDL_BindAudioStream(device.Value, (SDL_AudioStream*)streams[i]);
            }
        }

        return device != 0;
    }

    /// <summary>A decoded sound: its format and its raw samples, pinned, or the track that holds them instead.</summary>
    private sealed record Samples(SDL_AudioSpec Format, byte[] Pcm, DiskTrack? Track = null);
}
