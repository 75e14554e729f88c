namespace Qingya.Tool;

/// <summary>One slot of a reward group: so many of an item, with a chance from 0 to 1 at each roll.</summary>
public readonly record struct Drop(int Item, int Count = 1, double Chance = 1)
{
    /// <summary>The slot that pays a monster's killer this many of the item in a day of idling.</summary>
    public static Drop Daily(int item, double perDay, int count = 1) =>
        new(item, count, perDay / count / Pace.KillsPerDay);
}

/// <summary>A row of the reward table: slots that are rolled independently.</summary>
public sealed record RewardRow(int Id, string Name, params Drop[] Drops)
{
    /// <summary>The group without slots, for monsters whose feature pays its own prizes.</summary>
    public const int Nothing = 1;

    private const int Certain = 30000;

    internal object Columns() => new
    {
        id = Id,
        desc = "",
        speciaDes = "",
        name = Name,
        itemId1 = Drops.Select(drop => drop.Item),
        itemRate1 = Drops.Select(drop => Math.Max(1, (int)Math.Round(drop.Chance * Certain))),
        intRewardNum = Drops.Select(drop => drop.Count),
    };
}
