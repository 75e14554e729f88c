/*
 * Flattens lists of prizes, grouped by grade, into weighted rows for the summoning pools and the
 * wheel, and prices the spins. AddTo sends the pools through Pool and the wheel straight to
 * Graded; both read a prize's grade from the position of its group. The weights belong to single
 * prizes, so adding one to a group raises that grade's share and lowers the others.
 */
using static Qingya.Tool.Items;

namespace Qingya.Tool;

/// <summary>The three summoning pools and the two wheels.</summary>
public sealed class Draws : IRowSource
{
    /// <summary>
    /// Pools are numbered from 0, and the number goes out as shopId.
    /// </summary>
    private const int PetPool = 0;
    private const int TreasurePool = 1;
    private const int FormationPool = 2;
    /// <summary>
    /// The number of rows in the price table. In free coins, spin 1 costs 0.018 days or 108, and
    /// spin 10 about 0.57 days or 3415, before tidying.
    /// </summary>
    private const int Spins = 10;

    // The weight of one prize, by its grade. The thirty-first draw is always of grade 5.
    private static readonly int[] weights = [100, 60, 30, 12, 4];

    /// <summary>
    /// Species numbers, not item ids, grouped by grade. They share the pool with petGoods, so grade
    /// 1 holds eight prizes with a joint weight of 800, against 8 for the two species of grade 5.
    /// </summary>
    private static readonly int[][] species = [[1, 2, 3, 4, 5, 6], [7], [8, 9, 10, 11], [12, 13], [14, 15]];

    /// <summary>
    /// Stops at grade 3, which leaves the two highest grades of the pool to pets alone.
    /// </summary>
    private static readonly Goods[][] petGoods =
    [
        [new(PetFood(2), 3), new(Bloodline(1), 2)],
        [new(PetFood(3), 2), new(BreedingIncense(3), 2), new(Egg(2))],
        [new(Bloodline(2), 2)],
    ];

    /// <summary>
    /// Shards have four grades and the pool five, so the top prize is a large stack of the fourth:
    /// four days at 5 a day make 20.
    /// </summary>
    private static readonly Goods[][] formationGoods =
    [
        [Goods.Days(FormationShard(1), 0.25), Goods.Days(FormationShard(1), 0.5)],
        [Goods.Days(FormationShard(2), 0.25), Goods.Days(FormationShard(2), 0.5)],
        [Goods.Days(FormationShard(3), 0.5), Goods.Days(FormationShard(3), 1)],
        [Goods.Days(FormationShard(4), 0.6), Goods.Days(FormationShard(4), 1)],
        [Goods.Days(FormationShard(4), 4)],
    ];

    // By tier. Saves name these by position, so a new prize goes at the very end.
    private static readonly Goods[][] wheel =
    [
        [
            Goods.Days(Iron, 0.05), Goods.Days(Ember, 0.15), Goods.Days(ReforgeStone, 0.2), Goods.Days(Dew, 0.25),
            Goods.Days(Page, 0.15), Goods.Days(Engraving(1), 0.2), new(PetFood(2), 3), new(TreeLiquid(2), 3),
        ],
        [
            Goods.Days(FateCoin, 0.3), Goods.Days(DestinyStone, 0.4), Goods.Days(HeavenJade, 0.4),
            Goods.Days(StrengthStone(3), 0.3), new(DungeonKey, 2), new(BossKey, 2), new(Tea, 2),
        ],
        [
            new(PetTicket, 3), new(TreasureTicket, 4), new(FormationTicket, 3), new(Furnace(3)), new(Bloodline(3)),
            new(SoulStone(3), 15), new(TreeFruit(4), 2),
        ],
        [new(Egg(4)), new(Furnace(4)), new(Bloodline(4)), new(SoulStone(4), 20), new(TreasureTicket, 12)],
        [new(SpeciesEgg(14)), new(Bloodline(5), 2), new(Furnace(5), 2)],
    ];

    public void AddTo(Catalog catalog)
    {
        var tokens = Enumerable.Range(1, SpiritTreasures.Count).Select(id => new Goods(SpiritTreasures.Token(id), 5));
        // Species are wrapped as goods only to share one shape with the items; the pet flag is
        // what tells a species number from an item id. Chunking takes the tokens in id order, so
        // each run of OfAStar tokens forms the next grade.
        IEnumerable<(int Pool, bool IsPet, int Grade, Goods Goods)> prizes =
        [
            .. Pool(PetPool, species.Select(ids => Array.ConvertAll(ids, id => new Goods(id))), arePets: true),
            .. Pool(PetPool, petGoods),
            .. Pool(TreasurePool, tokens.Chunk(SpiritTreasures.OfAStar)),
            .. Pool(FormationPool, formationGoods),
        ];
        // Ids run on through all three pools, so a prize added to the pet pool shifts the ids of
        // the treasure and formation pools.
        catalog.Table("ChouKa", prizes.Select((prize, index) => new
        {
            id = index + 1,
            rewardNumId = prize.Goods.Item,
            ispet = prize.IsPet,
            rewardNum = prize.Goods.Count,
            shopId = prize.Pool,
            quality = prize.Grade,
            rateValue = weights[prize.Grade - 1],
        }));
        // Ids run on across the tiers: the first holds 1 to 8 and the last 28 to 30. The factor of
        // ten keeps the ratios of the shared weights.
        catalog.Table("ZhuanPan", Graded(wheel).Select((prize, index) => new
        {
            id = index + 1,
            rewardNumId = prize.Goods.Item,
            rewardNum = prize.Goods.Count,
            limitLv = 0,
            quality = prize.Grade,
            rateValue = 10 * weights[prize.Grade - 1],
        }));

        // Clearing the free wheel takes about two days of its coins.
        catalog.Table("ZhuanPanNeed", 1, Spins, id => new
        {
            id,
            name = $"第{id}次",
            freenum = Supply.Days(WheelCoin, 0.018 * Math.Pow(id, 1.5)),
            moneyNum = Curve.Tidy(10 * Math.Pow(id, 1.4), 2),
        });
    }

    private static IEnumerable<(int, bool, int, Goods)> Pool(
        int pool, IEnumerable<Goods[]> byGrade, bool arePets = false) =>
        Graded(byGrade).Select(prize => (pool, arePets, prize.Grade, prize.Goods));

    /// <summary>
    /// The position of a group is its grade, so a grade without prizes needs an empty group to hold
    /// its place, and a sixth group would have no weight.
    /// </summary>
    private static IEnumerable<(int Grade, Goods Goods)> Graded(IEnumerable<IEnumerable<Goods>> byGrade) =>
        byGrade.SelectMany((prizes, index) => prizes.Select(goods => (index + 1, goods)));
}
