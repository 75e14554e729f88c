namespace Qingya.Tool;

/// <summary>How fast the game goes: what a player earns at each realm level, and prices stated in time.</summary>
public static class Pace
{
    public const int TopLevel = 1620;
    public const int TopSeaLevel = 50;

    /// <summary>Two half-hour sittings and the two full offline claims between them.</summary>
    public const int MinutesPerDay = 1260;
    public const int KillsPerMinute = 30;
    public const int KillsPerDay = MinutesPerDay * KillsPerMinute;

    private const int PaymentsPerMinute = 12;

    /// <summary>The main knob: minutes of income that the breakthrough from a level costs.</summary>
    public static double MinutesToBreakThrough(int level) => Curve.Through(
        level,
        (1, 0.15), (5, 0.7), (10, 2), (15, 5), (20, 16), (25, 38), (30, 75), (40, 140), (60, 235), (100, 330),
        (200, 420), (TopLevel, 500));

    /// <summary>Cultivation paid every five seconds by the sea of spirit, which keeps step with the realm.</summary>
    public static int SeaIncome(int seaLevel) => (int)(10 + (3 * (seaLevel - 1)) + (0.35 * Math.Pow(seaLevel - 1, 2)));

    public static double CultivationPerMinute(int level)
    {
        var bonuses = Curve.Through(level, (1, 1), (30, 1.3), (60, 1.8), (130, 3), (200, 4), (TopLevel, 12));
        return SeaIncome(Math.Min(level, TopSeaLevel)) * bonuses * PaymentsPerMinute;
    }

    public static double StonesPerKill(int level) => 4 + (0.5 * level);

    /// <summary>The cultivation that a character of this level earns in so many minutes.</summary>
    public static long Cultivation(int level, double minutes) => Curve.Tidy(CultivationPerMinute(level) * minutes);

    /// <summary>The spirit stones that a character of this level earns in so many minutes.</summary>
    public static int Stones(int level, double minutes) =>
        Curve.TidyInt(StonesPerKill(level) * KillsPerMinute * minutes, digits: 2);

    /// <summary>The price of a breakthrough. Pets read it as a running total, so it must rise at every level.</summary>
    public static long Breakthrough(int level) =>
        Curve.Tidy(CultivationPerMinute(level) * MinutesToBreakThrough(level), digits: level < 100 ? 3 : 4);

    /// <summary>Pet experience for a kill: a newborn catches up with its master in about eight hours.</summary>
    public static int KillExperience(int level) => Curve.TidyInt(3 + level + (Breakthrough(level) / 15000.0));
}
