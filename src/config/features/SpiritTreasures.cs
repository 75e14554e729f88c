namespace cfg.item;

/// <summary>The spirit treasures.</summary>
public sealed class LingBao(JsonElement root) : Table<LingBaoCfg>(root, LingBaoCfg.DeserializeLingBaoCfg);

/// <summary>One spirit treasure; every bonus is per level.</summary>
public sealed class LingBaoCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int StarNum { get; } = row.Int("starNum");
    public string Quality { get; } = row.Text("quality");
    public int Qualityid { get; } = row.Int("qualityid");
    public string Icon { get; } = row.Text("icon");
    public string Des2 { get; } = row.Text("des2");
    public string Desc { get; } = row.Text("desc");
    public int Ins { get; } = row.Int("ins");
    public float InsValue { get; } = row.Float("insValue");
    public string Des { get; } = row.Text("des");
    public int[] BaseIns { get; } = row.Ints("baseIns");
    public float[] BaseInsValue { get; } = row.Floats("baseInsValue");

    /// <summary>Its own token, which assembles it and raises its tier.</summary>
    public int NeedItem { get; } = row.Int("needItem");

    public static LingBaoCfg DeserializeLingBaoCfg(JsonRow row) => new(row);
}

/// <summary>The experience of each spirit-treasure level.</summary>
public sealed class LingBaoUp(JsonElement root) : Table<LingBaoUpCfg>(root, LingBaoUpCfg.DeserializeLingBaoUpCfg);

/// <summary>One spirit-treasure level.</summary>
public sealed class LingBaoUpCfg(JsonRow row) : TableRow(row)
{
    public long NeedNum { get; } = row.Long("needNum");

    public static LingBaoUpCfg DeserializeLingBaoUpCfg(JsonRow row) => new(row);
}
