namespace cfg.item;

/// <summary>The places of an element root, named in saves by position.</summary>
public sealed class LingGen(JsonElement root) : Table<LingGenCfg>(root, LingGenCfg.DeserializeLingGenCfg);

/// <summary>One place of a root.</summary>
public sealed class LingGenCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int NeedNum { get; } = row.Int("needNum");

    /// <summary>The spirit rhyme that a roll costs.</summary>
    public int ValueNum { get; } = row.Int("valueNum");

    public static LingGenCfg DeserializeLingGenCfg(JsonRow row) => new(row);
}

/// <summary>The items that dissolve into spirit rhyme.</summary>
public sealed class LingYun(JsonElement root) : Table<LingYunCfg>(root, LingYunCfg.DeserializeLingYunCfg);

/// <summary>One source of spirit rhyme.</summary>
public sealed class LingYunCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int ItemId { get; } = row.Int("itemId");

    /// <summary>The spirit rhyme of one item.</summary>
    public int ValueNum { get; } = row.Int("valueNum");

    public static LingYunCfg DeserializeLingYunCfg(JsonRow row) => new(row);
}
