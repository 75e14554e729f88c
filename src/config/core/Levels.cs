namespace cfg.item;

/// <summary>The realm levels, shared by the character and the pets.</summary>
public sealed class Level(JsonElement root) : Table<LevelCfg>(root, LevelCfg.DeserializeLevelCfg);

/// <summary>One realm level.</summary>
public sealed class LevelCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The price of a breakthrough, and for a pet the running total that ends the level.</summary>
    public long Exp { get; } = row.Long("exp");

    public static LevelCfg DeserializeLevelCfg(JsonRow row) => new(row);
}

/// <summary>The professions (spirit bodies), named in saves by position.</summary>
public sealed class ZhiYe(JsonElement root) : Table<ZhiYeCfg>(root, ZhiYeCfg.DeserializeZhiYeCfg);

/// <summary>One profession, with two bonuses that grow with its level.</summary>
public sealed class ZhiYeCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The full portrait.</summary>
    public string Lihui { get; } = row.Text("lihui");

    public string HeadIcon { get; } = row.Text("headIcon");
    public int Quality { get; } = row.Int("quality");

    /// <summary>The frame of its cell.</summary>
    public string QualityPath { get; } = row.Text("qualityPath");

    public string Des1 { get; } = row.Text("des1");

    /// <summary>The text of bonus A, with "#" for the amount.</summary>
    public string Des2 { get; } = row.Text("des2");

    public int InsA { get; } = row.Int("insA");
    public int InsValueA { get; } = row.Int("insValueA");

    /// <summary>The text of bonus B.</summary>
    public string Des3 { get; } = row.Text("des3");

    public int InsB { get; } = row.Int("insB");
    public int InsValueB { get; } = row.Int("insValueB");

    public static ZhiYeCfg DeserializeZhiYeCfg(JsonRow row) => new(row);
}

/// <summary>The experience of each spirit-body level, by position.</summary>
public sealed class ZhiYeUp(JsonElement root) : Table<ZhiYeUpCfg>(root, ZhiYeUpCfg.DeserializeZhiYeUpCfg);

/// <summary>One spirit-body level.</summary>
public sealed class ZhiYeUpCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int ExpVal { get; } = row.Int("expVal");

    public static ZhiYeUpCfg DeserializeZhiYeUpCfg(JsonRow row) => new(row);
}
