/*
 * Registers item rows for materials, some written out singly and the rest generated in families of
 * four grades. AddTo adds the singles as they stand, then the fruit and liquids from their name
 * lists, then three kinds that take their names from the grade. The generated ones go through
 * Graded, which derives the id, picture and quality from the grade.
 */
namespace Qingya.Tool;

/// <summary>The plain materials that the home and the cultivation systems spend.</summary>
public sealed class Materials : IRowSource
{
    private static readonly ItemRow[] singles =
    [
        new(Items.Ore, "灵矿", "物品/矿石@青", 2, "家园灵矿采出的矿石，用于扩建家园。"),
        new(Items.Timber, "灵木", "物品/灵木", 2, "家园木场伐下的良材，百年不蛀，用于扩建家园。"),
        new(Items.Crystal, "灵晶", "物品/宝石@碧", 3, "家园灵田里结出的晶粒，用于扩建家园。"),
        new(Items.Law, "法则", "物品/法则@紫:道", 3, "从天地运行中抽出的一缕至理，用于提升已领悟的法则。"),
        new(Items.TreasureEssence, "法宝精华", "物品/灵砂@金", 3, "百器之精炼成的金砂。刷新法宝时消耗，重定它的附加属性。"),
        new(Items.Simples, "药草", "物品/灵草@绿", 1, "家园里成畦生长的寻常草药，炼丹少不了它打底。"),
        new(Items.Dew, "天灵露", "物品/露珠@冰", 3, "破晓前从云端接下的露水，浇在药园里可催熟灵植。"),
        new(Items.ForgetPill, "忘忧丹", "物品/丹药@白", 4, "前尘一笑了之。用于遗忘当前的法则，好另悟一条。"),
        new(Items.DestinyStone, "命格石", "物品/命格@靛:命", 3, "刻着星宿轨迹的石子，用于开启和重定命格。"),
        new(Items.Page, "功法残页", "物品/残页", 2, "字迹漫漶，偶有一句令人茅塞顿开。用于提升心法。"),
        new(Items.Tea, "悟道茶", "物品/灵叶@碧", 4, "一叶一悟。在秘法中服用，每片使悟性加一，更易参出上乘秘法。"),
        new(Items.Engraving(1), "篆刻刀", "物品/刻刀@银", 2, "刀口细如发丝。每次重新篆刻都要用到。"),
        new(Items.Engraving(2), "定纹砂", "物品/灵砂@朱", 3, "撒在刻纹上，纹路便不再游走。重新篆刻时用来锁住一格。"),
        new(Items.Engraving(3), "镇纹笔", "物品/毛笔@紫", 4, "落笔生根。重新篆刻时用来锁住第二格。"),
    ];

    // How much experience each grade gives is the game's own; the texts quote it.
    private static readonly string[] treeFruit = ["青涩道果", "凝露道果", "紫气道果", "圆满道果"];
    private static readonly string[] treeLiquids = ["山泉灵液", "翠微灵液", "琼浆灵液", "造化灵液"];

    public void AddTo(Catalog catalog)
    {
        catalog.Add(singles);
        // The position i counts from 0 and indexes addNum, while grades count from 1. The text
        // reads the game's own array, so it follows a change there, but addNum must have an entry
        // for each name here or the lookup throws.
        catalog.Add(treeFruit.Select((fruit, i) => Graded(
            Items.TreeFruit, i + 1, fruit, "灵果", $"悟道树结的果子。喂给灵体，可得{LingInfoUI.addNum[i]}点经验。")));
        catalog.Add(treeLiquids.Select((liquid, i) => Graded(
            Items.TreeLiquid, i + 1, liquid, "玉瓶", $"草木最爱的甘霖。浇灌悟道树，可得{WuDaoShuManager.addNum[i]}点经验。")));
        for (var grade = 1; grade <= 4; grade++)
        {
            var rank = Grades.Name(grade);
            // The name uses the grade itself while Graded sets the quality one step up, so the
            // shard that bears the name of grade 1 has quality 2, and that of grade 4 has quality
            // 5.
            catalog.Add(
                Graded(Items.TreasureShard, grade, $"{rank}法宝碎片", "碎片", $"宝光未散的残片，用于{rank}法宝。", ":宝"),
                Graded(Items.FormationShard, grade, $"{rank}阵法碎片", "阵图", $"古阵图的一角，用于{rank}阵法。", ":阵"),
                Graded(Items.LawStone, grade, $"{rank}悟道石", "道石", $"贴在眉心可闻大道之音，用于领悟{rank}法则。"));
        }
    }

    // These families have four grades, shown in the frames from green up.
    private static ItemRow Graded(
        Func<int, int> family, int grade, string name, string drawing, string desc, string emblem = "") =>
        new(family(grade), name, $"物品/{drawing}@{Grades.Palette(grade + 1)}{emblem}", grade + 1, desc);
}
