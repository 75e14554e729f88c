namespace Qingya.Harness;

/// <summary>Gives the draws that a test lined up, and seeded ones after those.</summary>
public sealed class ScriptedRandom(int seed) : IRandomSource
{
    private readonly SystemRandom seeded = new(new Random(seed));
    private readonly Queue<double> script = new();

    /// <summary>
    /// While set, every unscripted draw lies at this share of its range: 0 the lowest, 1 the highest.
    /// </summary>
    public double? Pinned { get; set; }

    /// <summary>Lines up the next draws. A value outside a draw's range gives the nearer end.</summary>
    public void Script(params IEnumerable<double> draws)
    {
        foreach (var draw in draws)
        {
            script.Enqueue(draw);
        }
    }

    public int Next(int min, int max) => Arranged(min, max - 1) is { } draw ? (int)draw : seeded.Next(min, max);

    public float Next(float min, float max) => Arranged(min, max) is { } draw ? (float)draw : seeded.Next(min, max);

    private double? Arranged(double low, double high) =>
        script.TryDequeue(out var draw) ? Math.Max(low, Math.Min(draw, high)) : low + ((high - low) * Pinned);
}
