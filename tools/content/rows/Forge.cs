/*
 * Builds the tables and items of the forge. Pieces, icons, forge levels, furnaces and
 * strengthening steps are computed from an id by one method each, and AddTo gives the id range for
 * each table. Several rows refer to one another by number: an icon to its base, a furnace item to
 * its QiLu row, and a strengthening step to the stone of its grade. Costs and times come from
 * Pace, Supply and Curve, so they follow the planned income instead of being typed in.
 */
namespace Qingya.Tool;

/// <summary>Forged equipment: the pieces, the forge's levels, the furnaces and strengthening.</summary>
public sealed class Forge : IRowSource
{
    private const int TopLevel = 30;
    private const int Qualities = 10;
    /// <summary>
    /// Shared by Strengthening and StrengthStone, so the range named in a stone's text agrees with
    /// the steps that ask for it.
    /// </summary>
    private const int StrengtheningsPerGrade = 6;
    /// <summary>
    /// Id of the furnace of grade 0. The other furnaces add their grade to it, in the table and in
    /// the items alike.
    /// </summary>
    private const int BasicFurnace = 1001;

    // Two bases for each position, in the order of the positions.
    private static readonly string[] bases = "剑 刀 道冠 头盔 道袍 铠甲 云履 靴 戒指 手镯 项链 玉佩".Split(' ');
    /// <summary>
    /// The position becomes the last digit of an icon's id, so more than ten finishes would run
    /// into the ids of the next base.
    /// </summary>
    private static readonly (string Name, string Palette)[] finishes = [("青霜", "青"), ("赤霞", "朱"), ("流金", "金")];

    /// <summary>
    /// Indexed by grade from 0. The first entry gets a table row but no item, because AddTo makes
    /// items from grade 1.
    /// </summary>
    private static readonly (string Name, string Palette, int Bonus, string Lore)[] furnaces =
    [
        ("粗陶炉", "褐", 0, "山下铁匠送的旧炉，胜在怎么烧也烧不坏"),
        ("青铜炉", "铜", 15, "火候稳当，是炼器师的第一件像样家当"),
        ("寒铁炉", "青", 30, "外冷内热，淬出的兵刃自带霜纹"),
        ("地心炉", "朱", 50, "炉底连着一线地火，终年不熄"),
        ("紫霄炉", "紫", 75, "引雷入炉，一锤便是一声霹雳"),
        ("造化炉", "金", 110, "天地为炉，造化为工"),
    ];

    private static readonly ItemRow[] materials =
    [
        new(Items.Iron, "玄铁", "物品/锭@墨", 1, "乌沉沉的铁锭，妖兽巢穴里常能翻到。每次打造装备都要用它。"),
        new(Items.Ember, "地火符", "物品/符箓@朱:火", 2, "往炉膛里丢一张，火苗蹿起三尺。使器炉升级缩短一分钟。"),
        new(Items.Scrap, "器屑", "物品/灵砂@灰", 1, "舍弃新装备时敲下的边角料，可用于兑换，也可回炉成玄铁。") { Salvage = (Items.Iron, 5) },
        new(Items.ReforgeStone, "铸剑石", "物品/符石@青:铸", 3, "磨去旧纹，再赌一回火候。每二十块可重铸一件装备的属性。"),
        new(Items.ForgeOrder, "铸剑令", "物品/令牌@铜:铸", 3, "凭此令可请名匠改建器炉，用于提升打造等级。"),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("NewEquipIns", 1, Pace.TopLevel, id => new
        {
            id,
            hp = (int)Par.GearHealth(id),
            atk = (int)Par.GearAttack(id),
            def = (int)Par.GearDefence(id),
        });
        catalog.Table("NewEquipBase", 1, bases.Length, Base);
        catalog.Table("NewEquipIcon", bases.SelectMany(Icons));
        catalog.Table("NewEquipRate", 1, TopLevel, Level);
        catalog.Table("QiLu", 0, furnaces.Length - 1, Furnace);
        catalog.Table("QiangHua", 1, StrengtheningsPerGrade * Grades.Count, Strengthening);
        catalog.Add(materials);
        catalog.Add(Grades.Each(Grades.Count, FurnaceItem));
        catalog.Add(Grades.Each(Grades.Count, StrengthStone));
    }

    // Every base has the same three stats, so that a new piece compares with the worn one line by line.
    private static object Base(int id) => new
    {
        id,
        name = bases[id - 1],
        beizhu = "",
        equipType = (id - 1) / 2,
        attr1 = AttrType.ATK,
        attr2 = AttrType.HP,
        attr3 = AttrType.DEF,
        othIns1 = AttrType.BJ,
        otherInsValue1 = 5,
        pos = new[] { (id - 1) / 2 },
    };

    /// <summary>
    /// The third finish of the fourth base has id 42 and linkKey 4, the id of that base in
    /// NewEquipBase.
    /// </summary>
    private static IEnumerable<object> Icons(string drawing, int index) => finishes.Select((finish, i) => new
    {
        id = ((index + 1) * 10) + i,
        name = finish.Name + drawing,
        icon = $"{drawing}@{finish.Palette}",
        quality = Array.Empty<int>(),
        linkKey = index + 1,
    });

