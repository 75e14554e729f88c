/*
 * Runs chains of demands over the cultivation tables, adding findings and ledger entries to the
 * one Inspection. Where narrows a chain, so the demands after it hold only for the chosen rows,
 * and the order of links matters there. Some bounds come from the tables themselves, such as the
 * top glyph stage or the number of upgrade levels, so adding rows can move what the rules ask.
 * Glyph ids carry a series and an index, and several glyph checks rest on that split.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What treasures, laws, formations, destiny, arts and glyphs demand of their rows.</summary>
internal static class CultivationRules
{
    private const int Levels = 10;
    /// <summary>
    /// An id divided by this gives the series and the remainder gives the index: 2003 is index 3 of
    /// series 2.
    /// </summary>
    private const int GlyphSeriesSize = 1000;
    private const int GlyphOfferPrice = 160;

    public static void Check(Inspection tables)
    {
        CheckTreasures(tables);
        CheckFormations(tables);
        CheckDestiny(tables);
        CheckArts(tables);
        CheckGlyphs(tables);
        tables["FaZe"].Between("quality", 1, 4).Covers("quality", Run(1, 4)).OneOf("ins", AnyAttribute)
            .Templates("desc").Picture("icon");
        tables["FaZeLv"].Numbered(200).Between("needNum", 1, int.MaxValue);
    }

    private static void CheckTreasures(Inspection tables)
    {
        // The second and third extra attributes may also be -1, which the first may not.
        tables["FaBao"].AtLeastRows(1).Refers("quality", "FaBaoLv").Costs("jihuoId", "jihuoNum")
            .Length(Levels, "basevalue", "otherval1", "otherval2", "otherval3").Positive("otherval1")
            .OneOf("baseins", AnyAttribute).OneOf("otherins1", AnyAttribute)
            .OneOf("otherins2", [-1, .. AnyAttribute]).OneOf("otherins3", [-1, .. AnyAttribute])
            .Templates("desc").Picture("icon");
        tables["FaBaoLv"].Takes("needitem").Length(Levels, "needNum", "needkill").Positive("needNum", "needkill");
        tables["LingBao"].Positive("id").Between("starNum", 1, 5).Covers("starNum", Run(1, 5))
            .Between("qualityid", 1, 4).Length(2, "baseIns", "baseInsValue")
            .OneOf("ins", PersonalBonuses).OneOf("baseIns", PersonalBonuses)
            .Demand(
                "baseIns",
                row => row.Ints("baseIns").All(id => Util.IsPercent((AttrType)id)),
                "is shown with \"%\", so it must be a percentage")
            .Takes("needItem").Unique("needItem").Templates("desc").Picture("icon");
        tables["LingBaoUp"].Numbered(45).Between("needNum", 1, int.MaxValue);
    }

    private static void CheckFormations(Inspection tables)
    {
        tables["ZhenFa"].AtLeastRows(1).Between("quality", 1, 4).Refers("quality", "ZhenFaLv")
            .OneOf("ins", GeneralBonuses).Length(Levels, "insvalue").Costs("needItem", "needNum")
            .Length(1, 3, "needItem").Templates("desc").Picture("icon");
        tables["ZhenFaIns"].AtLeastRows(2).OneOf("ins", GeneralBonuses).Length(4, "insValue").Positive("insValue");
        tables["ZhenFaLv"].Takes("needitem").Length(Levels, "needNum").Positive("needNum");
    }

    private static void CheckDestiny(Inspection tables)
    {
        // Where comes last because the unlock level of 1 binds row 1 alone; placed earlier it
        // would narrow the other demands too.
        tables["MingGe"].Numbered(150).Positive("needXw", "needNum", "unlockNum").Refers("unlocklv", "Level")
            .Where("id", 1).OneOf("unlocklv", 1);
        tables["MingGeIns"].AtLeastRows(1).Between("quality", 1, 4).Positive("rate").OneOf("ins", AnyAttribute)
            .Templates("desc");
        tables["LingGen"].AtLeastRows(20).Positive("valueNum");
        tables["LingYun"].AtLeastRows(1).Takes("itemId").Positive("valueNum");
    }

    private static void CheckArts(Inspection tables)
    {
        var positions = tables["MiFa"].Numbered(8).Covers("ins", 1, 2, 3, 7, 8, 9, 33, 64).Templates("desc");

        // The first two positions are valued by the attack column and the third by the health column.
        positions.Where("id", 1, 2).OneOf("ins", (int)AttrType.ATK, (int)AttrType.DEF);
        positions.Where("id", 3).OneOf("ins", (int)AttrType.HP);
        var qualities = tables["MiFaRate"];
        qualities.Demand("id", qualities.Count is 8 or 9, "needs 8 or 9 rows");
        var levels = tables["MiFaUp"].Numbered().Positive("needValue", "addNum");
        // The base table may be at most five rows shorter than the upgrade table and needs 10 in
        // any case: 30 levels ask for 25 rows, 12 levels still ask for 10.
        tables["MiFaBase"].Numbered(Math.Max(10, levels.Count - 5));

        var arts = tables["XianShuBiao"].Between("qualityType", 0, 4).Between("viewType", 0, 3).Gives("itemId")
            .Refers("itemId", tables.Items(ItemType.SkillBook_ShenTong));
        // Picks the Bag rows whose ids the arts give. An item id with no Bag row selects nothing
        // here; Refers above reports it.
        tables["Bag"].Where("id", arts.Column("itemId"))
            .Demand("value1", book => book.Int("value1") == book.Id, "of an immortal art must be its own id");
        // Each tier must have the four view types; a tier without rows is reported as lacking 0 to
        // 3.
        foreach (var tier in Run(0, 4))
        {
            arts.Where("qualityType", tier).Covers("viewType", Run(0, 3));
        }
    }

    private static void CheckGlyphs(Inspection tables)
    {
        // The price demand compares two truths, so it fails both when a stage 5 glyph has another
        // price and when a glyph of another stage has 160.
        var glyphs = tables["ShenGe"].AtLeastRows(1).Between("id", GlyphSeriesSize + 1, int.MaxValue)
            .Refers("needid", "ShenGe", -1).OneOf("ins", AnyAttribute).Picture("icon")
            .Demand(
                "hechengnum",
                row => row.Int("hechengnum") == GlyphOfferPrice == (row.Int("lv") == 5),
                $"is {GlyphOfferPrice} on stage 5 and nowhere else");
        // DefaultIfEmpty gives 0 for an empty table, where Max alone would throw; AtLeastRows has
        // already reported that case.
        var topStage = glyphs.Column("lv").DefaultIfEmpty().Max();
        // The highest stage has nothing to merge into, so only -1 is accepted.
        glyphs.Where("lv", topStage).OneOf("needid", -1);
        // Find gives null for -1 and for unknown ids, and both pass here, since Refers above
        // reports the unknown ones. Glyph 1003 at stage 2 may lead to 1004 at stage 3, but not to
        // 2004, whose series differs.
        glyphs.Demand(
            "needid",
            row => glyphs.Find(row.Int("needid")) is not { } merged
                || (merged.Int("lv") == row.Int("lv") + 1 && merged.Id / GlyphSeriesSize == row.Id / GlyphSeriesSize),
            "must be the next stage of the same series");
        glyphs.Covers("lv", Run(1, topStage))
            .Demand("ins", glyphs.Column("ins").Distinct().Count() <= 8, "has more attributes than the 8 total lines");

        // Converting keeps a glyph's index and changes its series.
        var ids = glyphs.Column("id");
        var indexes = ids.Select(id => id % GlyphSeriesSize).Distinct().ToArray();
        var series = ids.Select(id => id / GlyphSeriesSize * GlyphSeriesSize).Distinct();
        // Asks for the full grid of series and indexes: ids 1001, 1002 and 2001 give indexes 1 and
        // 2 and series 1000 and 2000, so 2002 is reported missing.
        glyphs.HasIds(series.SelectMany(first => indexes.Select(index => first + index)));
        tables["ShenGeLock"].AtLeastRows(1).Between("caoNum", 1, 5);
    }
}
