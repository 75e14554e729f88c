/*
 * Checks the tables behind a character's growth: levels, professions, skills, talents and the
 * items that advancing costs. Check covers the smaller tables itself and leaves professions and
 * skills to their own methods. Several limits on length and row count also matter to BonusCeiling,
 * which reads the same tables to add up the highest possible bonuses.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What the character demands of levels, professions, talents and skills.</summary>
internal static class CharacterRules
{
    private const int SkillLevels = 10;

    public static void Check(Inspection tables)
    {
        // Pets read the experience as a running total, and it passes through a double.
        tables["Level"].Numbered(TopLevel).Rising("exp").Between("exp", 1, 1L << 53);
        tables["ServerConfig"].Numbered().Between("port", 1, ushort.MaxValue);
        CheckProfessions(tables);
        CheckSkills(tables);

        var talents = tables["TianFu"].HasIds(0, 6, 7, 8).Between("quality", 1, 5);
        // This tightens the range of 1 to 5 just set for the whole table: quality 5 passes for
        // other talents but not for these three.
        talents.Where("id", 6, 7, 8).Between("quality", 2, 4);

        // Row 0 is the slot not yet rolled, which every new character shows three times.
        talents.Where("id", 0).OneOf("quality", 1);
        foreach (var quality in Run(2, 4))
        {
            // Each row of the quality counts, so talents 6, 7 and 8 help to reach the four.
            talents.Where("quality", quality).AtLeastRows(4);
        }

        // With one or two items allowed and the first fixed as cultivation, a step can ask for at
        // most one other item.
        tables["LingHai"].Numbered(50).Costs("needItem", "needNum").Length(1, 2, "needItem").Refers("needlv", "Level")
            .Demand("needItem", row => row.Int("needItem") == (int)BagItemType.修为, "must begin with cultivation");
        // BonusCeiling pairs addNum by position with its five elements, and Zip drops what has no
        // partner, so a list of another length would go unnoticed there.
        tables["WuXing"].AtLeastRows(2).Length(5, "addNum");
        tables["LianTi"].Between("type", 1, 6).Covers("type", Run(1, 6)).Between("baseVal", 0, 10_000)
            .OneOf("ins", PersonalBonuses).Positive("needXw").Takes("needItem");
    }

    private static void CheckProfessions(Inspection tables)
    {
        int[] bonuses = [.. GeneralBonuses, -1, 0, 40, 79, 80, 83, 91];
        var professions = tables["ZhiYe"].AtLeastRows(10).OneOf("insA", bonuses).OneOf("insB", bonuses)
            .Picture("lihui").Picture("headIcon").Picture("qualityPath")
            .Demand("name", row => row.Text("name").Length >= 3, "needs three characters");
        // The bonus lists admit -1 and 0, which these filters leave out, so a description's
        // template is checked only where the row has that bonus.
        professions.Where(row => row.Int("insA") > 0, "with bonus A").Templates("des2");
        professions.Where(row => row.Int("insB") > 0, "with bonus B").Templates("des3");
        // BonusCeiling multiplies each profession's bonuses by this table's row count, so an empty
        // table would bring them to zero.
        tables["ZhiYeUp"].AtLeastRows(1).Positive("expVal");
    }

    private static void CheckSkills(Inspection tables)
    {
        // The learning queue tells skills apart by id alone.
        tables["NewSkill"].Between("id", 2, int.MaxValue).Avoids("id", tables["ShenTong"])
            .OneOf("type", 5).Between("quality", 1, 5).Positive("SkillCD", "skillAtkNumType")
            .Length(SkillLevels, "atkPerect", "atkXx", "ChuanTou", "BaojiRate")
            .Length(SkillLevels - 1, SkillLevels, "needItemNum").Picture("icon")
            .Picture("skillPrefab", EffectLook.Folder);
        // The three skill tables share no type: 5 belongs to NewSkill and 6 to XinFa, and both are
        // left out here. Ten levels have nine steps between them, so needItemNum may hold 9 or 10
        // entries.
        tables["ShenTong"].NoneOf("id", 1100, 1101).OneOf("type", [.. Run(1, 4), .. Run(7, 10)])
            .Between("quality", 1, 5).OneOf("ins", PersonalBonuses).Length(SkillLevels, "insValue")
            .Length(SkillLevels - 1, SkillLevels, "needItemNum").Templates("desc").Picture("icon");
        // The value lists need ten entries even where maxLv is lower: a row with maxLv 3 still
        // fills all ten.
        tables["XinFa"].Positive("id", "needItemNum").OneOf("type", 6).Between("quality", 1, 6)
            .Between("maxLv", 1, SkillLevels).Length(SkillLevels, "insValue1", "insValue2", "needItemNum")
            .OneOf("insType1", [-1, .. PersonalBonuses]).OneOf("insType2", [-1, .. PersonalBonuses])
            .Takes("needItem").Picture("icon");
    }
}
