namespace Qingya.Tool;

/// <summary>Mono sound being mixed. What rings past its end comes round to its start, so it loops unbroken.</summary>
public sealed class Track(double seconds)
{
    public const int SampleRate = 22050;

    private readonly double[] samples = new double[(int)Math.Round(seconds * SampleRate)];

    /// <summary>Mixes in a voice, given as its level at each moment since it began.</summary>
    public void Add(double start, double length, Func<double, double> voice)
    {
        var first = (int)(start * SampleRate);
        for (var i = 0; i < length * SampleRate; i++)
        {
            samples[(first + i) % samples.Length] += voice((double)i / SampleRate);
        }
    }

    /// <summary>Adds the reflections of a large room, each later, fainter and duller than the last.</summary>
    public void Reverberate()
    {
        // The delays share no factor, which keeps the echoes from lining up into a pitch.
        int[] delays = [683, 1049, 1583, 2311, 3187, 4421, 5867, 7639, 9833, 12457];
        var reflection = samples.ToArray();
        var gain = 0.2;
        foreach (var delay in delays)
        {
            reflection = Dull(reflection);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[(i + delay) % samples.Length] += gain * reflection[i];
            }

            gain *= -0.8;
        }
    }

    /// <summary>The 16-bit samples, scaled so that the loudest reaches the given share of full scale.</summary>
    public short[] ToPcm(double peak)
    {
        var scale = peak * short.MaxValue / samples.Max(Math.Abs);
        return Array.ConvertAll(samples, sample => (short)Math.Round(sample * scale));
    }

    private static double[] Dull(double[] sound) =>
        [.. sound.Select((sample, i) => (sample + sound[(i + 1) % sound.Length]) / 2)];
}
