/*
 * Writes the tables for destiny slots and patterns, spirit roots with the materials that feed
 * them, and talents. AddTo fills them in turn, leaving the slot and pattern rows to Slot and
 * Pattern, which derive everything from the row id. Most ids are positions in the arrays here, so
 * reordering an array changes what an existing id means. Slot costs follow Pace and Supply, while
 * pattern bonuses and root values are fixed numbers.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>What a character is born with or redraws: destiny patterns, spirit roots and talents.</summary>
public sealed class Destinies : IRowSource
{
    private const int Slots = 150;
    private const int LastSlotLevel = 200;

    /// <summary>
    /// Its length is also the number of grades a pattern has, so it sets the table size and the id
    /// arithmetic in Pattern. Each kind must carry at least as many names as there are weights
    /// here.
    /// </summary>
    private static readonly int[] patternWeights = [600, 280, 100, 20];

    // Four grades of each, and the bonus of the first.
    private static readonly (AttrType Stat, double First, string Names)[] patterns =
    [
        (ATK, 10, "匹夫 悍卒 骁将 战神"), (HP, 80, "粗茶 康宁 松龄 天寿"),
        (DEF, 5, "柴扉 石垣 金城 天堑"), (ATK_PER, 0.25, "露锋 砺刃 贯虹 七杀"),
        (HP_PER, 0.25, "细水 活泉 长河 天府"), (DEF_PER, 0.25, "守拙 藏锋 不动 天梁"),
        (BJVALUE, 0.5, "侥幸 乘隙 夺魄 破军"), (XiuLianSpeed, 0.25, "勤勉 聪敏 慧根 紫微"),
    ];

    private static readonly string[] roots =
        "蛰种 萌蘖 生须 扎壤 抽茎 展叶 分枝 成干 含苞 吐蕊 盛放 结子 垂实 凝露 蕴光 通脉 连山 接云 参天 归元".Split(' ');

    // Only ids 6, 7 and 8 do anything, so the others are told as traits and promise nothing.
    private static readonly (string Name, int Quality, string Desc)[] talents =
    [
        ("未觉醒", 1, "此处天赋尚在沉睡，改命可以唤醒它。"),
        ("山野之子", 2, "生于山野，认得每一种鸟的叫声。"),
        ("随遇而安", 2, "破庙石洞，处处睡得香甜。"),
        ("过目不忘", 3, "看过的书都记得，欠过的酒钱也是。"),
        ("侠骨柔肠", 3, "路见不平，总忍不住要管上一管。"),
        ("剑胆琴心", 4, "拔剑时不皱眉，听琴时会落泪。"),
        ("道法天成", 4, "修炼法则时，所得经验为常人的1.5倍。"),
        ("点石成金", 3, "每击败一只妖物，额外获得2灵石。"),
        ("勤俭持家", 2, "每击败一只妖物，额外获得1灵石。"),
        ("古道热肠", 2, "十里八乡，都念着你的好。"),
        ("大器晚成", 2, "不急，路还长得很。"),
        ("百兽亲和", 3, "再凶的野兽，也肯让你摸一摸头。"),
        ("心如止水", 3, "山崩于前，先把这盏茶喝完。"),
        ("谪仙之姿", 4, "立在人群里，像月亮落进了灯市。"),
        ("赤子之心", 4, "走过万里红尘，眼神依旧清亮。"),
        ("宿慧未泯", 4, "偶尔梦见前世，醒来只记得一座青崖。"),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("MingGe", 1, Slots, Slot);
        catalog.Table("MingGeIns", 1, patterns.Length * patternWeights.Length, Pattern);
        // The value climbs evenly, from 10 for the first root to 105 for the twentieth.
        catalog.Table("LingGen", 1, roots.Length, id =>
            new { id, name = roots[id - 1], needNum = 0, valueNum = 5 + (5 * id) });

        // A character holds one law, so the spare law stones are what feeds the roots.
        Goods[] rhyme =
            [(Items.BeastSoul, 5), .. Series.Of(4, grade => new Goods(Items.LawStone(grade), 20 * grade * grade))];
        // Law stones are valued by the square of their grade, 20, 80, 180 and 320, against 5 for a
        // beast soul.
        catalog.Table("LingYun", rhyme.Select((source, index) =>
            new { id = index + 1, name = "", itemId = source.Item, valueNum = source.Count }));
        // Ids start at 0 here, unlike the tables above, and serve as the type as well. A talent
        // inserted before the three working ones would push them off ids 6 to 8, so new ones
        // belong at the end.
        catalog.Table("TianFu", talents.Select((talent, id) => new
        {
            id,
            name = talent.Name,
            quality = talent.Quality,
            type = id,
            instype = 0,
            insvalue = 0,
            desc = talent.Desc,
            otherdes = "",
        }));
    }

    private static object Slot(int id)
    {
        // Spreads the slots evenly from level 1 to level 200: slot 2 opens at level 2 and slot 75
        // at level 99. Multiplying before the whole-number division matters, since 199 / 149 alone
        // would give 1 and stop the last slot at level 150.
        var level = 1 + ((id - 1) * (LastSlotLevel - 1) / (Slots - 1));
        // Days of destiny stones to open the slot; the other stone cost is a third of it. Slot 150
        // comes to 0.34 days, or 51 stones and 17 before tidying.
        var days = 0.04 + (0.002 * id);
        return new
        {
            id,
            unlocklv = level,
            needXw = Pace.Cultivation(level, minutes: 3),
            needNum = Supply.Days(Items.DestinyStone, days / 3),
            unlockNum = Supply.Days(Items.DestinyStone, days),
        };
    }

    private static object Pattern(int id)
    {
        // Id 7 gives kind 1 and rank 2: the third health pattern, of quality 3, worth 80 * 4 = 320
        // with a weight of 100. Each rank doubles the bonus of the one before.
        var (kind, rank) = Math.DivRem(id - 1, patternWeights.Length);
        var (stat, first, names) = patterns[kind];
        return new
        {
            id,
            name = names.Split(' ')[rank],
            desc = Bonus.TextOf(stat),
            quality = rank + 1,
            ins = (int)stat,
            insvalue = first * (1 << rank),
            rate = patternWeights[rank],
        };
    }
}
