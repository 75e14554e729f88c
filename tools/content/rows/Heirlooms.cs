/*
 * Builds the tables for equipment with random attributes: the pieces, their qualities, the library
 * of attributes with its value ranges, the craft's ranks, and the refining stones. A piece names
 * the library by its id, the library lists attributes by RowId, and the value table uses the same
 * RowId as its key, so these numbers must change together. Qualities are tied by position to the
 * weights.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>Old-style equipment with random attributes, and the craft of refining it.</summary>
public sealed class Heirlooms : IRowSource
{
    private const int Library = 1;
    /// <summary>
    /// The gear level from which Piece takes its base stat, apart from the lv of 1 that its row
    /// states.
    /// </summary>
    private const int Level = 10;

    /// <summary>
    /// These sum to 1000, so the lowest quality has a weight of one half. Piece uses them twice,
    /// for the quality of the piece and for that of its random attributes.
    /// </summary>
    private static readonly int[] qualityWeights = [500, 280, 150, 55, 15];
    private static readonly string[] qualities = ["凡器", "法器", "灵器", "宝器", "仙器"];
    private static readonly string[] ranks = "烧火童子 抡锤学徒 铁匠 巧匠 名匠 炼器师 炼器大师 炼器宗师 器王 器圣".Split(' ');
    private static readonly string[] stones = ["粗砺", "细润", "莹光", "无瑕"];

    // In the order of the slots.
    private static readonly (string Name, string Drawing, AttrType Stat, string Lore)[] pieces =
    [
        ("松纹古剑", "剑", ATK, "剑身松纹层叠，是下山时师父所赠。"),
        ("青玉道冠", "道冠", DEF, "束发正心，邪念不生。"),
        ("云纹道袍", "道袍", HP, "洗得发白，针脚依旧细密。"),
        ("踏云履", "云履", DEF, "走过万里山路，鞋底不染纤尘。"),
        ("纳灵戒", "戒指", ATK, "戒面里有一点灵光游来游去。"),
        ("平安锁", "项链", HP, "不知是谁给你挂上的，从小戴到大。"),
    ];

    // The most that each random attribute gives at the lowest quality.
    private static readonly Bonus[] randomAttributes =
    [
        new(ATK, 20), new(HP, 160), new(DEF, 10), new(BJ, 2),
        new(BJVALUE, 6), new(HJCT, 2), new(HP_PER, 2), new(ATK_PER, 2),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("Equip", 1, pieces.Length, Piece);
        // The two counts are 0 and 0 for the lowest quality, 0 and 1 for the second, and 3 and 4
        // for the fifth. The Max keeps the first from being -1.
        catalog.Table("EquipQlty", 1, qualities.Length, id => new
        {
            id,
            name = qualities[id - 1],
            randAttrCount = new[] { Math.Max(0, id - 2), id - 1 },
            icon = $"类型UI/物品品质框/{id}",
        });
        catalog.Table("EquipAttrLib", Library, Library, id => new
        {
            id,
            attrGroup = randomAttributes.Select(bonus => new { x = RowId(bonus), y = 100 }),
            beizhu = "通用",
        });
        // The lower end is half the upper one. Health with an amount of 160 spans 240 to 480 at
        // grade 3.
        catalog.Table("EquipAttrValue", randomAttributes.Select(bonus => new
        {
            id = RowId(bonus),
            备注 = bonus.Text,
            valueSpan = Grades.Each(Grades.Count, grade =>
                new { x = bonus.Amount * grade / 2, y = bonus.Amount * grade }),
        }));
        // The need grows with the cube of the rank, from 100 at the first to 100000 at the tenth.
        catalog.Table("LianQi", 1, ranks.Length, id => new { id, name = ranks[id - 1], needNum = 100 * id * id * id });
        catalog.Add(Grades.Each(stones.Length, RefiningStone));
    }

    // The last two digits of a random attribute's id are the attribute.
    private static int RowId(Bonus bonus) => 100 + (int)bonus.Attribute;

    /// <summary>
    /// The stat's value at the fixed level is cut to a whole number and then scaled in quarters by
    /// quality. With a plain value of 40, the lowest quality spans 20 to 30 and the highest 60 to
    /// 70; the end of one span is the start of the next. Multiplying before dividing keeps the
    /// quarters from being lost.
    /// </summary>
    private static object Piece(int slot)
    {
        var (name, drawing, stat, lore) = pieces[slot - 1];
        var plain = (int)(stat switch
        {
            ATK => Par.GearAttack(Level),
            HP => Par.GearHealth(Level),
            _ => Par.GearDefence(Level),
        });
        return new
        {
            id = 100 + slot,
            slot,
            tips = "",
            name,
            desc = lore,
            icon = $"装备/{drawing}",
            rank = 1,
            lv = 1,
            randQlty = qualityWeights.Select((weight, i) => new
            {
                qlty = i + 1,
                weight,
                attrs = new[] { new { type = stat, min = plain * (i + 2) / 4, max = plain * (i + 3) / 4 } },
            }),
            randAttrQlty = qualityWeights.Select((weight, i) => new { x = i + 1, y = weight }),
            attrLib = Library,
            rewardId = 1,
            rewardRate = 100,
        };
    }

    /// <summary>
    /// Stones of grade 1 to 4 take the quality and colour one step higher, 2 to 5, while the
    /// salvage still goes by the lower number: 5 to 20 reforging stones.
    /// </summary>
    private static ItemRow RefiningStone(int grade) => new(
        Items.RefiningStone(grade),
        $"{stones[grade - 1]}洗炼石",
        $"物品/符石@{Grades.Palette(grade + 1)}:洗",
        grade + 1,
        "旧时炼器师洗炼词条所用，如今多被分解，取其中的铸剑石。")
    {
        Salvage = (Items.ReforgeStone, 5 * grade),
    };
}
