/*
 * Checks the tables that pay out prizes, bonuses and titles. Check hands the two larger subjects,
 * draws and titles, to their own methods and states the rules of the smaller tables itself. The
 * methods pass each other nothing but the Inspection, so their order carries no data.
 */
using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What draws, reward tracks, titles and stories demand of their rows.</summary>
internal static class RewardRules
{
    private static readonly int[] TimedTitles = [17, 18, 19];

    public static void Check(Inspection tables)
    {
        CheckDraws(tables);
        CheckTitles(tables);
        tables["QianDao"].Numbered(15).Grants("奖励ID", "奖励数量");
        tables["VIP"].Numbered().Positive("watchNum").Parallel("ins", "insValue").OneOf("ins", [.. GeneralBonuses, 45]);
        tables["JiJin"].Refers("limit", "Level").Grants("freeItem", "freeNum").Grants("moneyItm", "moneyNum");
        tables["LeiJi"].Positive("neednum").OneOf("isShow", 1).Grants("rewardItem", "rewardNum");
        tables["XiaoShuo"].Refers("wupinid", "Bag");
    }

    private static void CheckDraws(Inspection tables)
    {
        var prizes = tables["ChouKa"].Between("shopId", 0, 2).Positive("rateValue");
        prizes.Where("quality", 5).Covers("shopId", 0, 1, 2);
        // The ispet flag decides whether rewardNumId names a Pet row or an item, so the two sets
        // are checked apart.
        prizes.Where(row => row.Flag("ispet"), "that are pets").Refers("rewardNumId", "Pet").NoneOf("shopId", 1);
        prizes.Where(row => !row.Flag("ispet"), "that are items").Grants("rewardNumId", "rewardNum");
        tables["ChouQian"].Numbered().OneOf("ins", AnyAttribute);

        var wheel = tables["ZhuanPan"].Between("quality", 1, 5).Between("rateValue", 2, int.MaxValue)
            .Grants("rewardNumId", "rewardNum");
        // Zip pairs each quality with its least number of rows: 1 with 4, 2 with 3, 3 with 5, 4
        // and 5 with 3.
        foreach (var (tier, least) in Run(1, 5).Zip([4, 3, 5, 3, 3]))
        {
            wheel.Where("quality", tier).AtLeastRows(least);
        }

        tables["ZhuanPanNeed"].AtLeastRows(10).Positive("freenum", "moneyNum");
    }

    private static void CheckTitles(Inspection tables)
    {
        var titles = tables["ChengJiu"].HasIds(TimedTitles).Positive("max").OneOf("ins", AnyAttribute).Picture("icon")
            .Demand("name", row => row.Length("name") == row.Int("max") + 1, "needs one entry more than \"max\"")
            .Parallel("name", "icon", "insValue", "neeVlaue");
        // With max 1 these count among the titles whose onlyType no tiered title may share, as
        // checked below.
        titles.Where("id", TimedTitles).OneOf("max", 1);
        titles.Demand("isShow", titles.All is not [var first, ..] || first.Int("isShow") != -1, "hides the first row");

        // Granting a special title removes the held titles of its group.
        var earned = titles.Where(row => row.Int("max") > 1, "with tiers")
            .NoneOf("onlyType", titles.Where("max", 1).Column("onlyType"));
        // One tiered title with neeVlaue at 0 or less is enough. With no tiered titles at all the
        // condition is false too.
        earned.Demand("neeVlaue", earned.All.Any(row => row.Int("neeVlaue") <= 0), "no title can be activated");
    }
}
