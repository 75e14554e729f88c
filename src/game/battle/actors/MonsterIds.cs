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

    /// <summary>The world bosses have the ids from this one to <see cref="LastWorldBoss"/>.</summary>
    public const int FirstWorldBoss = 4401;

    public const int LastWorldBoss = 4407;

    /// <summary>World bosses are only there to take damage: they never die.</summary>
    public static bool IsUndying(int id) => id is >= FirstWorldBoss and <= LastWorldBoss;
}
