/*
 * Checks the sound clips as 16-bit samples. Read loads a clip from the content store and widens
 * its samples to int, so differences between them cannot overflow. Two tests measure the shape of
 * the sound; the slow one makes each clip anew and compares it sample by sample.
 */
using System.Runtime.InteropServices;
using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The committed sounds, read back from their WAV files.</summary>
public sealed class SoundTests
{
    /// <summary>
    /// The data chunk's length is the last four bytes of this header, which Read checks against the
    /// file's size.
    /// </summary>
    private const int HeaderBytes = 44;

    [Fact]
    public void The_music_lasts_over_a_minute_and_rings_on_across_its_loop_seam()
    {
        var music = Read("BGM");
        int[] seam = [.. music[^200..], .. music[..8]];

        // A click is a kink: a sample far from where its two predecessors were heading.
        var kinks = Enumerable.Range(2, seam.Length - 2)
            .Select(i => Math.Abs(seam[i] - (2 * seam[i - 1]) + seam[i - 2]))
            .ToArray();

        Assert.True(music.Length >= 60 * Track.SampleRate);
        Assert.True(seam[..200].Max() > 100, "The last notes still sound at the seam.");
        // kinks[i] belongs to seam[i + 2], and the music's start begins at seam[200]. Entries 198
        // and 199 are thus the two that straddle the join, held to twice the sharpest bend before
        // it.
        Assert.InRange(kinks[198..200].Max(), 0, 2 * kinks[..198].Max());
    }

    [Fact]
    public void The_wind_up_is_short_and_soft_and_has_no_edges()
    {
        var swish = Read("主角前摇");

        Assert.InRange(swish.Length, 1, Track.SampleRate / 2);
        Assert.InRange(swish.Max(Math.Abs), short.MaxValue / 20, short.MaxValue / 5);
        Assert.All(swish[..4].Concat(swish[^4..]), sample => Assert.InRange(sample, -8, 8));
    }

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData("BGM")]
    [InlineData("主角前摇")]
    public void The_committed_clip_is_what_the_synthesiser_makes(string name)
    {
        var committed = Read(name);
        var fresh = SoundCommand.Clips[name]();

        // Sines may differ in their last digit from one platform to another.
        Assert.Equal(fresh.Length, committed.Length);
        Assert.InRange(fresh.Zip(committed, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    private static int[] Read(string name)
    {
        var wav = new ContentStore(ContentFolder.Root).ReadBytes($"Audio/{name}.wav")!;
        Assert.Equal(wav.Length - HeaderBytes, BitConverter.ToInt32(wav, HeaderBytes - sizeof(int)));
        return [.. MemoryMarshal.Cast<byte, short>(wav.AsSpan(HeaderBytes))];
    }
}
