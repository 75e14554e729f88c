/*
 * Writes three tables: the formations, the bonuses they can roll, and the cost of raising each
 * grade. AddTo lays out the last two itself and leaves each formation to Formation, which reads
 * its grade from its place in the array. Shard costs are stated in days of supply.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The eight pet formations, two of each grade, and the bonuses that they roll.</summary>
public sealed class Formations : IRowSource
{
    /// <summary>
    /// The order carries meaning: each pair in turn takes the next grade, so an insertion would
    /// change the grade, cost and icon of those behind it.
    /// </summary>
    private static readonly (string Name, AttrType Stat, int ALevel, string Lore)[] formations =
    [
        ("雁行阵", PetAtkPer, 2, "首尾相衔，轮番扑击"),
        ("抱元阵", HP_PER, 1, "三兽环伺，护主于中"),
        ("锋矢阵", ATK_PER, 2, "以主为锋，一往无前"),
        ("盘山阵", PetHpPer, 4, "如山盘踞，久战不疲"),
        ("逐风阵", PetSpeedPer, 4, "借风而行，爪影连绵"),
        ("破军阵", HJCT, 2, "专攻一点，坚甲自破"),
        ("万兽阵", PetAtkPer, 8, "三兽齐啸，如有万骑"),
        ("周天阵", FINAL_DMG, 3, "上应星斗，下引杀机"),
    ];

    // Each with its cap a grade.
    private static readonly (AttrType Stat, int Cap)[] rolled =
    [
        (ATK_PER, 3), (HP_PER, 4), (DEF_PER, 4), (PetAtkPer, 5), (PetHpPer, 6), (PetDefPer, 6), (PetBjPer, 2),
        (PetBjValuePer, 8), (PetSpeedPer, 3), (DoubleDamage, 2),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("ZhenFa", 1, formations.Length, Formation);
        // The cap is multiplied by the grade plus one, so a cap of 3 allows 6, 9, 12 and 15 over
        // the four grades.
        catalog.Table("ZhenFaIns", rolled.Select((bonus, index) => new
        {
            id = index + 1,
            name = Util.GetDesc(bonus.Stat),
            ins = (int)bonus.Stat,
            insValue = Series.Of(4, grade => bonus.Cap * (grade + 1)),
        }));
        // Upgrade costs are kept by grade and shared by its two formations, whose own upgrade
        // fields stay at 0. For grade 1, level 1 takes 12 shards and level 10 takes 120, before
        // tidying.
        catalog.Table("ZhenFaLv", 1, 4, grade => new
        {
            id = grade,
            name = Grades.Name(grade),
            needitem = Items.FormationShard(grade),
            needNum = Series.Ten(level => Supply.Days(Items.FormationShard(grade), 0.3 * level)),
            needkill = Series.Ten(_ => 0),
        });
    }

    private static object Formation(int id)
    {
        var (name, stat, aLevel, lore) = formations[id - 1];
        // Whole-number division pairs the ids: 1 and 2 give grade 1, 7 and 8 give grade 4. A grade
        // 4 formation then costs two days of its shards, or 10, plus crystal and timber at
        // building level 8.
        var grade = (id + 1) / 2;
        var materials = HomeBuildings.Output(2 * grade, minutes: 120);
        Goods[] cost =
        [
            Goods.Days(Items.FormationShard(grade), 0.5 * grade), (Items.Crystal, materials), (Items.Timber, materials),
        ];
        // The bonus starts at three times aLevel and reaches twelve times at level 10, so an
        // aLevel of 8 runs from 24 to 96.
        return new
        {
            id,
            name,
            icon = $"法宝/{(id % 2 == 1 ? "阵旗" : "阵盘")}@{Grades.Palette(grade + 1)}:{name[0]}",
            quality = grade,
            ins = (int)stat,
            insvalue = Series.Ten(level => aLevel * (level + 2)),
            desc = $"{lore}。{Bonus.TextOf(stat)}",
            needItem = cost.Ids(),
            needNum = cost.Counts(),
            upneedItem = 0,
            upneedNum = 0,
        };
    }
}
