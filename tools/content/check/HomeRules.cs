/*
 * Holds the building, garden and alchemy tables to their id runs, costs and rewards. Recipes
 * record their products with the ingredients as the price, so the ledger counts a recipe as a
 * source only once its ingredients can be had; the rewards of "WuDaoShu" carry no price.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What the buildings, the garden and alchemy demand of their rows.</summary>
internal static class HomeRules
{
    private const int FirstRecipe = 1001;

    private static readonly string[] Buildings =
        ["LingKuang", "LingMu", "LingTian", "FaZeBuild", "FaBaoBuild", "CaoYaoBuild"];

    public static void Check(Inspection tables)
    {
        foreach (var building in Buildings)
        {
            // A building without a level reads row 5.
            tables[building].Numbered(5).NotEmpty("name", "itemnum", "maxValue")
                .Costs("needItem", "needValue").Length(2, 3, "needItem");
        }

        // HasIds reports the missing rows, and Where then leaves rows outside 4 to 24 free of the
        // money demand.
        tables["Ground"].HasIds(Run(4, 24)).Where("id", [.. Run(4, 24)]).Positive("money");
        tables["WuDaoShu"].AtLeastRows(1).Positive("exp", "createNum").Grants("createItem", "createRate")
            .Weights("createRate")
            .Demand("createItem", row => row.Ints("createItem") is [6, 7, 8, 9], "must be the four fruits in order")
            .Demand("createRate", row => row.Ints("createRate").Sum() == 100, "must sum to 100");

        // The daily reset clears the eaten counts that are kept under a product's id.
        tables["DanFang"].Costs("needItem", "needNum").Length(1, 4, "needItem", "createItem")
            .Gives("createItem", priceKey: "needItem").Avoids("createItem", tables["NewDanFang"])
            .Parallel("createItem", "needExp").NoneOf("needExp", 0).Between("needExp", -1, int.MaxValue)
            .Picture("icon");
        tables["LianDanLv"].Numbered().Rising("needNum").Between("needNum", 1, int.MaxValue);
        // The list pattern looks at the last character of the text, so an empty text fails too.
        // The product must also be a Bag row of type DANYAO, which Gives alone does not check.
        tables["NewDanFang"].HasIds(FirstRecipe).Between("id", 2, int.MaxValue).Between("ins", 1, 3)
            .Costs("needItem", "needNum").Length(2, "needItem").Positive("needTime").Picture("icon")
            .Demand("desc", row => row.Text("desc") is [.., '+' or '-' or '：' or ':'], "must end where the amount follows")
            .Gives("createItem", priceKey: "needItem").Refers("createItem", tables.Items(ItemType.DANYAO));
    }
}
