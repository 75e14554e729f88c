namespace cfg.item;

/// <summary>The pet formations.</summary>
public sealed class ZhenFa(JsonElement root) : Table<ZhenFaCfg>(root, ZhenFaCfg.DeserializeZhenFaCfg);

/// <summary>One formation.</summary>
public sealed class ZhenFaCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Icon { get; } = row.Text("icon");
    public int Quality { get; } = row.Int("quality");
    public int Ins { get; } = row.Int("ins");

    /// <summary>Its own bonus, by level.</summary>
    public int[] Insvalue { get; } = row.Ints("insvalue");

    public string Desc { get; } = row.Text("desc");
    public int[] NeedItem { get; } = row.Ints("needItem");
    public int[] NeedNum { get; } = row.Ints("needNum");
    public int UpneedItem { get; } = row.Int("upneedItem");
    public int UpneedNum { get; } = row.Int("upneedNum");

    public static ZhenFaCfg DeserializeZhenFaCfg(JsonRow row) => new(row);
}

/// <summary>The bonuses that a new formation rolls two of.</summary>
public sealed class ZhenFaIns(JsonElement root) : Table<ZhenFaInsCfg>(root, ZhenFaInsCfg.DeserializeZhenFaInsCfg);

/// <summary>One rolled formation bonus.</summary>
public sealed class ZhenFaInsCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Ins { get; } = row.Int("ins");

    /// <summary>Its cap, by grade.</summary>
    public int[] InsValue { get; } = row.Ints("insValue");

    public static ZhenFaInsCfg DeserializeZhenFaInsCfg(JsonRow row) => new(row);
}

/// <summary>The level costs of formations, by grade.</summary>
public sealed class ZhenFaLv(JsonElement root) : Table<ZhenFaLvCfg>(root, ZhenFaLvCfg.DeserializeZhenFaLvCfg);

/// <summary>The level costs of one formation grade.</summary>
public sealed class ZhenFaLvCfg(JsonRow row) : GradeCostRow(row)
{
    public static ZhenFaLvCfg DeserializeZhenFaLvCfg(JsonRow row) => new(row);
}