    private static object Level(int id)
    {
        // The cast drops the fraction, so a level between two anchors is priced at the lower realm
        // level.
        var realm = (int)Curve.Through(id, (1, 1), (5, 15), (10, 35), (15, 65), (20, 120), (TopLevel, 600));
        // The planned length of the upgrade, which drives three things below: the stones, the
        // count of orders and needTime, where the minutes are multiplied by 60. Level 5 takes 20
        // minutes and so costs 10 + 20 / 4 = 15 minutes of stone income.
        var minutes = Curve.Through(id, (1, 1), (5, 20), (10, 480), (15, 1800), (20, 3600), (TopLevel, 8400));
        var days = minutes / Pace.MinutesPerDay;

        // A new character holds only stones and iron.
        var (material, count) = id <= 3
            ? (Items.Iron, 100 * id)
            : (Items.ForgeOrder, Supply.Days(Items.ForgeOrder, days));
        var odds = Odds(id);
        return new
        {
            id,
            name = $"{id}级",
            beizhu = "",
            costItem = new[] { Items.Stones, Items.Iron },
            costNum = new[] { Pace.Stones(realm, minutes: 1), 25 + (5 * id) },
            needItem = new[] { Items.Stones, material },
            needNum = new[] { Pace.Stones(realm, 10 + (minutes / 4)), count },
            needTime = Curve.Tidy(minutes, digits: 2) * 60,
            levelA = odds[0],
            levelB = odds[1],
            levelC = odds[2],
            levelD = odds[3],
            levelE = odds[4],
            levelF = odds[5],
            levelG = odds[6],
            levelH = odds[7],
            levelI = odds[8],
            levelJ = odds[9],
        };
    }

    // A bell that slides up the qualities. The roll drops fractions, so the commonest quality takes the remainder.
    private static int[] Odds(int level)
    {
        // Runs from 0 at level 1 to 7.6 at the top level. Level 15 gives 7.6 * 14 / 29, about
        // 3.67, so quality index 4 is the commonest there.
        var centre = 7.6 * (level - 1) / (TopLevel - 1);
        var bell = Enumerable.Range(0, Qualities).Select(quality => Curve.Bell(quality, centre, width: 1));
        int[] odds = [.. bell.Select(weight => (int)(100 * weight / bell.Sum()))];
        // The casts above leave the sum at 100 or a little less. Adding the gap at the peak makes
        // the ten odds sum to exactly 100, and the peak, rounded to 8 at most, stays inside the
        // array.
        odds[(int)Math.Round(centre)] += 100 - odds.Sum();
        return odds;
    }

    /// <summary>
    /// Grades 0 to 5 give qualities 1, 2, 4, 6, 8 and 10; the Max lifts only grade 0.
    /// </summary>
    private static object Furnace(int grade) => new
    {
        id = BasicFurnace + grade,
        name = furnaces[grade].Name,
        quality = Math.Max(1, grade * 2),
        icon = $"物品/器炉@{furnaces[grade].Palette}",
        ins = furnaces[grade].Bonus,
        desc = $"{furnaces[grade].Lore}。属性上限+#%",
    };

    private static ItemRow FurnaceItem(int grade)
    {
        var (name, palette, bonus, lore) = furnaces[grade];
        return new(Items.Furnace(grade), name, $"物品/器炉@{palette}", grade, $"{lore}。使用后可用它打造一百次，属性上限+{bonus}%。")
        {
            Kind = ItemKind.Furnace,
            Value1 = BasicFurnace + grade,
        };
    }

    /// <summary>
    /// Step 14 is the second step of grade 3. It costs 28 minutes of stones, succeeds at 100 - 5 *
    /// 11 = 45 and has a deleLv of 5 * (2 - 1) = 5. The success rate reaches its floor of 30 at
    /// step 17, and deleLv stays 0 up to step 10, then grows by 5 at each multiple of five from 15.
    /// </summary>
    private static object Strengthening(int id)
    {
        var (grade, step) = (((id - 1) / StrengtheningsPerGrade) + 1, ((id - 1) % StrengtheningsPerGrade) + 1);
        var stone = Items.StrengthStone(grade);
        var stones = Pace.Stones(Grades.FirstLevel(grade), minutes: 2 * id);
        return new
        {
            id,
            exp = 10 * id,
            attrPercent = 6 * (id - 1),
            needRate = 20 * id * id,
            needItem = new[] { Items.Stones, stone },
            needNum = new[] { stones, Supply.Days(stone, 0.004 * step * grade * grade) },
            successRate = Math.Max(30, 100 - (5 * Math.Max(0, id - 3))),
            deleLv = id <= 10 ? 0 : 5 * ((id / 5) - 1),
            failAdd = 5,
        };
    }

    private static ItemRow StrengthStone(int grade)
    {
        // Grade 3 ends at step 18, so its text names steps 13 to 18.
        var last = grade * StrengtheningsPerGrade;
        var desc = $"锤进炉砧，此后打出的装备都更胜一筹。用于{last - StrengtheningsPerGrade + 1}至{last}级部位的强化。";
        var icon = $"物品/符石@{Grades.Palette(grade)}:强";
        return new(Items.StrengthStone(grade), $"{Grades.Name(grade)}强化石", icon, grade, desc)
        {
            Salvage = Grades.SalvageDown(Items.StrengthStone, grade),
        };
    }
}
