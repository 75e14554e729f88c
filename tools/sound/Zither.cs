namespace Qingya.Tool;

/// <summary>A plucked silk string: a stack of overtones, of which the higher die away sooner.</summary>
internal static class Zither
{
    private const double RingSeconds = 4;
    private const double AttackSeconds = 0.004;
    private const int Overtones = 9;

    /// <summary>How far along the string it is plucked. Nearer the bridge is brighter.</summary>
    private const double PluckPoint = 0.17;

    public static void Pluck(Track track, double start, Note note, double strength)
    {
        var overtones = Enumerable.Range(1, Overtones)
            .Where(n => n * note.Hertz < Track.SampleRate * 0.4)
            .Select(n => (
                Ratio: n * (1 + (0.0001 * n * n)),
                Level: Math.Sin(n * Math.PI * PluckPoint) / Math.Pow(n, 1.5),
                Decay: 0.7 + (n * (0.25 + (note.Hertz / 900)))))
            .ToArray();
        var phase = 0.0;
        track.Add(start, RingSeconds, time =>
        {
            phase += Math.Tau * note.Hertz * Math.Pow(2, Bend(note, time) / 12) / Track.SampleRate;
            var level = 0.0;
            foreach (var overtone in overtones)
            {
                level += overtone.Level * Math.Exp(-overtone.Decay * time) * Math.Sin(overtone.Ratio * phase);
            }

            var envelope = Math.Min(1, time / AttackSeconds) * Math.Min(1, RingSeconds - time);
            return strength * envelope * level;
        });
    }

    /// <summary>The left hand's work, in semitones: pressing up into the note, or rocking it as it fades.</summary>
    private static double Bend(Note note, double time) => note.Ornament switch
    {
        Ornament.Slide => -(1 + Math.Cos(Math.PI * Math.Clamp((time - 0.06) / 0.16, 0, 1))),
        Ornament.Vibrato => 0.22 * Math.Clamp((time - 0.2) / 0.4, 0, 1) * Math.Sin(Math.Tau * 5 * time),
        _ => 0,
    };
}
