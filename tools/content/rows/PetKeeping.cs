/*
 * Builds the item rows for pet goods, pens, equipment and bloodline essences, and the PetXueMai
 * and PetEquipIns tables. AddTo runs the small builders over their grades, tiers or ids, and they
 * look up names in the arrays above them. Grades, tiers and bloodline ids count from 1 and are
 * reduced by one for the lookup, while gear positions count from 0. The essences and the bloodline
 * table both rely on BloodlinesPerGrade, so they agree on which bloodline has which grade.
 */
namespace Qingya.Tool;

/// <summary>What pets are fed, bred and outfitted with: food, incense, pens, equipment and bloodlines.</summary>
public sealed class PetKeeping : IRowSource
{
    public const int GearTiers = 10;
    public const int GearPositions = 4;

    private const int BloodlinesPerGrade = 4;

    private static readonly ItemRow[] singles =
    [
        new(Items.PetPointReset, "还童丹", "物品/丹药@粉", 3, "灵宠吃了便忘掉一身本事，可收回它已分配的全部属性点。"),
        new(Items.BeastBone, "兽骨", "物品/兽骨", 2, "分解灵宠所得，代数越高越多。可用于兑换。"),
        new(Items.BeastSoul, "兽魂", "物品/魂火", 3, "分解灵宠时留下的一缕精魂，品质越高越多。可用于兑换。"),
    ];

    // What each grade does is the game's own; the texts quote it.
    private static readonly string[] foods = ["肉干", "灵谷饼", "百草丸", "龙涎糕"];
    private static readonly string[] incense = ["安神香", "暖巢香", "合和香", "天孕香"];
    private static readonly string[] pens = ["竹篱", "松溪", "暖石", "云台", "洞天"];
    private static readonly string[] gear = ["妖器", "妖衣", "妖环", "妖戒"];

    private static readonly (string Name, string Palette)[] gearTiers =
    [
        ("兽牙", "褐"), ("青藤", "绿"), ("寒铁", "青"), ("碧鳞", "碧"), ("玄冰", "冰"),
        ("紫电", "紫"), ("赤炎", "朱"), ("星陨", "靛"), ("龙纹", "金"), ("混元", "墨"),
    ];

    private static readonly string[] elixirs = ["凡兽", "异兽", "灵兽", "凶兽", "圣兽"];

    // Four to a grade, leaning to root bone, endurance, constitution, and to none.
    private static readonly string[] bloodlines =
        "苍狼 岩犀 巨熊 灵猿 赤豹 铁鳄 雪象 青雕 狻猊 旋龟 当康 毕方 穷奇 梼杌 饕餮 混沌 应龙 玄武 鲲鹏 烛龙".Split(' ');

    public void AddTo(Catalog catalog)
    {
        ItemRow[] goods = [.. singles, .. Grades.Each(foods.Length, Food), .. Grades.Each(incense.Length, Incense)];
        // The pet tab is set here for these goods alone; pens, gear and essences are added just as
        // their builders make them.
        catalog.Add(goods.Select(item => item with { Tab = BagTab.Pets }));
        // These pens have the numbers 3 to 7, and since the numbers count from 0 the text calls
        // them the fourth to the eighth.
        catalog.Add(pens.Select((name, i) => Pen(name, pen: i + 3)));
        catalog.Add(
            from tier in Enumerable.Range(1, GearTiers)
            from position in Enumerable.Range(0, GearPositions)
            select Gear(tier, position));
        catalog.Add(Grades.Each(Grades.Count, Elixir));
        catalog.Table("PetXueMai", 1, bloodlines.Length, Bloodline);
        // Each figure is two fifths of the gear value for that level, with the fraction cut off.
        catalog.Table("PetEquipIns", 1, Pace.TopLevel, id => new
        {
            id,
            hp = (int)(Par.GearHealth(id) * 0.4),
            atk = (int)(Par.GearAttack(id) * 0.4),
            def = (int)(Par.GearDefence(id) * 0.4),
        });
    }

