namespace Qingya.Tool;

/// <summary>The character's wind-up: a sleeve through the air. It sounds at every attack, so it has no edge.</summary>
internal static class Swish
{
    private const double Seconds = 0.26;
    private const int Voices = 90;

    public static short[] Render()
    {
        // A crowd of unrelated low tones is heard as breath, without the hiss of true noise.
        var track = new Track(Seconds);
        var random = new Random(1);
        for (var i = 0; i < Voices; i++)
        {
            var hertz = 260 * Math.Pow(2, 2.2 * random.NextDouble());
            var phase = Math.Tau * random.NextDouble();
            track.Add(0, Seconds, time =>
            {
                var progress = time / Seconds;
                var swell = Math.Pow(Math.Sin(Math.PI * Math.Pow(progress, 0.7)), 2);
                var rise = 1 + (0.35 * progress);
                return swell * Math.Sin(phase + (Math.Tau * hertz * time * rise)) / Math.Sqrt(hertz);
            });
        }

        return track.ToPcm(peak: 0.14);
    }
}
