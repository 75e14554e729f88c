namespace cfg.item;

/// <summary>The slots of a destiny page.</summary>
public sealed class MingGe(JsonElement root) : Table<MingGeCfg>(root, MingGeCfg.DeserializeMingGeCfg);

/// <summary>One destiny slot.</summary>
public sealed class MingGeCfg(JsonRow row) : TableRow(row)
{
    public int Unlocklv { get; } = row.Int("unlocklv");

    /// <summary>The cultivation that a re-roll costs.</summary>
    public int NeedXw { get; } = row.Int("needXw");

    /// <summary>The destiny stones that a re-roll costs.</summary>
    public int NeedNum { get; } = row.Int("needNum");

    /// <summary>The destiny stones that the first filling costs.</summary>
    public int UnlockNum { get; } = row.Int("unlockNum");

    public static MingGeCfg DeserializeMingGeCfg(JsonRow row) => new(row);
}

/// <summary>The patterns that a destiny slot can hold.</summary>
public sealed class MingGeIns(JsonElement root) : Table<MingGeInsCfg>(root, MingGeInsCfg.DeserializeMingGeInsCfg);

/// <summary>One destiny pattern.</summary>
public sealed class MingGeInsCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");
    public int Quality { get; } = row.Int("quality");
    public int Ins { get; } = row.Int("ins");
    public float Insvalue { get; } = row.Float("insvalue");

    /// <summary>Its weight in the draw.</summary>
    public int Rate { get; } = row.Int("rate");

    public static MingGeInsCfg DeserializeMingGeInsCfg(JsonRow row) => new(row);
}

/// <summary>The innate talents.</summary>
public sealed class TianFu(JsonElement root) : Table<TianFuCfg>(root, TianFuCfg.DeserializeTianFuCfg);

/// <summary>One innate talent.</summary>
public sealed class TianFuCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Quality { get; } = row.Int("quality");
    public int Type { get; } = row.Int("type");
    public int Instype { get; } = row.Int("instype");
    public int Insvalue { get; } = row.Int("insvalue");
    public string Desc { get; } = row.Text("desc");
    public string Otherdes { get; } = row.Text("otherdes");

    public static TianFuCfg DeserializeTianFuCfg(JsonRow row) => new(row);
}
