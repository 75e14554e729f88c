using System.Buffers.Binary;
using Qingya.Desktop;
using static SDL.SDL3;

namespace Qingya.Tests.Desktop;

/// <summary>The loudspeaker through the sound library's file driver, which writes what it plays at the real pace.</summary>
[Trait("Category", "Slow")]
[Collection(nameof(RealWindowTests))]
public sealed class LoudspeakerTests : IDisposable
{
    private const int Rate = 44_100;

    private readonly string folder = Directory.CreateTempSubdirectory("qingya-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_delayed_effect_begins_that_much_later()
    {
        var sound = Played(speaker =>
        {
            speaker.EffectDelay = TimeSpan.FromMilliseconds(300);
            speaker.PlayEffect(Tone, volume: 1);
        });

        // The device opens with the first effect, so its first sound is the delay's length into the file, give or
        // take one of the device's buffers.
        Assert.InRange(FirstLoud(sound, from: 0), 0.29, 0.35);
    }

    [Fact]
    public void A_delayed_effect_follows_one_still_playing_instead_of_being_dropped()
    {
        var sound = Played(speaker =>
        {
            for (var voice = 0; voice < 3; voice++)
            {
                speaker.PlayEffect(Tone, volume: 1);
            }

            speaker.EffectDelay = TimeSpan.FromMilliseconds(300);
            speaker.PlayEffect(Tone, volume: 1);
        });

        Assert.InRange(FirstLoud(sound, from: 0.2), 0.29, 0.35);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Looping_music_plays_on_past_its_end_with_no_gap(bool fromTrack)
    {
        var sound = Played(
            speaker =>
            {
                speaker.PlayMusic(Music, volume: 1, loop: true);
                KeepGoing(speaker, seconds: 1);
            },
            fromTrack);

        // The stream is handed the samples again before they run out: twice round the clip, every sample is the
        // wave's, none silent at a seam, none left over from memory given back or from a chunk read short.
        var first = (int)(FirstLoud(sound, from: 0) * Rate) * 2;
        Assert.All(sound[first..(first + (2 * Rate * 9 / 10))], sample => Assert.Equal(8000, Math.Abs(sample)));
    }

    [Fact]
    public void Music_from_a_track_that_does_not_loop_plays_once_and_leaves_no_file()
    {
        var sound = Played(
            speaker =>
            {
                speaker.PlayMusic(Music, volume: 1, loop: false);
                KeepGoing(speaker, seconds: 1);
                Assert.Empty(Directory.EnumerateFiles(TrackFolder));
            },
            fromTrack: true);

        var first = (int)(FirstLoud(sound, from: 0) * Rate) * 2;
        var length = (int)(0.4 * Rate) * 2;
        Assert.All(sound[first..(first + length)], sample => Assert.Equal(8000, Math.Abs(sample)));
        Assert.All(sound[(first + length)..], sample => Assert.Equal(0, sample));
    }

    private static AudioClip Tone { get; } = new("tone", Wave(seconds: 0.1));

    private static AudioClip Music { get; } = new("music", Wave(seconds: 0.4));

    /// <summary>The seconds into the sound of its first sample that is not silent.</summary>
    private static double FirstLoud(short[] sound, double from) =>
        Enumerable.Range((int)(from * Rate) * 2, sound.Length - ((int)(from * Rate) * 2)).First(i => sound[i] != 0) / 2 / (double)Rate;

    private string TrackFolder => Path.Combine(folder, "music");

    private static void KeepGoing(Loudspeaker speaker, double seconds)
    {
        for (var turn = 0; turn < seconds * 200; turn++)
        {
            speaker.KeepMusicGoing();
            Thread.Sleep(5);
        }
    }

    /// <summary>What the device played, as 16-bit stereo samples.</summary>
    private short[] Played(Action<Loudspeaker> play, bool fromTrack = false)
    {
        var output = Path.Combine(folder, "sound.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, output);
        try
        {
            using var speaker = new Loudspeaker(fromTrack ? TrackFolder : null);
            play(speaker);
            Thread.Sleep(800);
        }
        finally
        {
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        }

        var bytes = File.ReadAllBytes(output);
        return [.. Enumerable.Range(0, bytes.Length / 2).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 2)))];
    }

    /// <summary>A wave file of a square wave, one channel of 16-bit samples.</summary>
    private static byte[] Wave(double seconds)
    {
        var samples = (int)(seconds * Rate);
        using var wav = new MemoryStream();
        using var writer = new BinaryWriter(wav);
        writer.Write("RIFF"u8);
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            writer.Write((short)(i / 50 % 2 == 0 ? 8000 : -8000));
        }

        writer.Flush();
        return wav.ToArray();
    }
}