    private static ItemRow Food(int grade) => new(
        Items.PetFood(grade),
        foods[grade - 1],
        $"物品/兽粮@{Grades.Palette(grade + 1)}",
        grade + 1,
        $"没有哪只灵宠能拒绝。喂下可得升级所需经验的{PetSupply.Foods[grade - 1].Amount}%。");

    private static ItemRow Incense(int grade) => new(
        Items.BreedingIncense(grade),
        incense[grade - 1],
        $"物品/香炉@{Grades.Palette(grade + 1)}",
        grade + 1,
        $"在兽栏边点上一炉，繁育时间缩短{PetSupply.Incense[grade - 1].Amount}分钟。");

    private static ItemRow Pen(string name, int pen) =>
        new(Items.Pen(pen), $"{name}兽栏契", "物品/卷轴@褐:栏", Math.Min(pen, 5), $"一纸地契，使用后永久开启第{pen + 1}座繁育兽栏。每种只需一张。")
        {
            Kind = ItemKind.Pen,
            Value1 = pen,
            Salvage = (Items.BreedingIncense(4), 2),
        };

    private static ItemRow Gear(int tier, int position)
    {
        var (name, palette) = gearTiers[tier - 1];
        var desc = $"{tier}阶灵宠装备，品质随机，属性随获得时的境界而定。有灵宠出战才能拾取。";
        var icon = $"装备/{gear[position]}@{palette}";
        // Two tiers share a quality: tiers 1 and 2 give 1, tiers 9 and 10 give 5.
        return new(Items.PetGear(tier, position), name + gear[position], icon, (tier + 1) / 2, desc)
        {
            Kind = ItemKind.PetGear,
            Value1 = tier,
            Value2 = position,
        };
    }

    /// <summary>
    /// Grade 1 gives the ids 1 to 4, and grade 5 gives 17 to 20.
    /// </summary>
    private static int[] BloodlinesOf(int grade) =>
        [.. Enumerable.Range(((grade - 1) * BloodlinesPerGrade) + 1, BloodlinesPerGrade)];

    private static ItemRow Elixir(int grade)
    {
        var ids = BloodlinesOf(grade);
        var desc = $"一滴便沉得坠手。使用可得{string.Join("、", ids.Select(id => bloodlines[id - 1]))}血脉之一的一点，积满二十点即可觉醒。";
        return new(Items.Bloodline(grade), $"{elixirs[grade - 1]}精血", $"物品/精血@{Grades.Palette(grade)}", grade, desc)
        {
            Kind = ItemKind.Bloodline,
            Value3 = ids,
        };
    }

    private static object Bloodline(int id)
    {
        // Reverses BloodlinesOf: id 7 is grade 2 with leaning 2, constitution. Leaning 3 favours
        // no stat.
        var (grade, leaning) = (((id - 1) / BloodlinesPerGrade) + 1, (id - 1) % BloodlinesPerGrade);
        var name = bloodlines[id - 1];

        // A pet multiplies a cap by its points and their worth in 32 bits, which leaves room for 1,400 at most.
        var best = Curve.Through(grade, (1, 240), (Grades.Count, 1400));
        // The favoured stat gets the full cap and the other two 0.7 of it; a bloodline without a
        // favourite gets 0.85 in all three. From a best of 240 that is 240 and twice 168, or three
        // times 204, before tidying.
        long Cap(int stat) => Curve.Tidy(best * (leaning == stat ? 1 : leaning == 3 ? 0.85 : 0.7), digits: 2);
        // The jinhua ids are the four of the next grade; at the top grade the limit makes them the
        // four of its own.
        return new
        {
            id,
            name = $"{name}血脉",
            gengu = Cap(0),
            naili = Cap(1),
            tizhi = Cap(2),
            quality = grade,
            type = leaning + 1,
            jinhua = BloodlinesOf(Math.Min(grade + 1, Grades.Count)),
            bg = $"物品/血脉@{Grades.Palette(grade)}:{name[^1]}",
        };
    }
}
