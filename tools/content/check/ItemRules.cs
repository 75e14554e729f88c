/*
 * Checks the item table "Bag" and the tables that hand items out, by chaining rules onto sets of
 * rows drawn from one Inspection. Check applies the rules for the whole bag first, then passes the
 * same Inspection to three helpers that look at narrower sets: book items, other item kinds, and
 * reward groups. Where an item's value column names a row elsewhere, the helpers check that link,
 * and for some kinds also that the target table is fully covered.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What the bag and the drop rolls demand of items and drop groups.</summary>
internal static class ItemRules
{
    /// <summary>
    /// Run includes both ends, so Run(5, 13) is nine ids. Ids 4, 14, 20 and 1033 fall in the gaps
    /// and are not demanded.
    /// </summary>
    private static readonly int[] FixedItems =
    [
        1, 2, 3, .. Run(5, 13), .. Run(15, 19), .. Run(21, 25), 34, 35, 55, 56, 57, 60, .. Run(1001, 1032),
        .. Run(1034, 1055), 5401, .. Run(71009, 71012), 1000002,
    ];

    public static void Check(Inspection tables)
    {
        var bag = tables["Bag"].HasIds(FixedItems).Picture("icon").Between("quality", 1, 5).Between("star", 0, 5);
        bag.OneOf("type", Enum.GetValues<ItemType>().Cast<int>());
        bag.Where("id", [.. ItemLedger.Counters]).Demand("isBag", row => !row.Flag("isBag"), "shows a counter");
        // The item is its own price here: priceKey names "id", because salvage uses up the item to
        // grant fenjieItem.
        bag.Where(row => row.Int("isDiu") != 0, "that can be salvaged")
            .Grants("fenjieItem", "fenjieNum", priceKey: "id")
            .Takes("id");
        CheckBooks(tables);
        CheckKinds(tables);
        CheckDrops(tables);
    }

    /// <summary>An item is the only way to each of these rows, so every row needs one.</summary>
    private static void CheckBooks(Inspection tables)
    {
        (ItemType Kind, string Table)[] books =
        [
            (ItemType.SkillBook_ShenTong, "ShenTong"), (ItemType.SkillBook_wuji, "NewSkill"), (ItemType.XinFa, "XinFa"),
            (ItemType.DanFang, "NewDanFang"), (ItemType.DANYAO, "NewDanFang"),
        ];
        foreach (var (kind, table) in books)
        {
            // The check runs both ways: value1 must name a row, and each row must be named.
            // NewDanFang is listed under two kinds, so a row 7 there would need both a DanFang and
            // a DANYAO item with value1 7.
            tables.Items(kind).Refers("value1", table).Covers("value1", tables[table].Column("id"));
        }
    }

    private static void CheckKinds(Inspection tables)
    {
        tables.Items(ItemType.PetEgg, ItemType.SpeicPetEgg)
            .Between("value1", 1, 10).Between("value4", 1, 5).NotEmpty("value4").Parallel("value4", "value5")
            .Weights("value5");
        tables.Items(ItemType.SpeicPetEgg).Refers("value2", "Pet");
        tables.Items(ItemType.Merge).Positive("value2").Gives("value1", priceKey: "id");
        tables.Items(ItemType.TaoZhuang, ItemType.GuoZi).NotEmpty("value3").Parallel("value3", "value4")
            .Weights("value4");
        // Both kinds share the list and weight layout, but value3 holds TaoZhuang rows here and
        // granted items for GuoZi, so the links are checked apart.
        tables.Items(ItemType.TaoZhuang).Refers("value3", "TaoZhuang")
            .Covers("value3", tables["TaoZhuang"].Column("id"));
        tables.Items(ItemType.GuoZi).Gives("value3", priceKey: "id");
        tables.Items(ItemType.ShouLan).Between("value1", 3, 7).Covers("value1", Run(3, 7));
        tables.Items(ItemType.GuoShi).Positive("value1");
        PetRules.CheckBloodlineSpan(tables.Items(ItemType.ZhenYao), "value3", tables);
        tables.Items(ItemType.YaoQianShu)
            .Demand("value2", row => row.Int("value2") > row.Int("value1"), "must be above \"value1\"");
        tables.Items(ItemType.QiLu).Refers("value1", "QiLu");
        // The tiers that the pets' 32-bit bound allows for.
        tables.Items(ItemType.PetEquip).Between("value1", 1, PetRules.GearTiers).Between("value2", 0, 3);
        tables.Items(ItemType.LingTi).Between("value1", 1, tables["ZhiYe"].Count);
    }

    private static void CheckDrops(Inspection tables)
    {
        var groups = tables["Reward"].Parallel("itemId1", "itemRate1", "intRewardNum").Refers("itemId1", "Bag", -1);
        // A sweep row and its reward group share one id, so this column also serves as a list of
        // Reward ids below.
        var sweeps = tables["MapSaoDang"].Positive("killNum").Refers("id", "Reward").Column("id");
        groups.Where("id", sweeps).NoRepeats("itemId1");

        // A group that is only ever shown as a preview grants nothing.
        var rolled = tables["Monster"].Column("item").Concat(sweeps).ToHashSet();
        groups.Where(row => rolled.Contains(row.Id), "that are rolled").Gives("itemId1", none: -1);
        tables["CommonReward"].Grants("rewardId", "rewardCount").Between("rate", 1, 100_000);
    }
}
