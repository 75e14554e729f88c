/*
 * Fills one shop table with the four tabs and a shop for each outer world. AddTo gathers the
 * offers of each shop and hands them to Add, which turns them into rows. ForStones and ForCoins
 * set prices as time, minutes of stone income or days of fate coins, so prices follow the income
 * curves when those change. The outer worlds skip both helpers and charge hours of their own
 * lowest yield.
 */
using static Qingya.Tool.Items;

namespace Qingya.Tool;

/// <summary>The item shop's four tabs (杂货, 功法, 丹药, 仙缘) and the shops of the outer worlds.</summary>
public sealed class Market : IRowSource
{
    /// <summary>A book is on sale this much earlier in the idle chain than its boss leaves it behind.</summary>
    private const double BookHeadStart = 0.75;

    // The server is told only the item, so each of these is sold in this one place. Prices are hours at a humble post.
    private static readonly (Goods Goods, int Hours)[][] worldGoods =
    [
        [
            (new(SoulStone(2), 10), 8), (new(Furnace(2)), 12), (new(Bloodline(2), 2), 10),
            (new(SpeciesEgg(8)), 72), (new(Pouch(2), 3), 4),
        ],
        [
            (new(SoulStone(3), 10), 10), (new(Furnace(3)), 16), (new(Bloodline(3), 2), 14),
            (new(SpeciesEgg(10)), 72), (new(Pouch(3), 3), 4),
        ],
        [
            (new(SoulStone(4), 10), 12), (new(Furnace(4)), 20), (new(Bloodline(4)), 14),
            (new(SpeciesEgg(12)), 120), (new(Pouch(4), 3), 4),
        ],
        [
            (new(StrengthStone(5), 5), 6), (new(Furnace(5)), 30), (new(Egg(4)), 24),
            (new(SpeciesEgg(13)), 120), (new(Pouch(5), 3), 4),
        ],
        [
            (new(Bloodline(5)), 24), (new(Egg(5)), 48), (new(SpeciesEgg(14)), 240),
            (new(CultivationFruit(5), 2), 8), (new(Engraving(3), 2), 6),
        ],
    ];

    /// <summary>The realm level from which the book of an idle stage can be bought.</summary>
    public static int BookLevel(int stage) => IdleChains.LevelOf((int)Math.Ceiling(stage * BookHeadStart));

    /// <summary>
    /// Shops 1 to 4 are the tabs in their order; the outer worlds take the numbers from ShopOf,
    /// which OuterWorlds also writes into its own rows.
    /// </summary>
    public void AddTo(Catalog catalog)
    {
        Add(catalog, 1, Sundries());
        // A book opens at three quarters of its stage, rounded up: stage 5 gives 3.75 and so opens
        // at the level of stage 4. Its price still counts the full stage, here 20 + 30 = 50
        // minutes.
        Add(catalog, 2, MartialSkills.Books.Concat(MindMethods.Books).Select(book =>
            ForStones(new(book.Id), BookLevel(book.Stage), daily: 1, minutes: 20 + (6 * book.Stage))));
        Add(catalog, 3, Enumerable.Range(1, Grades.Count).SelectMany(Medicine));
        Add(catalog, 4, Rarities());
        // worldGoods is indexed by world, so it needs a list for each world that OuterWorlds
        // counts. With a yield of 10 an hour in world 1, its first article costs 8 * 10 = 80.
        for (var world = 1; world <= OuterWorlds.Count; world++)
        {
            // These are paid from the balance that the server keeps, so they name no item as their price.
            Add(catalog, OuterWorlds.ShopOf(world), worldGoods[world - 1].Select(article =>
                new Offer(article.Goods, Level: 1, Daily: 0, (0, article.Hours * OuterWorlds.LeastYield(world)))));
        }
    }

    /// <summary>
    /// Only the first entry of a price reaches the row, so an offer with several would be sold for
    /// the first alone.
    /// </summary>
    private static void Add(Catalog catalog, int shop, IEnumerable<Offer> offers) =>
        catalog.Table("Shop", Offer.Rows(firstId: 0, shop, offers, price => (price[0].Item, price[0].Count)));

