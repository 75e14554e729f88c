/*
 * Builds five reward tables from fixed lists: sign-in, fortune levels, fund tiers, spending totals
 * and goods for points. AddTo writes the simple ones itself and leaves the rows that need
 * arithmetic to Fortune and FundTier. Ids are positions counted from 1, so the order of each list
 * decides what an id means. Goods given in days are turned into counts, so those rewards move with
 * the supply of the item.
 */
using static Qingya.Tool.Items;

namespace Qingya.Tool;

/// <summary>What coming back earns: the sign-in, the fortune token, the fund, and the rewards for spending.</summary>
public sealed class RewardTracks : IRowSource
{
    /// <summary>
    /// One entry for each sign-in row, in order; the length of this list is the length of the
    /// track.
    /// </summary>
    private static readonly Goods[] signIn =
    [
        new(PetTicket, 3), Goods.Days(Iron, 0.5), new(TreasureTicket, 5), Goods.Days(FateCoin, 0.6), new(Egg(3)),
        new(SkipTicket, 10), new(SpeciesEgg(8)), Goods.Days(HeavenJade, 2), Goods.Days(Ember, 1),
        new(TreasureTicket, 10), new(DungeonKey, 5), Goods.Days(DestinyStone, 1), new(FormationTicket, 5),
        new(Furnace(3)), new(Egg(4)),
    ];

    /// <summary>
    /// The number of names sets the number of fortune levels, so adding a name adds a level with
    /// its bonuses.
    /// </summary>
    private static readonly string[] fortunes = "初缘 浅缘 善缘 良缘 福缘 奇缘 灵缘 道缘 玄缘 真缘 仙缘 圣缘 天缘 宿缘 无量缘".Split(' ');

    // Saves name a tier by its position.
    private static readonly int[] fundLevels = [5, 11, 21, 31, 41, 51, 61, 71, 81, 91, 101, 121, 141, 171, 200];
    /// <summary>
    /// Tiers go round these five in turn: tier 1 and tier 6 both give pet tickets. Changing the
    /// length shifts the item of the later tiers.
    /// </summary>
    private static readonly int[] fundItems = [PetTicket, TreasureTicket, FateCoin, HeavenJade, Page];

    /// <summary>
    /// The amounts are running totals and not single payments, as the row's name says, so they must
    /// rise down the list.
    /// </summary>
    private static readonly (int Yuan, Goods[] Rewards)[] spending =
    [
        (6, [new(PetTicket, 3), Goods.Days(Iron, 0.5), new(SkipTicket, 5)]),
        (30, [new(TreasureTicket, 10), new(Furnace(2), 2), Goods.Days(FateCoin, 1)]),
        (68, [new(SpeciesEgg(9)), new(PetFood(4), 10), Goods.Days(HeavenJade, 2)]),
        (128, [new(TreasureTicket, 20), new(Furnace(3), 2), new(SoulStone(3), 30)]),
        (200, [new(SpeciesEgg(12)), new(Bloodline(3), 5), new(BreedingIncense(4), 10)]),
        (328, [new(TreasureTicket, 30), new(FormationTicket, 15), new(Tea, 20)]),
        (500, [new(SpeciesEgg(13)), new(Furnace(4), 3), new(SoulStone(4), 40)]),
        (648, [new(TreasureTicket, 50), new(Bloodline(4), 5), new(TreeFruit(4), 20)]),
        (1000, [new(SpeciesEgg(14)), new(Furnace(5), 3), new(Egg(5))]),
        (2000, [new(SpeciesEgg(15)), new(Bloodline(5), 5), new(TreasureTicket, 100)]),
    ];

    /// <summary>
    /// Each entry gives one kind of goods, unlike the spending tiers, so its row holds a single
    /// item and count in place of lists.
    /// </summary>
    private static readonly (Goods Goods, int Points)[] forPoints =
    [
        (new(SkipTicket, 2), 1), (Goods.Days(Iron, 0.2), 2), (new(TreasureTicket), 3), (new(PetTicket), 3),
        (new(FormationTicket), 3), (new(SoulStone(4), 10), 20), (new(Furnace(4)), 30), (new(Bloodline(4)), 40),
        (new(Egg(5)), 120), (new(SpeciesEgg(14)), 300),
    ];

    public void AddTo(Catalog catalog)
    {
        // The Chinese property names are the table's column names and have to stay as they are.
        catalog.Table("QianDao", signIn.Select((goods, index) =>
            new { id = index + 1, 奖励ID = goods.Item, 奖励数量 = goods.Count, quality = 1 }));
        catalog.Table("VIP", 1, fortunes.Length, Fortune);
        catalog.Table("JiJin", 1, fundLevels.Length, FundTier);
        catalog.Table("LeiJi", spending.Select((tier, index) => new
        {
            id = index + 1,
            name = $"累计{tier.Yuan}元",
            neednum = tier.Yuan,
            isShow = 1,
            rewardItem = tier.Rewards.Ids(),
            rewardNum = tier.Rewards.Counts(),
        }));
        catalog.Table("JiFen", forPoints.Select((article, index) => new
        {
            id = index + 1,
            needNum = article.Points,
            rewardItem = article.Goods.Item,
            rewardNum = article.Goods.Count,
        }));
    }

    // At the most of fifteen claims a day, the top is about two months away.
    private static object Fortune(int level)
    {
        // The second bonus adds up the levels while the others grow evenly: level 15 has 30, 120
        // and 45. The row splits this array into attributes, amounts and texts, which match by
        // position.
        Bonus[] bonuses =
        [
            new(AttrType.ItemGetRate, 2 * level),
            new(AttrType.XiuLian, level * (level + 1) / 2),
            new(AttrType.LiLianRate, 3 * level),
        ];
        // watchNum runs from 5 at level 1 to 145 at level 15. The stones are six minutes of income
        // at ten times the level, so level 15 pays at level 150.
        return new
        {
            id = level,
            name = $"{fortunes[level - 1]}令",
            watchNum = (10 * level) - 5,
            ins = bonuses.Select(bonus => (int)bonus.Attribute),
            insValue = bonuses.Select(bonus => bonus.Amount),
            rewardMoney = 20 + (10 * level),
            rewardLingShi = Pace.Stones(10 * level, minutes: 6),
            desc1 = bonuses.Select(bonus => bonus.ToString()),
        };
    }

    /// <summary>
    /// A tier gives the same item free and for money, and opens at the level in fundLevels.
    /// </summary>
    private static object FundTier(int id)
    {
        var item = fundItems[(id - 1) % fundItems.Length];
        // Tier 1 gives half a day's supply and tier 15 gives 1.9 days. The paid part multiplies
        // the finished count, so it is exactly five times the free one whatever rounding Supply
        // does.
        var free = Supply.Days(item, 0.4 + (0.1 * id));
        var limit = fundLevels[id - 1];
        return new { id, freeItem = item, freeNum = free, moneyItm = item, moneyNum = 5 * free, limit };
    }
}
