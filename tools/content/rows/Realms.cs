namespace Qingya.Tool;

/// <summary>The 1,620 levels: 162 realms of ten steps, and the sea of spirit that pays for them.</summary>
public sealed class Realms : IRowSource
{
    private const string Steps = "一二三四五六七八九十";

    private static readonly string[] mortal = Names("炼气 筑基 金丹 元婴 出窍 分神 合体 大乘 渡劫");
    private static readonly string[] immortal = Names("散仙 地仙 天仙 真仙 玄仙 金仙 仙君 仙尊 仙帝");

    // Beyond the immortals lie sixteen heavens, each climbed through the same nine ranks.
    private static readonly string[] heavens = Names("青霄 碧霄 丹霄 景霄 玉霄 琅霄 紫霄 神霄 星河 太虚 太素 太始 太初 太易 鸿蒙 无极");
    private static readonly string[] ranks = Names("士 师 使 侯 君 王 皇 圣 祖");

    private static readonly string[] seas = Names("灵露 灵泉 灵溪 灵潭 灵池 灵川 灵湖 灵江 灵泽 灵海");
    private static readonly string[] tides = Names("初凝 渐盈 澄明 涌动 圆满");

    /// <summary>The Chinese numeral of 1 to 10.</summary>
    public static char Numeral(int number) => Steps[number - 1];

    public static string NameOf(int level)
    {
        var realm = (level - 1) / Steps.Length;
        var (cycle, rank) = Math.DivRem(realm, ranks.Length);
        var name = cycle switch
        {
            0 => mortal[rank],
            1 => immortal[rank],
            _ => heavens[cycle - 2] + ranks[rank],
        };
        return $"{name}{Steps[(level - 1) % Steps.Length]}阶";
    }

    public void AddTo(Catalog catalog)
    {
        catalog.Table("Level", 1, Pace.TopLevel, id => new { id, name = NameOf(id), exp = Pace.Breakthrough(id) });
        catalog.Table("LingHai", 1, Pace.TopSeaLevel, Sea);
    }

    // Widening the sea costs a third of a breakthrough, so it is always worth doing first.
    private static object Sea(int level)
    {
        var minutes = Pace.MinutesToBreakThrough(level) / 3;
        return new
        {
            id = level,
            name = seas[(level - 1) / tides.Length] + tides[(level - 1) % tides.Length],
            value = Pace.SeaIncome(level),
            maxValue = Pace.Cultivation(level, Pace.MinutesPerDay),
            needItem = new[] { Items.Cultivation, Items.Stones },
            needNum = new[] { Pace.Cultivation(level, minutes), Pace.Stones(level, 1 + minutes) },
            needlv = level + 1,
        };
    }

    private static string[] Names(string list) => list.Split(' ');
}
