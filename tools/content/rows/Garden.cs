/*
 * Builds the garden's items grade by grade: three herbs, a fruit, and one seed for the herbs and
 * another for the fruit. The crop rows are made first and passed to Seed, which takes their ids
 * and names, so that a seed always points at crops that are in the catalog. The arrays are read by
 * grade - 1 and need an entry for each grade.
 */
namespace Qingya.Tool;

/// <summary>What the herb garden grows: herbs for pills, and fruit that is eaten for cultivation.</summary>
public sealed class Garden : IRowSource
{
    private const int MinutesOfCultivationInAFruit = 8;

    /// <summary>
    /// From 60 up these must be whole hours, because Seed divides by 60 and drops the rest: 90
    /// would become one hour.
    /// </summary>
    private static readonly int[] growingMinutes = [20, 60, 120, 240, 480];
    private static readonly string[] soils = ["山野", "幽谷", "灵圃", "瑶台", "太古"];
    /// <summary>
    /// In the same order as the herbs within a grade, since Herbs pairs the two by position.
    /// </summary>
    private static readonly string[] uses = ["攻击", "气血", "防御"];

    // By grade: the herbs for attack, health and defence.
    private static readonly (string Name, string Icon, string Lore)[][] herbs =
    [
        [("赤芍", "灵花@朱", "山坡上随处可见的红花"), ("黄精", "人参@金", "九蒸九晒，入口回甘"), ("铁线蕨", "灵草@灰", "茎细如铁丝，镰刀也割不断")],
        [("火绒草", "灵草@橙", "叶上绒毛一搓就着"), ("玉髓芝", "灵芝@白", "掰开会淌出乳白的浆"), ("石斛兰", "灵花@青", "扎根绝壁，不沾寸土")],
        [("龙血藤", "灵草@血", "断口殷红，久久不干"), ("紫纹参", "人参@紫", "一圈紫纹便是一百年"), ("玄霜叶", "灵叶@冰", "盛夏也覆着一层薄霜")],
        [("凤羽花", "灵花@橙", "花开时隐有凤鸣"), ("长生蕊", "莲花@粉", "摘下三年仍不凋谢"), ("金刚竹", "灵竹@金", "敲之有钟磬声")],
        [("九阳莲", "莲花@朱", "只在正午的岩浆里开一瞬"), ("不老根", "人参@碧", "年岁比脚下的山还长"), ("镇岳松", "灵木@墨", "一截松枝重逾千斤")],
    ];

    private static readonly (string Name, string Icon)[] fruit =
        [("青灵枣", "灵果@绿"), ("朱玉果", "灵果@朱"), ("碧霞桃", "仙桃@碧"), ("紫府桃", "仙桃@紫"), ("万寿金桃", "仙桃@金")];

    public void AddTo(Catalog catalog)
    {
        for (var grade = 1; grade <= Grades.Count; grade++)
        {
            var crop = Herbs(grade);
            catalog.Add(crop);
            catalog.Add(Seed(Items.HerbSeed, grade, $"{soils[grade - 1]}药种", "种子", crop));
            // Fruit is built twice from the same grade. The second row is not added; Seed only
            // reads its name and id.
            catalog.Add(Fruit(grade), Seed(Items.FruitSeed, grade, $"{fruit[grade - 1].Name}核", "灵土", Fruit(grade)));
        }
    }

    private static ItemRow[] Herbs(int grade) =>
    [
        .. herbs[grade - 1].Select((herb, i) => new ItemRow(
            Items.Herb(grade, i + 1), herb.Name, $"物品/{herb.Icon}", grade, $"{herb.Lore}。可炼制增加{uses[i]}的丹药。")
        {
            Tab = BagTab.Medicine,
        }),
    ];

    private static ItemRow Fruit(int grade)
    {
        var (name, icon) = fruit[grade - 1];
        // Cast once, so the text and Value1 carry the same whole number.
        var cultivation = (int)Pace.Cultivation(Grades.TypicalLevel(grade), MinutesOfCultivationInAFruit);
        var desc = $"咬一口，满嘴都是灵气。服用可得{cultivation}修为，各种灵果每日合计限服十枚。";
        return new(Items.CultivationFruit(grade), name, $"物品/{icon}", grade, desc)
        {
            Kind = ItemKind.Fruit,
            Value1 = cultivation,
        };
    }

    /// <summary>
    /// The family maps a grade to an item id, and serves both this seed's id and its salvage.
    /// Twenty minutes is stored as -20 and 120 minutes as 2. Value3 and Value4 run in parallel,
    /// with an equal 100 for each crop, so a herb seed favours none of its three.
    /// </summary>
    private static ItemRow Seed(Func<int, int> family, int grade, string name, string drawing, params ItemRow[] crop)
    {
        var minutes = growingMinutes[grade - 1];
        var time = minutes < 60 ? $"{minutes}分钟" : $"{minutes / 60}小时";
        var harvest = string.Join("、", crop.Select(item => item.Name)) + (crop.Length > 1 ? "之一" : "");
        return new(family(grade), name, $"物品/{drawing}@{Grades.Palette(grade)}", grade, $"种在药园，{time}后可收获{harvest}。")
        {
            Kind = ItemKind.Seed,
            Salvage = Grades.SalvageDown(family, grade),

            // The garden reads a positive time as hours and a negative one as minutes.
            Value1 = minutes < 60 ? -minutes : minutes / 60,
            Value3 = [.. crop.Select(item => item.Id)],
            Value4 = [.. crop.Select(_ => 100)],
        };
    }
}
