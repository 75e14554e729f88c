namespace Qingya.Tool;

/// <summary>The arrays of a row that hold one entry a level.</summary>
public static class Series
{
    public static T[] Of<T>(int levels, Func<int, T> entry) => [.. Enumerable.Range(1, levels).Select(entry)];

    /// <summary>The ten levels of a treasure or a formation.</summary>
    public static T[] Ten<T>(Func<int, T> entry) => Of(10, entry);

    /// <summary>The realm level that a step of a ladder is made for, along a curve through the anchors.</summary>
    public static int LevelAt(int step, params (double Step, double Level)[] anchors) =>
        (int)Math.Round(Curve.Through(step, anchors));
}