    /// <summary>
    /// The price is reckoned at level 10 or above even when the offer opens earlier. A level 1
    /// offer at 30 minutes thus costs 30 minutes of level 10 income.
    /// </summary>
    private static Offer ForStones(Goods goods, int level, int daily, double minutes) =>
        new(goods, level, daily, Goods.Stones(Math.Max(level, 10), minutes));

    /// <summary>
    /// Here the level only decides when the offer opens; the price depends on days alone.
    /// </summary>
    private static Offer ForCoins(Goods goods, int level, int daily, double days) =>
        new(goods, level, daily, Goods.Days(FateCoin, days));

    /// <summary>
    /// The numbers after the goods are level, daily limit and minutes. Rows stand in order of
    /// level, so a new offer belongs beside those of its own level.
    /// </summary>
    private static Offer[] Sundries() =>
    [
        ForStones(Goods.Days(Iron, 0.05), level: 1, daily: 5, minutes: 30),
        ForStones(Goods.Days(Ember, 0.08), 1, 5, 30),
        ForStones(Goods.Days(StrengthStone(1), 0.05), 1, 5, 25),
        ForStones(new(Egg(1)), 1, 3, 40),
        ForStones(new(PetFood(1), 3), 1, 3, 20),
        ForStones(Goods.Days(ForgeOrder, 0.1), 8, 3, 40),
        ForStones(new(BreedingIncense(1), 2), 8, 5, 20),
        ForStones(new(DungeonKey), 12, 2, 90),
        ForStones(new(BossKey), 12, 2, 90),
        ForStones(Goods.Days(ReforgeStone, 0.1), 15, 5, 30),
        ForStones(Goods.Days(TreeLiquid(1), 0.25), 15, 3, 30),
        ForStones(Goods.Days(StrengthStone(2), 0.05), 25, 5, 25),
        ForStones(Goods.Days(Engraving(1), 0.2), 31, 3, 40),
        ForStones(Goods.Days(StrengthStone(3), 0.05), 50, 5, 25),
        ForStones(Goods.Days(WheelCoin, 0.15), 51, 3, 50),
        ForStones(Goods.Days(StrengthStone(4), 0.08), 90, 5, 35),
    ];

    private static Offer[] Medicine(int grade)
    {
        // All five offers of a grade open together at its first level. Recipes rise with the
        // square of the grade, from 20 minutes at grade 1 to 180 at grade 3, while seeds stay at
        // 20 minutes and grow dearer only through the level.
        var level = Grades.FirstLevel(grade);
        return
        [
            .. Series.Of(3, kind =>
            ForStones(new(Alchemy.Recipe(grade, kind)), level, daily: 1, minutes: 20 * grade * grade)),
            ForStones(new(HerbSeed(grade), 5), level, daily: 4, minutes: 20),
            ForStones(new(FruitSeed(grade), 2), level, daily: 2, minutes: 20),
        ];
    }

    /// <summary>
    /// The numbers are level, daily limit and days of fate coins for a single purchase. Buying all
    /// five pet tickets of a day takes 5 * 0.2, one whole day of coins.
    /// </summary>
    private static Offer[] Rarities() =>
    [
        ForCoins(new(PetTicket), level: 1, daily: 5, days: 0.2),
        ForCoins(new(TreasureTicket), 1, 5, 0.15),
        ForCoins(new(SkipTicket), 1, 5, 0.1),
        ForCoins(new(PointReset), 1, 1, 0.5),
        ForCoins(new(PetPointReset), 1, 2, 0.3),
        ForCoins(Goods.Days(Dew, 0.25), 1, 3, 0.1),
        ForCoins(Goods.Days(HeavenJade, 0.4), 1, 3, 0.25),
        ForCoins(Goods.Days(DestinyStone, 0.2), 1, 3, 0.15),
        ForCoins(new(Pen(4)), 15, 1, 1),
        ForCoins(new(Pen(5)), 30, 1, 2),
        ForCoins(new(WorldToken), 30, 1, 3),
        ForCoins(new(Tea), 41, 3, 0.15),
        ForCoins(new(ForgetPill), 45, 1, 0.4),
        ForCoins(new(FormationTicket), 51, 5, 0.2),
    ];
}
