namespace cfg.item;

/// <summary>The strengthening levels.</summary>
public sealed class QiangHua(JsonElement root) : Table<QiangHuaCfg>(root, QiangHuaCfg.DeserializeQiangHuaCfg);

/// <summary>One strengthening level: its bonus, and the price and odds of an attempt.</summary>
public sealed class QiangHuaCfg(JsonRow row) : TableRow(row)
{
    public int Exp { get; } = row.Int("exp");
    public int AttrPercent { get; } = row.Int("attrPercent");

    /// <summary>The refining experience that makes an attempt certain.</summary>
    public long NeedRate { get; } = row.Long("needRate");

    public int[] NeedItem { get; } = row.Ints("needItem");
    public int[] NeedNum { get; } = row.Ints("needNum");
    public float SuccessRate { get; } = row.Float("successRate");

    /// <summary>The chance in percent that a failure loses a level.</summary>
    public float DeleLv { get; } = row.Float("deleLv");

    /// <summary>The percentage points that each failure adds to the next attempt.</summary>
    public float FailAdd { get; } = row.Float("failAdd");

    public static QiangHuaCfg DeserializeQiangHuaCfg(JsonRow row) => new(row);
}

/// <summary>The refining levels.</summary>
public sealed class LianQi(JsonElement root) : Table<LianQiCfg>(root, LianQiCfg.DeserializeLianQiCfg);

/// <summary>One refining level.</summary>
public sealed class LianQiCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The running total of experience that ends the level.</summary>
    public long NeedNum { get; } = row.Long("needNum");

    public static LianQiCfg DeserializeLianQiCfg(JsonRow row) => new(row);
}
