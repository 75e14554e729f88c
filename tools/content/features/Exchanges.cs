/*
 * Lists trades of surplus goods for scarcer ones and writes them to a single table. Four shops are
 * fixed arrays of offers, while the book shop is worked out in AddTo from the list of abilities.
 * Each offer names what is given, the level it opens at, its daily figure and then one or more
 * prices. Many amounts are stated in days of supply or minutes of home output, so they move with
 * those curves; plain counts such as scrap and immortal power have to be retuned by hand.
 */
using static Qingya.Tool.Items;

namespace Qingya.Tool;

/// <summary>The five exchanges, which turn what piles up into what is short.</summary>
public sealed class Exchanges : IRowSource
{
    /// <summary>Above every id of the item shop: the two tables share one count of the day's purchases.</summary>
    private const int FirstId = 20000;

    /// <summary>
    /// The opening level shared by the first seven mystery offers; the later ones state their own,
    /// from 70 to 130. Where strength stones are traded upward, both sides are a fifth of a day: 80
    /// of the first grade and 20 scrap buy 20 of the third.
    /// </summary>
    private const int MysteryLevel = 51;
    /// <summary>
    /// The opening level of the first four immortal offers; the rest open between 60 and 150.
    /// </summary>
    private const int ImmortalLevel = 50;

    // The home's surplus.
    private static readonly Offer[] garden =
    [
        new(new(Dew, 3), Level: 1, Daily: 5, Home(Simples, 1)),
        new(new(TreeLiquid(1), 10), 1, 5, Home(Timber, 1)),
        new(Goods.Days(Iron, 0.04), 1, 5, Home(Ore, 1)),
        new(new(TreeLiquid(2), 4), 20, 5, Home(Timber, 2), Home(Simples, 2)),
        new(Goods.Days(ReforgeStone, 0.1), 20, 5, Home(Ore, 2), Home(Crystal, 2)),
        new(Goods.Days(TreasureShard(1), 0.25), 20, 3, Home(TreasureEssence, 2)),
        new(Goods.Days(TreasureShard(2), 0.25), 35, 3, Home(TreasureEssence, 4)),
        new(new(Tea), 41, 2, Home(Simples, 4), Home(Law, 4)),
        new(new(TreeLiquid(3), 2), 45, 5, Home(Timber, 4), Home(Crystal, 4)),
        new(Goods.Days(TreasureShard(3), 0.25), 55, 3, Home(TreasureEssence, 6)),
        new(new(TreeLiquid(4), 2), 70, 5, Home(Timber, 7), Home(Crystal, 7), Home(Simples, 7)),
        new(Goods.Days(TreasureShard(4), 0.4), 80, 3, Home(TreasureEssence, 9)),
    ];

    // What forging and releasing pets leave over.
    private static readonly Offer[] mystery =
    [
        new(new(Furnace(3)), MysteryLevel, Daily: 1, (Scrap, 300)),
        new(new(SoulStone(3), 10), MysteryLevel, 2, (Scrap, 150)),
        new(Goods.Days(ForgeOrder, 0.25), MysteryLevel, 3, (Scrap, 80)),
        new(Goods.Days(StrengthStone(3), 0.2), MysteryLevel, 5, Goods.Days(StrengthStone(1), 0.2), (Scrap, 20)),
        new(new(Egg(3)), MysteryLevel, 2, (BeastBone, 20), (BeastSoul, 20)),
        new(new(Bloodline(3)), MysteryLevel, 2, (BeastSoul, 40)),
        new(new(Pen(6)), MysteryLevel, 1, (BeastBone, 60), Goods.Days(FateCoin, 2)),
        new(new(Pen(7)), 70, 1, (BeastBone, 150), (BeastSoul, 150), Goods.Days(FateCoin, 3)),
        new(Goods.Days(StrengthStone(4), 0.2), 80, 5, Goods.Days(StrengthStone(2), 0.2), (Scrap, 40)),
        new(new(Furnace(4)), 90, 1, (Scrap, 600), Goods.Days(FateCoin, 0.5)),
        new(new(Egg(4)), 90, 1, (BeastBone, 60), (BeastSoul, 80)),
        new(Goods.Days(StrengthStone(5), 0.2), 130, 5, Goods.Days(StrengthStone(3), 0.2), (Scrap, 60)),
    ];

