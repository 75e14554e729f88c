namespace cfg.item;

/// <summary>The laws.</summary>
public sealed class FaZe(JsonElement root) : Table<FaZeCfg>(root, FaZeCfg.DeserializeFaZeCfg);

/// <summary>One law; its bonus is the base value plus the rate value a level.</summary>
public sealed class FaZeCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Quality { get; } = row.Int("quality");
    public int Rate { get; } = row.Int("rate");

    /// <summary>Its group: a character holds one law of each.</summary>
    public int Type { get; } = row.Int("type");

    public string Icon { get; } = row.Text("icon");
    public string Desc { get; } = row.Text("desc");
    public int Maxlv { get; } = row.Int("maxlv");
    public int Ins { get; } = row.Int("ins");
    public float Basevalue { get; } = row.Float("basevalue");
    public float Ratevalue { get; } = row.Float("ratevalue");
    public string Beizhu { get; } = row.Text("beizhu");
    public string Beizhu2 { get; } = row.Text("beizhu2");

    public static FaZeCfg DeserializeFaZeCfg(JsonRow row) => new(row);
}

/// <summary>The price of training a law, by its level.</summary>
public sealed class FaZeLv(JsonElement root) : Table<FaZeLvCfg>(root, FaZeLvCfg.DeserializeFaZeLvCfg);

/// <summary>The price of one training at one level.</summary>
public sealed class FaZeLvCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public long NeedNum { get; } = row.Long("needNum");

    public static FaZeLvCfg DeserializeFaZeLvCfg(JsonRow row) => new(row);
}
