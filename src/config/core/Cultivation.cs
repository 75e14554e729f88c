namespace cfg.item;

/// <summary>The levels of the sea of spirit.</summary>
public sealed class LingHai(JsonElement root) : Table<LingHaicfg>(root, LingHaicfg.DeserializeLingHaicfg);

/// <summary>One level of the sea of spirit and the price of the next.</summary>
public sealed class LingHaicfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>Cultivation gained every five seconds.</summary>
    public int Value { get; } = row.Int("value");

    public long MaxValue { get; } = row.Long("maxValue");
    public int[] NeedItem { get; } = row.Ints("needItem");
    public long[] NeedNum { get; } = row.Longs("needNum");
    public int Needlv { get; } = row.Int("needlv");

    public static LingHaicfg DeserializeLingHaicfg(JsonRow row) => new(row);
}

/// <summary>The five elements, by position from level 0.</summary>
public sealed class WuXing(JsonElement root) : Table<WuXingCfg>(root, WuXingCfg.DeserializeWuXingCfg);

/// <summary>One level of the five elements.</summary>
public sealed class WuXingCfg(JsonRow row) : TableRow(row)
{
    /// <summary>Attack, health, defence, cultivation and mind power.</summary>
    public IReadOnlyList<float> AddNum { get; } = row.Floats("addNum");

    public static WuXingCfg DeserializeWuXingCfg(JsonRow row) => new(row);
}

/// <summary>The acupoints of body tempering, in opening order.</summary>
public sealed class LianTi(JsonElement root) : Table<LianTiCfg>(root, LianTiCfg.DeserializeLianTiCfg);

/// <summary>One acupoint.</summary>
public sealed class LianTiCfg(JsonRow row) : TableRow(row)
{
    /// <summary>Its tab, from 1.</summary>
    public int Type { get; } = row.Int("type");

    public string Name { get; } = row.Text("name");
    public int Ins { get; } = row.Int("ins");
    public int InsVal { get; } = row.Int("insVal");

    /// <summary>The cultivation that an attempt costs.</summary>
    public long NeedXw { get; } = row.Long("needXw");

    /// <summary>The item of which each unit adds one percent to the chance.</summary>
    public int NeedItem { get; } = row.Int("needItem");

    /// <summary>The chance in parts of 10000.</summary>
    public int BaseVal { get; } = row.Int("baseVal");

    public static LianTiCfg DeserializeLianTiCfg(JsonRow row) => new(row);
}
