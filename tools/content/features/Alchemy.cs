/*
 * Builds the catalog rows for permanent stat pills, the items that teach them, and the brewing
 * tables. AddTo drives it, calling AddPill for each pair of grade and kind and Brew for each quick
 * brew. A pill spans three rows, two items and a furnace recipe, tied together by one recipe id.
 * Pill strength comes from the gear curves in Par, so retuning gear retunes the pills too.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The furnace's fifteen pills with their recipes, and the four quick brews of the old room.</summary>
public sealed class Alchemy : IRowSource
{
    private const int FirstRecipe = 1001;
    /// <summary>
    /// Divides the total worth, caps the use and is quoted in the item text, so raising it weakens
    /// the single pill and leaves the full set worth about the same.
    /// </summary>
    private const int PillsOfAKind = 50;

    /// <summary>All fifty pills of a kind are worth this many plain forged pieces of their level.</summary>
    private const double PiecesWorth = 1.5;

    private static readonly string[] ranks = "药童 药徒 药师 丹士 丹师 大丹师 丹宗 丹王 丹圣 丹仙".Split(' ');

    // In the order of the herbs: attack, health, defence.
    private static readonly (AttrType Stat, Func<int, double> Piece, char Palette, string Names, string Taste)[] kinds =
    [
        (ATK, Par.GearAttack, '朱', "赤阳丹 烈火丹 龙力丹 凤炎丹 九阳丹", "入腹如吞炭火，劲力自生"),
        (HP, Par.GearHealth, '绿', "培元丹 玉髓丹 紫府丹 长生丹 不老丹", "药性温厚，滋养气血"),
        (DEF, Par.GearDefence, '蓝', "铁骨丹 磐石丹 玄霜丹 金刚丹 镇岳丹", "药力沉入筋骨，皮肉渐坚"),
    ];

    /// <summary>The item that teaches the pill of a grade from 1 to 5 and a kind from 1 to 3.</summary>
    public static int Recipe(int grade, int kind) => 8100 + (10 * grade) + kind;

    public void AddTo(Catalog catalog)
    {
        // Kinds turn fastest: index 5 gives grade 2, kind 3 and recipe id 1006. Reordering the
        // kinds would hand existing ids to other pills, and a grade beyond a kind's five names
        // would fail in AddPill.
        for (var index = 0; index < Grades.Count * kinds.Length; index++)
        {
            AddPill(catalog, FirstRecipe + index, grade: (index / kinds.Length) + 1, kind: (index % kinds.Length) + 1);
        }

        // Before tidying, rank 1 needs 100, rank 2 about 459 and rank 10 about 15,849.
        catalog.Table("LianDanLv", 1, ranks.Length, id =>
            new { id, name = ranks[id - 1], needNum = Curve.Tidy(100 * Math.Pow(id, 2.2), 2) });
        catalog.Table("DanFang",
        [
            Brew(1, "饲灵方", "橙", "百草熬膏，灵宠食之长进。火候越老，越能炼出上品。", Series.Of(4, Items.PetFood)),
            Brew(2, "通脉方", "青", "温养经络，炼成冲击前三条经脉所用的丹药。", Series.Of(3, Items.AcupointPill)),
            Brew(3, "清心方", "冰", "洗去旧日所学，让人与灵宠都能从头来过。",
                [Items.ForgetPill, Items.PetPointReset, Items.PointReset]),
            Brew(4, "贯脉方", "紫", "药力峻猛，炼成冲击后三条经脉所用的丹药。", Series.Of(3, n => Items.AcupointPill(3 + n))),
        ]);
    }

    private static void AddPill(Catalog catalog, int id, int grade, int kind)
    {
        var (stat, piece, palette, names, taste) = kinds[kind - 1];
        var name = names.Split(' ')[grade - 1];
        var icon = $"物品/{(grade < 4 ? "丹药" : "金丹")}@{palette}";
        var recipeIcon = $"物品/丹方@{palette}:{name[0]}";
        // At level 100, for instance, a plain piece has 862 attack, so the set is worth 1293 and
        // one pill 25.86 before tidying. The rounding falls on the single pill, so fifty of them
        // only come near the intended worth.
        var gain = Curve.TidyInt(piece(Grades.TypicalLevel(grade)) * PiecesWorth / PillsOfAKind, 2);
        var effect = $"每颗永久{new Bonus(stat, gain)}";
        // Tens hold the grade and units the kind: grade 2, kind 3 is item 8023, and its recipe
        // item is 8123.
        var pill = 8000 + (10 * grade) + kind;
        catalog.Add(
            new ItemRow(pill, name, icon, grade, $"{taste}。{effect}，至多服用{PillsOfAKind}颗。")
            {
                Kind = ItemKind.Pill,
                Value1 = id,
            },
            new ItemRow(Recipe(grade, kind), name + "方", recipeIcon, grade, $"研读后可在丹炉炼制{name}，{effect}。")
            {
                Kind = ItemKind.Recipe,
                Value1 = id,
            });
        Goods[] cost = [new(Items.Herb(grade, kind)), new(Items.Simples, HomeBuildings.Output(grade, 5 * grade))];
        catalog.Table("NewDanFang",
        [
            new
            {
                id,
                icon,
                name,
                otherDes = $"提升{Util.GetDesc(stat)}",
                desc = $"每颗永久{Util.GetDesc(stat)}+",
                createItem = pill,
                needItem = cost.Ids(),
                needNum = cost.Counts(),
                needTime = grade * grade,
                ins = (int)stat,
                insvalue = gain,
                maxUse = PillsOfAKind,
            },
        ]);
    }

    private static object Brew(int id, string name, string palette, string desc, int[] products)
    {
        // The id doubles as a tier: brew 4 asks for 120 minutes of output at building level 4.
        Goods[] cost = [new(Items.Simples, HomeBuildings.Output(id, 30 * id)), Goods.Stones(15 * id, 3 * id)];
        // Mastery grows with the square of a product's position, so brew 3 asks 3000 for its
        // second product and 12,000 for its third.
        return new
        {
            id,
            icon = $"物品/丹方@{palette}:{name[0]}",
            name,
            desc,

            // The first product is certain; each later one takes longer to master.
            needExp = products.Select((_, index) => index == 0 ? -1 : 1000 * id * index * index),
            createItem = products,
            needItem = cost.Ids(),
            needNum = cost.Counts(),
            isLimit = false,
            isDay = false,
            LimitNum = 0,
            beizhu = "",
            isIns = false,
            insDes = "",
            beizhu2 = "",
        };
    }
}
