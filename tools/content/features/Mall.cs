/*
 * Builds the online shop, whose prices are in the currency, and two tables priced in yuan: one for
 * top-ups and passes, one for packs. Row shapes plain articles and bundles alike, so both can
 * share the online shop's table; Paid does the same for top-ups and passes. Ids come from array
 * positions except those of the passes, which are written out. Inserting or reordering entries
 * therefore changes what an id stands for.
 */
using cfg.item;
using static Qingya.Tool.Items;

namespace Qingya.Tool;

/// <summary>What the server's currency and money buy. One yuan is ten of the currency.</summary>
public sealed class Mall : IRowSource
{
    private const int CurrencyAYuan = 10;
    /// <summary>
    /// The tabs above it are numbered from 0, so this must be the number after the last of them. A
    /// fourth entry in tabs would otherwise give its articles the ids of the bundles.
    /// </summary>
    private const int BundleTab = 3;

    // Game and server name these by position, so both must ship the same file.
    private static readonly (int Level, (string Name, Goods Goods, int Price)[] Articles)[] tabs =
    [
        (1,
        [
            ("玄铁", Goods.Days(Iron, 0.2), 20), ("地火符", Goods.Days(Ember, 0.25), 20),
            ("铸剑令", Goods.Days(ForgeOrder, 0.25), 30),
            ("天灵露", Goods.Days(Dew, 0.5), 20), ("秘境令", new(DungeonKey), 25), ("妖王帖", new(BossKey), 25),
            ("免广告券", new(SkipTicket), 5), ("开界令", new(WorldToken), 300),
        ]),
        (5,
        [
            ("灵宠召唤", new(PetTicket), 25), ("龙涎糕", new(PetFood(4)), 15), ("天孕香", new(BreedingIncense(4)), 15),
            ("还童丹", new(PetPointReset), 30), ("兽蛋", new(Egg(3)), 120), ("玄龟蛋", new(SpeciesEgg(9)), 400),
            ("玉兔蛋", new(SpeciesEgg(11)), 400),
        ]),
        (21,
        [
            ("灵宝召唤", new(TreasureTicket), 20), ("阵法召唤", new(FormationTicket), 25),
            ("命格石", Goods.Days(DestinyStone, 0.3), 25),
            ("天机玉", Goods.Days(HeavenJade, 0.4), 30), ("功法残页", Goods.Days(Page, 0.25), 25), ("悟道茶", new(Tea), 15),
            ("灵液", new(TreeLiquid(4)), 20), ("忘忧丹", new(ForgetPill), 40),
        ]),
    ];

    /// <summary>
    /// Ids follow position here too. The discount is only a label: the price is written by hand and
    /// not worked out from it. Contents must not be empty, because the first of them also serves as
    /// the item of the row.
    /// </summary>
    private static readonly Bundle[] bundles =
    [
        new("初入山门礼", 0, 30, "2折", [Goods.Days(Iron, 0.4), new(PetTicket, 2), Goods.Days(Ember, 0.25)]),
        new("金丹贺礼", 0, 180, "4折", [new(TreasureTicket, 10), new(Egg(3)), Goods.Days(HeavenJade, 1.5)]),
        new("每日锻造礼", 1, 40, "6折", [Goods.Days(Iron, 0.25), Goods.Days(Ember, 0.25), Goods.Days(ForgeOrder, 0.15)]),
        new("每日历练礼", 1, 50, "6折", [new(DungeonKey), new(BossKey), Goods.Days(Page, 0.3)]),
        new("每周御兽礼", 7, 200, "6折", [new(PetTicket, 8), new(PetFood(4), 5), new(BreedingIncense(4), 4)]),
        new("每周寻宝礼", 7, 240, "6折", [new(TreasureTicket, 12), new(FormationTicket, 4), new(Tea, 4)]),
        new("每月问道礼", 30, 680, "5折", [new(TreasureTicket, 30), new(PetTicket, 20), new(TreeLiquid(4), 13)]),
    ];

    /// <summary>
    /// These take ids 1 to 6 in the table they share with the passes, whose ids start at 7. A
    /// seventh amount would collide with the month card.
    /// </summary>
    private static readonly int[] topUps = [6, 30, 68, 128, 328, 648];

    /// <summary>
    /// Num is 30 for the month card and 60 for the first top-up, which is what its 6 yuan come to
    /// at the plain rate; the others have 0.
    /// </summary>
    private static readonly (int Id, string Name, PaidGoodsType Type, int Num, int Yuan)[] passes =
    [
        (7, "月卡", PaidGoodsType.MonthCard, 30, 30), (8, "永久卡", PaidGoodsType.PermanentCard, 0, 98),
        (9, "成长基金", PaidGoodsType.Fund, 0, 68), (10, "特权卡", PaidGoodsType.Privilege, 0, 45),
        (16, "首充礼包", PaidGoodsType.FirstTopUp, 6 * CurrencyAYuan, 6),
    ];

