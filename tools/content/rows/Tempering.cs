using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The body's two long tracks: the five elements, and the acupoints of six meridians.</summary>
public sealed class Tempering : IRowSource
{
    private const int TopElementLevel = 200;
    private const int PointsPerMeridian = 10;
    private const double ElementShareOfPar = 0.06;
    private const double AcupointShareOfPar = 0.015;

    // The last point of a meridian pays its crown; the levels are those at which the screen opens each tab.
    private static readonly Meridian[] meridians =
    [
        new("太阴", 51, "白", new(XiuLian, 60), "中府 云门 天府 侠白 尺泽 孔最 列缺 经渠 太渊 少商"),
        new("阳明", 71, "橙", new(ATK_PER, 5), "商阳 二间 三间 合谷 阳溪 偏历 温溜 曲池 巨骨 迎香"),
        new("少阴", 81, "蓝", new(HP_PER, 10), "涌泉 然谷 太溪 大钟 水泉 照海 复溜 阴谷 神封 俞府"),
        new("少阳", 91, "绿", new(XiuLian, 120), "关冲 液门 中渚 阳池 外关 支沟 天井 清冷 天髎 翳风"),
        new("任脉", 101, "紫", new(MianShang, 3), "曲骨 中极 关元 气海 神阙 中脘 巨阙 膻中 天突 承浆"),
        new("督脉", 111, "金", new(FINAL_DMG, 10), "长强 命门 悬枢 至阳 灵台 神道 大椎 风府 百会 神庭"),
    ];

    /// <summary>The pills of the meridians that a character of this level is about to open, or has.</summary>
    public static IEnumerable<int> PillsFor(int level) =>
        Grades.Each(meridians.Count(meridian => meridian.Level <= level + 5), Items.AcupointPill);

    public void AddTo(Catalog catalog)
    {
        catalog.Table("WuXing", 0, TopElementLevel, level => new { id = level + 1, addNum = Elements(level) });
        foreach (var (i, meridian) in meridians.Index())
        {
            var tab = i + 1;
            catalog.Table("LianTi", meridian.Points.Split(' ').Select((name, point) => Acupoint(tab, point, name)));
            catalog.Add(new ItemRow(
                Items.AcupointPill(tab),
                $"{meridian.Name}通窍丹",
                $"物品/丹瓶@{meridian.Palette}:窍",
                3 + (i / 2),
                $"药力循{meridian.Name}而行。炼体冲击第{Realms.Numeral(tab)}条经脉时，每枚使成功率提高1%。")
            {
                Tab = BagTab.Medicine,
                Salvage = (Items.Stones, Pace.Stones(meridian.Level, minutes: 1)),
            });
        }
    }

    // Attack, health, defence, cultivation and insight. An element's level keeps step with twice that realm level.
    private static long[] Elements(int level)
    {
        long Share(Func<int, double> par) => level == 0 ? 0 : Curve.Tidy(par(2 * level) * ElementShareOfPar);
        return [Share(Par.Attack), Share(Par.Health), Share(Par.Defence), 4 * level, level];
    }

    private static object Acupoint(int tab, int point, string name)
    {
        var meridian = meridians[tab - 1];
        var level = meridian.Level + point;
        Bonus Share(AttrType stat, Func<int, double> par) =>
            new(stat, Curve.TidyInt(par(level) * AcupointShareOfPar, 2));
        Bonus[] cycle = [Share(ATK, Par.Attack), Share(HP, Par.Health), Share(DEF, Par.Defence)];
        var bonus = point == PointsPerMeridian - 1 ? meridian.Crown : cycle[point % cycle.Length];
        return new
        {
            id = (tab * 100) + point + 1,
            type = tab,
            name,
            ins = bonus.Attribute,
            insVal = bonus.Amount,
            needXw = Pace.Cultivation(level, minutes: 15 + (3 * point)),
            needItem = Items.AcupointPill(tab),
            baseVal = 9500 - (500 * tab) - (600 * point),
        };
    }

    /// <summary>One meridian as it is designed.</summary>
    private sealed record Meridian(string Name, int Level, string Palette, Bonus Crown, string Points);
}
