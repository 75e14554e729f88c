/*
 * Writes four tables: the treasures, the cost of raising each grade of them, the laws, and the
 * cost of each law level. Treasure and Law take both grade and attribute from the position of an
 * entry, through GradeOf and roles, so the order of the two arrays is part of the data. A treasure
 * and the upgrade row of its grade ask for the same shard.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The twelve magic treasures, three of each grade, and the twelve laws.</summary>
public sealed class MagicTreasures : IRowSource
{
    private const int OfAGrade = 3;
    private const int TopLawLevel = 200;

    private static readonly (string Name, string Icon, string Lore)[] treasures =
    [
        ("惊鸟铃", "铃@铜", "檐下旧铃，一响群妖惊散"),
        ("守夜灯", "灯@橙", "风吹不灭，照人夜归"),
        ("青油伞", "伞@绿", "挡得住雨，也挡得住飞剑"),
        ("裂云笛", "笛@碧", "一声穿云，余音如刃"),
        ("菩提串", "念珠@褐", "捻过万遍，颗颗温润"),
        ("照胆镜", "镜@银", "来招未至，镜中先见"),
        ("焚野扇", "扇@朱", "轻摇一下，十里火起"),
        ("养元鼎", "鼎@青", "鼎中云气，终年不散"),
        ("镇岳印", "印@金", "印落之处，山不敢移"),
        ("摘星幡", "幡@紫:星", "幡动星摇，坠如急雨"),
        ("万寿如意", "如意@粉", "握之如春，百病不侵"),
        ("九重玄塔", "塔@靛", "一重一天，万法难入"),
    ];

    /// <summary>
    /// Attack, health and defence in turn: ids 1, 4, 7 and 10 are for attack. The length must stay
    /// equal to OfAGrade, so that each grade has one of each.
    /// </summary>
    private static readonly (AttrType Stat, AttrType Percent, Func<int, double> Piece)[] roles =
        [(ATK, ATK_PER, Par.GearAttack), (HP, HP_PER, Par.GearHealth), (DEF, DEF_PER, Par.GearDefence)];

    private static readonly (string Name, string Lore)[] laws =
    [
        ("锋锐", "金铁之性，无物不开"), ("生发", "草木之性，枯而复荣"), ("厚重", "山石之性，岿然不动"),
        ("燎原", "一点星火，可以燎原"), ("潮汐", "涨落有信，生生不绝"), ("玄冰", "至寒之处，万物皆止"),
        ("雷霆", "天威一怒，迅不及掩"), ("枯荣", "一岁一枯，一念一荣"), ("须弥", "芥子之中，可纳高山"),
        ("寂灭", "诸行无常，终归于寂"), ("轮回", "去者复来，周而复始"), ("光阴", "逝者如斯，我自驻足"),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("FaBao", 1, treasures.Length, Treasure);
        // The four grades here are the twelve treasures divided by three; a new grade of treasures
        // needs a higher bound.
        catalog.Table("FaBaoLv", 1, 4, grade => new
        {
            id = grade,
            name = Grades.Name(grade),
            needitem = Items.TreasureShard(grade),
            needNum = Series.Ten(level => Supply.Days(Items.TreasureShard(grade), 0.25 * level)),
            needkill = Series.Ten(level => Curve.TidyInt(200 * grade * Math.Pow(level, 1.6), 2)),
        });
        catalog.Table("FaZe", 1, laws.Length, Law);
        // Before tidying, level 1 needs 24.15 and level 200 needs 20 + 800 + 6000 = 6820.
        catalog.Table("FaZeLv", 1, TopLawLevel, id =>
            new { id, name = $"{id}重", needNum = Curve.Tidy(20 + (4 * id) + (0.15 * id * id)) });
    }

    /// <summary>
    /// Integer division puts ids 1 to 3 in grade 1 and 10 to 12 in grade 4.
    /// </summary>
    private static int GradeOf(int id) => ((id - 1) / OfAGrade) + 1;

    private static object Treasure(int id)
    {
        var (name, icon, lore) = treasures[id - 1];
        var (stat, percent, piece) = roles[(id - 1) % OfAGrade];
        var grade = GradeOf(id);
        // The three extra bonuses all derive from this. Grade 4 at level 5 has 25, which becomes
        // 26, 25 and 12.5; dividing by 2.0 keeps the half. A grade too low for the second or third
        // bonus gets -1 as its attribute, though its values are still written.
        var caps = Series.Ten(level => (grade + 1) * level);
        return new
        {
            id,
            name,
            icon = "法宝/" + icon,
            desc = $"{lore}。{Bonus.TextOf(stat)}",
            quality = grade,
            jihuoId = Items.TreasureShard(grade),
            jihuoNum = Supply.Days(Items.TreasureShard(grade), 0.5 * grade),
            baseins = (int)stat,
            basevalue = Series.Ten(level => Curve.Tidy(piece(20 * grade) * level / 4, 2)),
            otherins1 = (int)percent,
            otherval1 = caps.Select(cap => cap + 1),
            otherins2 = grade >= 2 ? (int)BJVALUE : -1,
            otherval2 = caps,
            otherins3 = grade >= 3 ? (int)FINAL_DMG : -1,
            otherval3 = caps.Select(cap => cap / 2.0),
            killNum = Array.Empty<int>(),
            beizhu = "",
            beizhu3 = "",
        };
    }

    /// <summary>
    /// A law raises only the percent attribute of its role, by amounts that grow with the grade: 2
    /// and 0.25 at grade 1, 8 and 1 at grade 4. Its maxlv is the constant that also sizes the level
    /// table, so the two stay in step.
    /// </summary>
    private static object Law(int id)
    {
        var (name, lore) = laws[id - 1];
        var percent = roles[(id - 1) % OfAGrade].Percent;
        var grade = GradeOf(id);
        return new
        {
            id,
            name = name + "法则",
            quality = grade,
            rate = 1,
            type = id,
            icon = $"物品/法则@{Grades.Palette(grade + 1)}:{name[0]}",
            desc = $"{lore}。{Bonus.TextOf(percent)}",
            maxlv = TopLawLevel,
            ins = (int)percent,
            basevalue = 2 * grade,
            ratevalue = 0.25 * grade,
            beizhu = "",
            beizhu2 = "",
        };
    }
}
