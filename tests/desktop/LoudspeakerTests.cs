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
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var output = Path.Combine(folder, "sound.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, output);
        try
        {
            using (var speaker = new Loudspeaker { EffectDelay = TimeSpan.FromMilliseconds(300) })
            {
                speaker.PlayEffect(new AudioClip("tone", Tone(seconds: 0.1)), volume: 1);
                Thread.Sleep(800);
            }
        }
        finally
        {
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        }

        // The device opens with the first effect, so its first sound is the delay's length into the file, give or
        // take one of the device's buffers.
        var sound = File.ReadAllBytes(output);
        var firstLoud = Enumerable.Range(0, sound.Length / 2).First(i => BinaryPrimitives.ReadInt16LittleEndian(sound.AsSpan(i * 2)) != 0);
        Assert.InRange(firstLoud / 2 / (double)Rate, 0.29, 0.35);
    }

    /// <summary>A wave file of a square wave, one channel of 16-bit samples.</summary>
    private static byte[] Tone(double seconds)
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
