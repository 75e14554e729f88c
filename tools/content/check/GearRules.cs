/*
 * Checks the forging, strengthening, set, codex and random equipment tables by chained demands
 * that add to one Inspection. Some limits are drawn from one table and applied to another, as when
 * the widest attribute count sets the least size of an attribute library. Reading by key flattens
 * nested lists, so the demand about separate attribute groups goes through the typed tables
 * instead.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What forging, strengthening and sets demand of their rows.</summary>
internal static class GearRules
{
    private const int BasicFurnace = 1001;

    /// <summary>All that a new character holds, and so all that the first forging may cost.</summary>
    private static readonly int[] StarterItems = [(int)BagItemType.灵石, ItemIds.StarterGift];

    /// <summary>The codex's tabs: 遗珍 and 流派.</summary>
    private const int CodexPages = 2;

    /// <summary>From here on a float can no longer count a frame off the seconds left.</summary>
    private const int LongestTimer = 524_287;

    public static void Check(Inspection tables)
    {
        CheckForge(tables);
        CheckRandomEquipment(tables);
        tables["QiangHua"].Numbered(10).Costs("needItem", "needNum").Length(2, "needItem").Positive("needRate")
            .Where("id", 1).Between("deleLv", 0, 0);
        tables["LianQi"].Numbered().Rising("needNum");
        tables["TaoZhuang"].AtLeastRows(4).Positive("id", "ANum").Between("BNum", 4, 6).Templates("Ades", "Bdes")
            .OneOf("Ains", PersonalBonuses).OneOf("Bins", PersonalBonuses)
            .Demand("ANum", row => row.Int("ANum") <= row.Int("BNum"), "is above \"BNum\"");
        tables["TuJian"].Length(4, "tzId", "tzName").Refers("tzId", "TaoZhuang").Between("type", 1, CodexPages)
            .Templates("instr")
            .OneOf("ins", (int)AttrType.XiuLianSpeed, (int)AttrType.XiuLian);
    }

    private static void CheckForge(Inspection tables)
    {
        // Makes the keys levelA to levelJ. The sum below reads them with row.Int, which cuts
        // fractions first, so 33.5 counts as 33.
        var odds = "ABCDEFGHIJ".Select(quality => "level" + quality).ToArray();
        tables["NewEquipRate"].Numbered().Costs("costItem", "costNum").Costs("needItem", "needNum")
            .Length(2, "costItem", "needItem").Between("needTime", 1, LongestTimer)
            .Demand("levelA", row => odds.Sum(row.Int) == 100, "the whole percents of A to J must sum to 100")
            .Where("id", 1).OneOf("costItem", StarterItems);
        tables["NewEquipIns"].AtLeastRows(TopLevel).Positive("hp", "atk", "def");
        var bases = tables["NewEquipBase"].Between("pos", 0, 5).Covers("pos", Run(0, 5))
            .Between("attr1", 1, 3).Between("attr2", 1, 3).Between("attr3", 1, 3).OneOf("othIns1", PersonalBonuses);
        // The two link demands run in opposite directions: an icon must point to a known base, and
        // a base must have an icon.
        tables["NewEquipIcon"].Refers("linkKey", bases).Covers("linkKey", bases.Column("id"))
            .Picture("icon", "Texture/装备/");
        var furnaces = tables["QiLu"].HasIds(BasicFurnace).Between("quality", 0, 10).Templates("desc").Picture("icon");

        // Every furnace but the basic one is had only by using its item.
        tables.Items(ItemType.QiLu).Covers("value1", furnaces.Column("id").Where(id => id != BasicFurnace));
    }

    private static void CheckRandomEquipment(Inspection tables)
    {
        var qualities = tables["EquipQlty"].Between("id", 1, 6).Spans("randAttrCount");
        // Takes the highest number in the count spans, so [1, 2] and [2, 4] give 4, and each
        // library then needs at least 4 groups. An empty table gives 0.
        var mostAttributes = qualities.Column("randAttrCount").DefaultIfEmpty().Max();
        tables["EquipAttrLib"].Refers("attrGroup.x", "EquipAttrValue")
            .Demand("attrGroup", row => row.Length("attrGroup") >= mostAttributes, $"needs {mostAttributes} entries");
        // The last two digits of the id name the attribute: 1203 stands for attribute 3.
        var values = tables["EquipAttrValue"]
            .Demand("id", row => AnyAttribute.Contains(row.Id % 100), "does not end in an attribute");
        // The upper bound for "randAttrQlty.x" is the shortest valueSpan in the value table: spans
        // of 5 and 4 entries give 4, and an empty table gives 0, which fails each entry. Qualities
        // must run 1, 2, 3 in order, so [1, 3] fails. The last demand uses the typed row because a
        // flattened key would hide one empty group among filled ones.
        tables["Equip"].Between("slot", 1, 6).Refers("lv", "Level").Refers("attrLib", "EquipAttrLib").Picture("icon")
            .NotEmpty("randQlty", "randAttrQlty").Refers("randQlty.qlty", qualities)
            .OneOf("randQlty.attrs.type", AnyAttribute)
            .Between("randAttrQlty.x", 1, values.All.Select(row => row.Length("valueSpan")).DefaultIfEmpty().Min())
            .Demand(
                "randQlty",
                row => row.Ints("randQlty.qlty").SequenceEqual(Run(1, row.Length("randQlty"))),
                "must list the qualities from 1 without a gap")
            .Demand(
                "randQlty.attrs",
                row => tables.Typed.Equip[row.Id].RandQlty.All(group => group.Attrs.Count > 0),
                "is empty");
    }
}
