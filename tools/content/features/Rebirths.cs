/*
 * Writes the trials with their bosses and maps, then the glyph pages, the glyphs at each stage and
 * the point tree. AddTrial runs once per demon and also words the text that announces a new page,
 * which it looks up in pages. Glyph derives a row from its series and stage alone, and each row
 * links to the next stage by id.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The twenty rebirth trials, the glyphs that they open and the endless trial's point tree.</summary>
public sealed class Rebirths : IRowSource
{
    private const int FirstMap = 150000;
    private const int GlyphStages = 20;
    private const int NodeCap = 500;

    private static readonly string[] demons =
        "贪念 嗔火 痴妄 傲骨 疑云 旧梦 故人 离恨 虚名 枯寂 悔意 惧影 杀心 情丝 岁月 因果 众生 天命 无常 本我".Split(' ');

    /// <summary>
    /// Figures change with each trial and palettes after every five, so 5 * 4 covers the twenty
    /// demons without a repeat. A twenty-first demon would run past the end of palettes.
    /// </summary>
    private static readonly string[] figures = ["幽魂", "火灵", "魔眼", "牛魔", "邪修"];
    private static readonly string[] palettes = ["紫", "血", "靛", "墨"];

    private static readonly (string Name, int Rebirth, int Slots)[] pages =
    [
        ("启明", 1, 3), ("长庚", 2, 3), ("岁星", 4, 4), ("荧惑", 6, 4), ("镇星", 9, 5), ("辰星", 12, 5), ("太阴", 15, 5),
        ("太阳", 18, 5),
    ];

    // Each with the bonus of its first stage.
    private static readonly (string Name, AttrType Stat, int First)[] glyphs =
    [
        ("战", ATK, 50), ("生", HP, 400), ("御", DEF, 25), ("锐", BJ, 1), ("狂", BJVALUE, 3), ("破", HJCT, 1),
        ("灭", FINAL_DMG, 1), ("噬", XIXUE, 1),
    ];

    private static readonly (string Name, AttrType Stat, double ALevel)[] nodes =
    [
        ("攻击", ATK, 6), ("气血", HP, 48), ("防御", DEF, 3), ("攻击加成", ATK_PER, 0.05), ("生命加成", HP_PER, 0.05),
        ("防御加成", DEF_PER, 0.05), ("暴击伤害", BJVALUE, 0.1), ("最终伤害", FINAL_DMG, 0.04), ("宠物攻击", PetAtkPer, 0.1),
        ("修为加成", XiuLianSpeed, 0.1),
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("ZhuanShengBoss", Series.Of(demons.Length, id => AddTrial(catalog, id)));
        catalog.Table("ShenGeLock", pages.Select((page, index) =>
            new { id = index + 1, name = page.Name + "神宫", needLv = page.Rebirth, caoNum = page.Slots }));
        catalog.Table("ShenGe", glyphs.SelectMany((_, index) =>
            Series.Of(GlyphStages, stage => Glyph(index + 1, stage))));
        // insvalue is the gain of a single level: attack at 6 reaches 3000 at the cap of 500, and
        // a bonus of 0.05 reaches 25.
        catalog.Table("WuJin", nodes.Select((node, index) => new
        {
            id = index + 1,
            name = node.Name,
            ins = (int)node.Stat,
            insvalue = node.ALevel,
            maxLv = NodeCap,
            isBaiFen = Util.IsPercent(node.Stat) ? 1 : -1,
        }));
    }

    /// <summary>
    /// Adds a boss and a map under one number, 150001 for the first trial, and returns the row that
    /// refers to them, so a second call for an id would add both again.
    /// </summary>
    private static object AddTrial(Catalog catalog, int id)
    {
        // One trial a realm up to level 200, then ever further apart.
        var level = id <= 13 ? 70 + (10 * id) : Series.LevelAt(id, (13, 200), (demons.Length, 1500)) / 10 * 10;
        var figure = $"{figures[(id - 1) % figures.Length]}@{palettes[(id - 1) / figures.Length]}:王";
        var map = FirstMap + id;
        catalog.Add(MonsterRow.Boss(map, $"心魔·{demons[id - 1]}", figure, level, RewardRow.Nothing, toughness: 1.2));
        catalog.Add(new MapRow(map, "轮回台", MapKind.Rebirth, MonsterRow.Bystander, map) { Scene = "星空", Level = level });
        // Trial 3 looks for rebirth 4 and finds 岁星. Where no page matches, as for trial 4, Find
        // returns a default tuple whose Name is null, and the text leaves the page out.
        var page = Array.Find(pages, page => page.Rebirth == id + 1).Name;
        // The count is read from the game's own constant, so the text follows when that changes.
        var gift = $"获得{ZhuanShengMgr.GlyphsPerRebirth}枚一阶神格";
        return new
        {
            id,
            needlv = level,
            isDelLv = 0,
            resetLv = 0,
            monsterId = map,
            otherdes = $"斩却{demons[id - 1]}，境界不失。{gift}{(page is null ? "" : $"，开启{page}神宫")}。",
            mapid = map,
        };
    }

    /// <summary>
    /// Ids keep a thousand numbers for each series: series 3 at stage 5 is 3005, and needid is
    /// 3006. The last stage has -1 because nothing follows it. A percent bonus grows evenly with
    /// the stage, but a flat one by the sum of the stages: a first of 50 is 500 at stage 4, since 4
    /// * 5 / 2 = 10.
    /// </summary>
    private static object Glyph(int series, int stage)
    {
        var (name, stat, first) = glyphs[series - 1];
        var id = (1000 * series) + stage;
        // Four stages share a quality: 1 to 4 have 1, and 17 to 20 have 5.
        var quality = 1 + ((stage - 1) / 4);

        // Two merge into one, so the worth doubles; at stage 5 it is the 160 that marks the exchange's offers.
        var fragments = 10 << (stage - 1);
        return new
        {
            id,
            name = name + "之神格",
            quality,
            icon = $"物品/神纹@{Grades.Palette(quality)}:{name}",
            lv = stage,
            neednum = 2,
            needid = stage < GlyphStages ? id + 1 : -1,
            ins = (int)stat,
            insvalue = first * (Util.IsPercent(stat) ? stage : stage * (stage + 1) / 2),
            fenjienum = fragments,
            hechengnum = fragments,
        };
    }
}
