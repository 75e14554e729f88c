namespace Qingya.Game;

/// <summary>The monsters that have rules of their own.</summary>
public static class MonsterIds
{
    /// <summary>The cultivation map's monster, whose experience is cultivation per kill.</summary>
    public const int Cultivation = 1000001;

    /// <summary>The endless trial's boss, which grows with the floor.</summary>
    public const int Endless = 1000002;

    /// <summary>A monster whose stats are never spread or scaled by difficulty.</summary>
    public const int Unspread = 499999;

    /// <summary>The name of the rows that stand for a player holding an outer-realm post.</summary>
    public const string PostHolderName = "yuwaiboss";

    /// <summary>World bosses are only there to take damage: they never die.</summary>
    public static bool IsUndying(int id) => id is >= 4401 and <= 4407;
}
