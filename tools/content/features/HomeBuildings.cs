/*
 * Fills the catalog with a table of ten levels for each building, then one table for the plots and
 * one for the tree. AddTo tells Building what each building makes and which goods its levels cost.
 * Output sets the yield, the storage and the cost in goods alike, so a change to its curve moves
 * all three together. Plot and Tree build single rows, which the catalog asks for by number, both
 * ends of the range included.
 */
namespace Qingya.Tool;

/// <summary>The six buildings of the home, the garden's plots and the enlightenment tree.</summary>
public sealed class HomeBuildings : IRowSource
{
    private const int TopLevel = 10;
    private const int FreePlots = 4;
    private const int LastPlotForStones = 19;

    /// <summary>
    /// Level 1 takes ranks[0], so raising TopLevel needs a further name here for each new level.
    /// </summary>
    private static readonly string[] ranks = "荒芜 简陋 初成 齐整 兴旺 丰饶 聚灵 通玄 福地 洞天".Split(' ');
    private static readonly string[] treeAges = "幼苗 新枝 成荫 参天".Split(' ');
    private static readonly string[] treeKinds = "闻道 问道 悟道 证道 合道".Split(' ');

    /// <summary>What a building of this level makes in so many minutes.</summary>
    public static int Output(int level, double minutes) => Curve.TidyInt(10 * Math.Pow(level, 1.3) * minutes, 2);

    public void AddTo(Catalog catalog)
    {
        Building(catalog, "LingKuang", "灵矿", Items.Ore, Items.Timber, Items.Stones);
        Building(catalog, "LingMu", "木场", Items.Timber, Items.Ore, Items.Stones);
        Building(catalog, "LingTian", "灵田", Items.Crystal, Items.Ore, Items.Timber);
        Building(catalog, "FaZeBuild", "道台", Items.Law, Items.Crystal, Items.Timber);
        Building(catalog, "FaBaoBuild", "宝阁", Items.TreasureEssence, Items.Ore, Items.Crystal);
        Building(catalog, "CaoYaoBuild", "药圃", Items.Simples, Items.Timber, Items.Crystal);
        catalog.Table("Ground", 0, 24, Plot);
        catalog.Table("WuDaoShu", 0, (treeKinds.Length * treeAges.Length) - 1, Tree);
    }

    private static void Building(Catalog catalog, string table, string name, int product, params int[] materials) =>
        catalog.Table(table, 1, TopLevel, level =>
        {
            // The cost of a level is counted in minutes of output at that level: 15 at level 1,
            // 4000 at level 10. Stones are the exception, charged as a sixth of those minutes at
            // ten times the level.
            var minutes = Curve.Through(level, (1, 15), (3, 200), (5, 700), (TopLevel, 4000));
            return new
            {
                id = level,
                name = new[] { ranks[level - 1] + name },
                itemid = new[] { product },
                itemnum = new[] { Output(level, 1) },

                // Room for a night away, and always for the next step of a building of the same level.
                maxValue = new[] { Output(level, 720 + (2 * minutes)) },
                needItem = materials,
                needValue = materials.Select(item =>
                    item == Items.Stones ? Pace.Stones(10 * level, minutes / 6) : Output(level, minutes)),
            };
        });

    /// <summary>
    /// The arms of money are tried in order. Plots 0 to 3 cost nothing; plot 4 costs 15 minutes of
    /// stones at level 10, and plot 19 costs 390 minutes at level 100. From plot 20 the price is
    /// 200, rising by 100 a plot to 600 at plot 24.
    /// </summary>
    private static object Plot(int id) => new
    {
        id,
        name = $"第{id + 1}畦",
        isRmb = id > LastPlotForStones ? 1 : 0,
        money = id switch
        {
            < FreePlots => 0,
            <= LastPlotForStones => Pace.Stones(level: (6 * id) - 14, minutes: (25 * id) - 85),
            _ => 100 * (id - LastPlotForStones + 1),
        },
    };

    private static object Tree(int level)
    {
        // The chances of the three better fruits; the first fruit gets what is left of 100. Level
        // 0 gives 72, 20, 6, 2 and level 19 gives 25, 39, 25, 11, so more levels or steeper growth
        // could push the remainder below zero.
        int[] better = [20 + level, 6 + level, 2 + (level / 2)];
        return new
        {
            id = level + 1,
            name = $"{treeKinds[level / treeAges.Length]}树·{treeAges[level % treeAges.Length]}",
            exp = Curve.TidyInt(100 * Math.Pow(level + 1, 1.6), 2),
            createNum = 6 + (2 * level),
            createItem = Series.Of(4, Items.TreeFruit),
            createRate = better.Prepend(100 - better.Sum()),
        };
    }
}
