namespace Qingya.Tool;

/// <summary>
/// How much of each material a day of idling brings. Drop chances are worked out from these figures, and costs are
/// stated in days of them, so changing one moves both.
/// </summary>
public static class Supply
{
    private static readonly Dictionary<int, double> perDay = new(
    [
        .. Of(Items.Iron, 9000),
        .. Of(Items.Ember, 120),
        .. Of(Items.FateCoin, 300),
        .. Of(Items.ReforgeStone, 200),
        .. Of(Items.Dew, 20),
        .. Of(Items.WheelCoin, 6000),
        .. Of(Items.HeavenJade, 500),
        .. Of(Items.DestinyStone, 150),
        .. Of(Items.ForgeOrder, 40),
        .. Of(Items.Page, 200),
        .. Of(Items.PetTicket, 4),
        .. Of(Items.TreasureTicket, 6),
        .. Of(Items.FormationTicket, 3),
        .. Of(Items.SkipTicket, 2),
        .. Of(Items.DungeonKey, 5),
        .. Of(Items.BossKey, 6),
        .. Of(Items.Tea, 3),
        .. Of(Items.TreeFruit(1), 30, 6),
        .. Of(Items.PetFood(1), 12, 4),
        .. Of(Items.BreedingIncense(1), 8, 3),
        .. Of(Items.HerbSeed(1), 20, 20, 20, 20, 20),
        .. Of(Items.FruitSeed(1), 8, 8, 8, 8, 8),
        .. Of(Items.SoulStone(1), 40, 30, 25, 20),
        .. Of(Items.Bloodline(1), 150, 120, 100, 80),
        .. Of(Items.AcupointPill(1), 60, 50, 40, 40, 30, 30),
        .. Of(Items.StrengthStone(1), 400, 200, 100, 50, 25),
        .. Of(Items.TreeLiquid(1), 40, 10, 4, 2),
        .. Of(Items.Engraving(1), 150, 40, 5),
        .. Of(Items.TreasureShard(1), 40, 20, 10, 5),
        .. Of(Items.FormationShard(1), 40, 20, 10, 5),
        .. Of(Items.LawStone(1), 20, 10, 5, 3),
    ]);

    public static double PerDay(int item) => perDay[item];

    /// <summary>The count of an item that so many days of idling bring, fit to be a price or a prize.</summary>
    public static int Days(int item, double days) => Curve.TidyInt(PerDay(item) * days, digits: 2);

    // The figures of an item and of the higher grades that follow its id.
    private static IEnumerable<KeyValuePair<int, double>> Of(int item, params double[] counts) =>
        counts.Select((count, index) => KeyValuePair.Create(item + index, count));
}
