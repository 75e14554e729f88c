using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What the shops, the mall and payments demand of their rows.</summary>
internal static class ShopRules
{
    private const int BundleTab = 3;

    /// <summary>The tabs of the item shop: 杂货, 功法, 丹药, 仙缘.</summary>
    private const int ItemShopTabs = 4;

    public static void Check(Inspection tables)
    {
        CheckShops(tables);
        CheckMall(tables);

        // The screens sell these by id, and both kinds of id travel as the product id of a payment.
        tables["OnlineRmbShop"].HasIds(PaidGoods.MonthCard, PaidGoods.PermanentCard, PaidGoods.Fund, PaidGoods.Privilege,
                PaidGoods.FirstTopUp)
            .Positive("id", "price").Avoids("id", tables["RmbLiBao"])
            .OneOf("type", Enum.GetValues<cfg.item.PaidGoodsType>().Cast<int>())
            .Where("type", (int)cfg.item.PaidGoodsType.Currency).AtLeastRows(1);
        (int Id, cfg.item.PaidGoodsType Type)[] products =
        [
            (PaidGoods.MonthCard, cfg.item.PaidGoodsType.MonthCard),
            (PaidGoods.PermanentCard, cfg.item.PaidGoodsType.PermanentCard),
            (PaidGoods.Fund, cfg.item.PaidGoodsType.Fund), (PaidGoods.Privilege, cfg.item.PaidGoodsType.Privilege),
            (PaidGoods.FirstTopUp, cfg.item.PaidGoodsType.FirstTopUp),
        ];
        foreach (var (id, type) in products)
        {
            // What the payment delivers follows the type, whatever the screen that sold it.
            tables["OnlineRmbShop"].Where("id", id).OneOf("type", (int)type);
        }

        tables["RmbLiBao"].Positive("id", "rmb").Grants("rewardId", "rewardNum");
        tables["JiFen"].Positive("needNum").Grants("rewardItem", "rewardNum");
    }

    private static void CheckShops(Inspection tables)
    {
        // A gate names the realm that opens it; 0 or less is none.
        var shop = tables["Shop"].Positive("shopId", "needNum").Refers("needLv", "Level", 0, -1)
            .Refers("limitBuyLv", "Level", 0, -1);
        // A world's shop numbered as a tab would sell its goods there too.
        var worldShops = tables["YuWai"].Between("shopId", ItemShopTabs + 1, int.MaxValue).Column("shopId");
        var tabs = shop.Where(row => !worldShops.Contains(row.Int("shopId")), "of the item shop")
            .Takes("needId").Grants("itemId", "itemNum", priceKey: "needId");
        tabs.Between("shopId", 1, ItemShopTabs).Covers("shopId", Run(1, tabs.Column("shopId").DefaultIfEmpty(1).Max()));
        if (tabs.Where("shopId", 1).All is [.., var gate])
        {
            gate.Demand(gate.Int("needLv") <= 1, "needLv", "keeps the first tab from a new player");
        }

        // The server is told only the item, and the game then looks up its count over the whole table.
        var worldGoods = shop.Covers("shopId", worldShops).Where("shopId", worldShops)
            .Grants("itemId", "itemNum").Between("limit", int.MinValue, 0);
        worldGoods.Each(row =>
        {
            var item = row.Int("itemId");
            row.Demand(AllAlike(shop.Where("itemId", item), "itemNum"), "itemNum", "differs between rows of this item");
            row.Demand(AllAlike(worldGoods.Where("itemId", item), "needNum"), "needNum", "differs between worlds");
        });

        // The two tables share one count of the day's purchases.
        tables["DuiHuan"].Avoids("id", shop).Covers("shopId", 1, 3, 5).Refers("limitBuyLv", "Level", 0, -1)
            .Length(0, 3, "needId").Parallel("needId", "needNum").NoRepeats("needId").Takes("needId", 0, -1)
            .Demand(
                "needNum",
                row => row.Ints("needId").Zip(row.Ints("needNum")).All(pair => pair.First <= 0 || pair.Second > 0),
                "must be above 0")
            .Grants("itemId", "itemNum", priceKey: "needId");
    }

    private static void CheckMall(Inspection tables)
    {
        var mall = tables["OnlineShop"].Positive("price").Refers("shopLv", "Level").Refers("itemId", "Bag");
        var goods = mall.Where("isLiBao", -1).NoneOf("shopId", BundleTab).Covers("shopId", 0)
            .Grants("itemId", "itemNum");
        goods.Where("shopId", 0).OneOf("shopLv", 1);
        mall.Where(row => row.Int("isLiBao") != -1, "that are bundles")
            .OneOf("shopId", BundleTab).Length(1, 3, "rewardId").Grants("rewardId", "rewardNum")
            .Where(row => row.Int("isYaerDay") != -1, "sold once").Positive("limitDay");
    }

    private static bool AllAlike(CheckedRows rows, string key) => rows.Column(key).Distinct().Count() == 1;
}
