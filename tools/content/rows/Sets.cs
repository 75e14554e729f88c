/*
 * Builds the rows of the equipment sets, of the soul stones and of the codex from one list of
 * sixteen sets. The order of that list is the whole scheme: a set's id is its place counted from
 * 1, and its stone and its theme follow from that id by arithmetic. GradeOf, OfStone and OfTheme
 * do that arithmetic, and the row builders Set, SoulStone and Entry rely on them, so moving a set
 * changes its id, its stone and its codex entries together.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>Equipment sets, the soul stones that forge them, and the codex that rewards collecting them.</summary>
public sealed class Sets : IRowSource
{
    /// <summary>
    /// Must match the number of names in stones, and the list of sets must hold this many times
    /// themes.Length entries: 4 x 4 = 16.
    /// </summary>
    public const int StoneGrades = 4;

    private static readonly string[] stones = ["山野", "江海", "星宿", "洪荒"];
    private static readonly string[] themes = ["锋芒毕露", "不动如山", "百兽同心", "闲云问道"];

    // Four sets to a stone, one of each theme.
    private static readonly (string Name, Bonus Half, Bonus Whole)[] all =
    [
        ("啸林", new(ATK_PER, 4), new(BJ, 6)),
        ("磐石", new(DEF_PER, 8), new(HP_PER, 12)),
        ("牧云", new(PetHpPer, 8), new(PetAtkPer, 10)),
        ("采薇", new(OtherMoney, 2), new(XiuLianSpeed, 5)),
        ("惊涛", new(ATK_PER, 8), new(Speed, 20)),
        ("沉渊", new(HP_PER, 15), new(XIXUE, 5)),
        ("驭鲸", new(PetAtkPer, 10), new(PetSpeedPer, 25)),
        ("听潮", new(ItemGetRate, 5), new(XiuLianSpeed, 10)),
        ("七杀", new(HJCT, 12), new(BJVALUE, 60)),
        ("北辰", new(HP_PER, 25), new(MianShang, 10)),
        ("天驷", new(PetBjPer, 10), new(PetMianMainDamage, 25)),
        ("文曲", new(SkillLearn, 20), new(XiuLianSpeed, 18)),
        ("开天", new(ATK_PER, 25), new(FINAL_DMG, 35)),
        ("息壤", new(HP_PER, 45), new(MianShang, 15)),
        ("万灵", new(PetAtkPer, 35), new(PetMianMainDamage, 45)),
        ("河图", new(ItemGetRate, 15), new(XiuLianSpeed, 30)),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("TaoZhuang", 1, all.Length, Set);
        catalog.Add(Grades.Each(StoneGrades, SoulStone));
        // The first page has an entry for each stone, with ids 1 to 4 and a bonus of 5, 10, 15 and
        // 20.
        catalog.Table("TuJian", 1, StoneGrades, grade =>
            Entry(grade, page: 1, $"{stones[grade - 1]}遗珍", OfStone(grade), new(XiuLianSpeed, 5 * grade)));
        // The second page goes into the same table, so its ids carry on after the stones: theme 1
        // becomes 5 and theme 4 becomes 8.
        catalog.Table("TuJian", 1, themes.Length, theme =>
            Entry(StoneGrades + theme, page: 2, themes[theme - 1], OfTheme(theme), new(XiuLian, 80)));
    }

    /// <summary>
    /// Whole division groups the ids by fours: sets 1 to 4 give grade 1, set 5 gives (5 - 1) / 4 +
    /// 1 = 2, and set 16 gives 4.
    /// </summary>
    private static int GradeOf(int set) => ((set - 1) / themes.Length) + 1;

    private static int[] OfStone(int grade) => [.. Enumerable.Range(1, all.Length).Where(id => GradeOf(id) == grade)];

    /// <summary>
    /// Takes the set at the same place under each stone, so theme 2 gives 2, 6, 10 and 14. This
    /// holds only while every stone lists its themes in the same order.
    /// </summary>
    private static int[] OfTheme(int theme) => [.. Grades.Each(StoneGrades, grade => OfStone(grade)[theme - 1])];

    private static object Set(int id)
    {
        var (name, half, whole) = all[id - 1];
        // Sets of the first two stones have four pieces and those of the last two have six, so the
        // half bonus asks for two or three.
        var pieces = GradeOf(id) <= 2 ? 4 : 6;
        return new
        {
            id,
            name,
            itemId = Items.SoulStone(GradeOf(id)),
            ANum = pieces / 2,
            Ains = half.Attribute,
            AinsValue = half.Amount,
            Ades = half.Text,
            BNum = pieces,
            Bins = whole.Attribute,
            BinsValue = whole.Amount,
            Bdes = whole.Text,
        };
    }

    /// <summary>
    /// A stone's quality and colour are one above its grade, so the stones run from quality 2 to 5.
    /// Value4 runs parallel to Value3, with the same 100 for each set. The description says "four
    /// sets" in words, which a change to the number of themes would not update.
    /// </summary>
    private static ItemRow SoulStone(int grade)
    {
        var sets = OfStone(grade);
        var desc = $"打造时投入炉中，新装备必属{string.Join("、", sets.Select(id => all[id - 1].Name))}四套之一。";
        var icon = $"物品/宝石@{Grades.Palette(grade + 1)}";
        return new(Items.SoulStone(grade), $"{stones[grade - 1]}魂石", icon, grade + 1, desc)
        {
            Kind = ItemKind.SoulStone,
            Value3 = sets,
            Value4 = [.. sets.Select(_ => 100)],
            Salvage = Grades.SalvageDown(Items.SoulStone, grade),
        };
    }

    private static object Entry(int id, int page, string name, int[] sets, Bonus bonus) => new
    {
        id,
        name,
        tzName = sets.Select(set => all[set - 1].Name),
        tzId = sets,
        instr = bonus.Text,
        ins = bonus.Attribute,
        insValue = bonus.Amount,
        type = page,
    };
}