    private static readonly (string Name, int Yuan, Goods[] Contents)[] packs =
    [
        ("行囊礼包", 6, [Goods.Days(Iron, 1), Goods.Days(Ember, 0.5), new(SkipTicket, 5)]),
        ("灵宠礼包", 30, [new(PetTicket, 15), new(Egg(3)), new(PetFood(4), 10)]),
        ("灵宝礼包", 68, [new(TreasureTicket, 50), new(FormationTicket, 10), new(Tea, 10)]),
        ("登仙礼包", 128, [new(SpeciesEgg(14)), new(Furnace(4), 3), new(Bloodline(4), 3)]),
    ];

    public void AddTo(Catalog catalog)
    {
        // Index counts tabs from 0, and that number goes into both the shop id and the row ids.
        foreach (var (tab, (level, articles)) in tabs.Index())
        {
            catalog.Table("OnlineShop", articles.Select((article, index) =>
                Row(tab, index, level, article.Name, article.Price, article.Goods)));
        }

        catalog.Table("OnlineShop", bundles.Select((bundle, index) =>
            Row(BundleTab, index, 1, bundle.Name, bundle.Price, bundle.Contents[0], bundle)));

        // Each larger top-up adds a twentieth more.
        catalog.Table("OnlineRmbShop", topUps.Select((yuan, index) =>
        {
            // Multiplying before dividing keeps the integers exact: 30 yuan give 300 * 21 / 20 =
            // 315, and 648 give 6480 * 25 / 20 = 8100. The first amount, at index 0, gets no
            // extra.
            var amount = yuan * CurrencyAYuan * (20 + index) / 20;
            return Paid(index + 1, $"{amount}灵晶", PaidGoodsType.Currency, amount, yuan);
        }));
        catalog.Table("OnlineRmbShop", passes.Select(pass => Paid(pass.Id, pass.Name, pass.Type, pass.Num, pass.Yuan)));
        // Priced in yuan and kept in a table of their own, so ids from 101 do not clash with the
        // first tab of the online shop.
        catalog.Table("RmbLiBao", packs.Select((pack, index) => new
        {
            id = 101 + index,
            name = pack.Name,
            rewardId = pack.Contents.Ids(),
            rewardNum = pack.Contents.Counts(),
            isShow = 1,
            Server = Array.Empty<int>(),
            rmb = pack.Yuan,
            rmbDes = $"{pack.Yuan}元",
            zhekou = "超值",
            limitLv = 1,
            saveTip = "",
        }));
    }

    private static object Paid(int id, string name, PaidGoodsType type, int num, int price) =>
        new { id, name, type = (int)type, itemId = 0, num, price, SaveTip = "" };

    /// <summary>
    /// A null bundle means a plain article, with no limit and empty reward lists. The id leaves
    /// each tab room for 99 rows: the first article of tab 0 is 101, the first bundle 401.
    /// Comparing a null Days with 0 gives false, so isYaerDay is 1 only for bundles sold once, and
    /// -1 for plain articles as well as for bundles that come back.
    /// </summary>
    private static object Row(
        int tab, int index, int level, string name, int price, Goods goods, Bundle? bundle = null) => new
        {
            id = (100 * (tab + 1)) + index + 1,
            name,
            itemId = goods.Item,
            itemNum = goods.Count,
            shopId = tab,
            shopLv = level,
            needlv = level,
            price,
            beizhu = "",
            isYaerDay = bundle?.Days == 0 ? 1 : -1,
            isLiBao = bundle is null ? -1 : 1,
            limitNum = bundle is null ? 0 : 1,
            limiteDes = bundle?.Days switch { null => "", 0 => "终身限购", 1 => "每日限购", var days => $"每{days}天限购" },

            // The card of a bundle sold once stays on screen, and only days left refuse a second purchase.
            limitDay = bundle is null ? 0 : Math.Max(1, bundle.Days),
            zhekou = bundle?.Discount ?? "",
            rewardId = (bundle?.Contents ?? []).Ids(),
            rewardNum = (bundle?.Contents ?? []).Counts(),
        };

    /// <summary>A bundle, and the days until it can be bought again; with none it is sold only once.</summary>
    private sealed record Bundle(string Name, int Days, int Price, string Discount, Goods[] Contents);
}
