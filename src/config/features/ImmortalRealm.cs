namespace cfg.item;

/// <summary>The income of the immortal-realm maps.</summary>
public sealed class XianJie(JsonElement root) : Table<XianJieCfg>(root, XianJieCfg.DeserializeXianJieCfg);

/// <summary>The income of one unlocked map.</summary>
public sealed class XianJieCfg(JsonRow row) : TableRow(row)
{
    public int MapId { get; } = row.Int("mapId");

    /// <summary>Paid every minute.</summary>
    public int Rate { get; } = row.Int("rate");

    public static XianJieCfg DeserializeXianJieCfg(JsonRow row) => new(row);
}

/// <summary>The immortal arts that the stele can reveal.</summary>
public sealed class XianShuBiao(JsonElement root)
    : Table<XianShuBiaoCfg>(root, XianShuBiaoCfg.DeserializeXianShuBiaoCfg);

/// <summary>One immortal art.</summary>
public sealed class XianShuBiaoCfg(JsonRow row) : TableRow(row)
{
    /// <summary>Both its book and the divine ability that the book teaches.</summary>
    public int ItemId { get; } = row.Int("itemId");

    /// <summary>Its direction, 0 to 3.</summary>
    public int ViewType { get; } = row.Int("viewType");

    /// <summary>Its tier, from 0.</summary>
    public int QualityType { get; } = row.Int("qualityType");

    public int NeedNum { get; } = row.Int("needNum");

    public static XianShuBiaoCfg DeserializeXianShuBiaoCfg(JsonRow row) => new(row);
}
