/*
 * Lists the items that act as money, tickets and counters, and adds them to the catalog together
 * with the pouches of stones and the item that resets attribute points. The lists hold only what
 * differs between rows; AddTo sets what a whole list has in common, the bag tab for tickets and
 * the hidden state for counters. Pouches are computed by grade, so that their contents follow the
 * income defined in Pace.
 */
namespace Qingya.Tool;

/// <summary>Money, tickets and keys, and the counters that the game keeps among the items.</summary>
public sealed class Currencies : IRowSource
{
    private static readonly ItemRow[] money =
    [
        new(Items.Stones, "灵石", "物品/灵石", 2, "天地灵气凝成的晶石，修真界通行的钱。打造、强化、拓宽灵海，样样离不开它。"),
        new(Items.FateCoin, "仙缘币", "物品/铜钱@金", 3, "外圆内方，只落在有缘人脚边。坊市里有些货只认它。"),
        new(Items.Insight, "念力", "物品/灵气@紫", 3, "镇妖塔每小时汇聚的众生愿念，用来领悟五行。塔登得越高，念力越多。"),
        new(Items.MoonJade, "月华玉", "物品/玉璧@冰", 4, "浸透月光的冷玉，月卡每日相赠，可用于兑换。"),
        new(Items.SunJade, "日曜玉", "物品/玉璧@橙", 5, "握在手里终年温热，永久卡每日相赠，可用于兑换。"),
        new(Items.WheelCoin, "转运珠", "物品/宝珠@粉", 2, "据说攒得多了，运气自己会找上门。用于转动和刷新转盘。"),
        new(Items.ImmortalPower, "仙力", "物品/灵气@金", 5, "已平定的仙界之地每分钟涌出的力量，可在仙道碑前参悟仙术。"),
        new(Items.HeavenJade, "天机玉", "物品/玉璧@紫", 4, "玉中纹路日日不同，暗合天数。用于刷新天赋、开启新的一页命格。"),
    ];

    private static readonly ItemRow[] tickets =
    [
        new(Items.PetTicket, "宠物召唤券", "物品/符券@绿:宠", 4, "沾着百兽气息的符券，可召唤一次灵宠奖池。"),
        new(Items.TreasureTicket, "法宝召唤券", "物品/符券@金:宝", 4, "宝光隐隐的符券，可召唤一次灵宝奖池。"),
        new(Items.FormationTicket, "阵法召唤券", "物品/符券@蓝:阵", 4, "画满阵纹的符券，可召唤一次阵法奖池。"),
        new(Items.SkipTicket, "免广告券", "物品/符券@朱:免", 3, "一寸光阴一寸金。可代替一次视频，直接领取奖励。"),
        new(Items.WorldToken, "开界令", "物品/令牌@金:界", 5, "一令在手，自成一界。用于创建属于自己的世界。"),
        new(Items.DungeonKey, "秘境令", "物品/令牌@碧:秘", 3, "古修士洞府的通行令牌，进入副本时消耗。"),
        new(Items.BossKey, "妖王帖", "物品/令牌@血:战", 3, "从小妖身上搜出的请帖。持帖登门，便可挑战一次妖王。"),
    ];

    /// <summary>
    /// Most ids here are cast from the game's own BagItemType, so a row stays tied to the counter
    /// that the game keeps under that number. AddTo takes the whole list out of the bag.
    /// </summary>
    private static readonly ItemRow[] counters =
    [
        new((int)BagItemType.经验值, "经验值", "物品/灵气@绿", 1, "杀敌所得的历练，供出战的灵宠成长。"),
        new((int)BagItemType.Vip经验, "贵宾经验", "菜单/贵宾", 3, "积满即可提升贵宾等级。"),
        new((int)BagItemType.炼器经验, "炼器经验", "物品/铁锤", 1, "千锤百炼攒下的手感。"),
        new((int)BagItemType.炼器等级, "炼器等级", "物品/器炉", 1, "炼器一道的造诣。"),
        new(Items.Cultivation, "修为", "物品/灵气@青", 3, "灵海日夜吐纳所得，用于突破境界、拓宽灵海与冲穴。"),
        new((int)BagItemType.杀敌数, "杀敌数", "装备/剑", 1, "一路上斩落的妖魔。"),
        new((int)BagItemType.灵矿等级, "灵矿等级", "物品/矿石", 1, "家园灵矿的规模。"),
        new((int)BagItemType.灵田等级, "灵田等级", "物品/稻穗", 1, "家园灵田的规模。"),
        new((int)BagItemType.木场等级, "木场等级", "物品/灵木", 1, "家园木场的规模。"),
        new((int)BagItemType.法则等级, "法则等级", "物品/法则", 1, "家园中凝聚法则之所的规模。"),
        new((int)BagItemType.法宝等级, "法宝等级", "法宝/鼎", 1, "家园中提炼法宝精华之所的规模。"),
        new((int)BagItemType.药园等级, "药园等级", "物品/灵草", 1, "家园药园的规模。"),
        new((int)BagItemType.炼丹经验, "炼丹经验", "物品/丹药", 1, "守炉看火攒下的心得。"),
        new((int)BagItemType.炼丹等级, "炼丹等级", "物品/丹炉", 1, "丹道一途的造诣。"),
        new((int)BagItemType.卡池1, "灵宠机缘", "物品/星石@绿", 1, "召唤灵宠积下的机缘，积满必有厚报。"),
        new((int)BagItemType.卡池2, "灵宝机缘", "物品/星石@金", 1, "召唤灵宝积下的机缘，积满必有厚报。"),
        new((int)BagItemType.卡池3, "阵法机缘", "物品/星石@蓝", 1, "召唤阵法积下的机缘，积满必有厚报。"),
    ];

    /// <summary>
    /// Indexed by grade - 1, so there must be a name for each grade up to Grades.Count.
    /// </summary>
    private static readonly string[] pouches = ["碎银袋", "青布钱囊", "百宝囊", "乾坤袋", "聚宝袋"];

    public void AddTo(Catalog catalog)
    {
        catalog.Add(money);
        // The with expression makes changed copies, so the static list keeps its rows as written.
        // A ticket added to the list gets the tab without naming it.
        catalog.Add(tickets.Select(ticket => ticket with { Tab = BagTab.Goods }));
        catalog.Add(counters.Select(counter => counter with { InBag = false }));
        catalog.Add(Grades.Each(Grades.Count, Pouch));
        catalog.Add(new ItemRow(Items.PointReset, "洗髓丹", "物品/金丹@白", 4, "伐毛洗髓，从头来过。服下后收回角色已分配的全部属性点。")
        {
            Kind = ItemKind.PointReset,
        });
    }

    /// <summary>
    /// Worth between 5 and 15 minutes of stone income at the typical level of the grade, so a
    /// change to Pace moves the pouches along with it.
    /// </summary>
    private static ItemRow Pouch(int grade)
    {
        var level = Grades.TypicalLevel(grade);
        var (least, most) = (Pace.Stones(level, minutes: 5), Pace.Stones(level, minutes: 15));
        // The text and the values below use the same two amounts, so the promise matches the row.
        // Value2 is stored one higher than the most named here: for a most of 300 it holds 301.
        var desc = $"掂着沉甸甸的。打开可得{least}至{most}灵石。";
        return new(Items.Pouch(grade), pouches[grade - 1], $"物品/锦囊@{Grades.Palette(grade)}:财", grade, desc)
        {
            Kind = ItemKind.Pouch,
            Value1 = least,
            Value2 = most + 1,
        };
    }
}