    // Early uses of the same leftovers, and the jade that the two cards bring, ten a day each.
    private static readonly Offer[] tokens =
    [
        new(Goods.Days(Iron, 0.03), Level: 1, Daily: 10, (Scrap, 40)),
        new(new(Furnace(1)), 1, 2, (Scrap, 80)),
        new(new(PetFood(2), 2), 1, 5, (BeastBone, 3)),
        new(new(PetTicket), 1, 3, (BeastSoul, 20)),
        new(new(PetTicket, 2), 1, 0, (MoonJade, 10)),
        new(new(TreasureTicket, 3), 1, 0, (MoonJade, 10)),
        new(Goods.Days(HeavenJade, 1), 1, 0, (MoonJade, 10)),
        new(new(SkipTicket, 5), 1, 0, (SunJade, 10)),
        new(new(Egg(4)), 1, 0, (SunJade, 60)),
        new(new(SpeciesEgg(15)), 1, 0, (MoonJade, 200), (SunJade, 200)),
    ];

    // Priced against the stele, whose draws cost from 20,000 to 1,000,000.
    private static readonly Offer[] immortal =
    [
        new(new(TreeFruit(3), 2), ImmortalLevel, Daily: 3, (ImmortalPower, 6_000)),
        new(Goods.Days(Engraving(2), 0.5), ImmortalLevel, 3, (ImmortalPower, 8_000)),
        new(new(FormationTicket), ImmortalLevel, 3, (ImmortalPower, 10_000)),
        new(new(TreasureTicket, 2), ImmortalLevel, 3, (ImmortalPower, 12_000)),
        new(new(Engraving(3), 2), 60, 3, (ImmortalPower, 20_000)),
        new(new(TreeFruit(4), 2), 80, 3, (ImmortalPower, 25_000)),
        new(new(SoulStone(4), 10), 90, 2, (ImmortalPower, 60_000)),
        new(new(Bloodline(4)), 100, 1, (ImmortalPower, 120_000)),
        new(new(Furnace(5)), 130, 1, (ImmortalPower, 250_000)),
        new(new(Egg(5)), 150, 1, (ImmortalPower, 500_000)),
    ];

    /// <summary>
    /// Book offers are derived, so a book added to Abilities gets one with no change here. The
    /// price grows with the stage: stage 5 costs 0.2 + 0.04 * 5 = 0.4 days of pages, or 80 at 200 a
    /// day.
    /// </summary>
    public void AddTo(Catalog catalog)
    {
        // Always dearer than what a spare book salvages into.
        var books = Abilities.Books.Select(book => new Offer(
            new(book.Id), Market.BookLevel(book.Stage), Daily: 1, Goods.Days(Page, 0.2 + (0.04 * book.Stage))));
        // The position in this array becomes the shop number, from 1 for the garden to 5 for the
        // immortal shop, so reordering it would move whole lists of offers to other shops.
        IEnumerable<Offer>[] shops = [garden, books, mystery, tokens, immortal];
        // The shops share one first id and differ in the shop number passed along. The price turns
        // into two parallel lists, where the item at a place is paid in the count at the same
        // place.
        catalog.Table("DuiHuan", shops.SelectMany((offers, index) =>
            Offer.Rows(FirstId, shop: index + 1, offers, price => (price.Ids(), price.Counts()))));
    }

    /// <summary>
    /// A price of an hour and a half of production at the given building level. Offers that open
    /// later name higher building levels, up to 9, so the price keeps its weight as the home grows.
    /// </summary>
    private static Goods Home(int resource, int buildingLevel) =>
        new(resource, HomeBuildings.Output(buildingLevel, minutes: 90));
}
