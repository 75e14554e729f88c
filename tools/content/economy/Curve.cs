namespace Qingya.Tool;

/// <summary>The arithmetic that the curves share.</summary>
public static class Curve
{
    /// <summary>The value at x of a curve that grows by a steady ratio from each anchor to the next.</summary>
    public static double Through(double x, params (double X, double Y)[] anchors)
    {
        var next = Math.Max(1, Array.FindIndex(anchors, anchor => anchor.X >= Math.Min(x, anchors[^1].X)));
        var (from, to) = (anchors[next - 1], anchors[next]);
        return from.Y * Math.Pow(to.Y / from.Y, Math.Clamp((x - from.X) / (to.X - from.X), 0, 1));
    }

    /// <summary>Rises from 0 towards 1, and is one half at <paramref name="halfway"/>.</summary>
    public static double Ramp(double x, double halfway) => x / (x + halfway);

    /// <summary>A bell that is 1 at its centre.</summary>
    public static double Bell(double x, double centre, double width) =>
        Math.Exp(-Math.Pow((x - centre) / width, 2) / 2);

    /// <summary>A number fit to show: whole, at least 1, and with few significant digits.</summary>
    public static long Tidy(double value, int digits = 3)
    {
        var step = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(1, value))) + 1 - digits));
        return (long)Math.Max(1, Math.Round(value / step) * step);
    }

    /// <summary><see cref="Tidy"/> for a 32-bit column; fails rather than overflow.</summary>
    public static int TidyInt(double value, int digits = 3) => checked((int)Tidy(value, digits));
}
