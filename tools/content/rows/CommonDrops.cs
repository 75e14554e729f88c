/*
 * Builds the CommonReward table from a fixed list of items, turning the daily supply planned for
 * an item into a chance per kill.
 */
namespace Qingya.Tool;

/// <summary>The drops that every kill rolls for, on any map.</summary>
public sealed class CommonDrops : IRowSource
{
    private const int Certain = 100000;

    private static readonly (int Item, int Count)[] drops =
    [
        (Items.Ember, 1), (Items.FateCoin, 1), (Items.ReforgeStone, 1), (Items.Dew, 1), (Items.WheelCoin, 10),
        (Items.HeavenJade, 2), (Items.DestinyStone, 1), (Items.ForgeOrder, 1), (Items.Page, 1), (Items.Tea, 1),
        (Items.PetTicket, 1), (Items.TreasureTicket, 1), (Items.FormationTicket, 1), (Items.SkipTicket, 1),
        (Items.DungeonKey, 1), (Items.BossKey, 1), (Items.TreeFruit(1), 1), (Items.TreeFruit(2), 1),
        (Items.PetFood(1), 1), (Items.PetFood(2), 1), (Items.BreedingIncense(1), 1), (Items.BreedingIncense(2), 1),
    ];

    /// <summary>
    /// Rounding up keeps a tiny positive chance from becoming 0: 12.3 is stored as 13. A larger
    /// count lowers the chance in proportion, so ten coins at a time still add up to the same daily
    /// amount.
    /// </summary>
    public void AddTo(Catalog catalog) => catalog.Table("CommonReward", drops.Select((drop, i) => new
    {
        id = i + 1,
        rewardId = drop.Item,
        rewardCount = drop.Count,
        rate = (int)Math.Ceiling(Drop.Daily(drop.Item, Supply.PerDay(drop.Item), drop.Count).Chance * Certain),
    }));
}
