namespace cfg.item;

/// <summary>The divine glyphs; an id is the series times 1000 plus an index.</summary>
public sealed class ShenGe(JsonElement root) : Table<ShenGeCfg>(root, ShenGeCfg.DeserializeShenGeCfg);

/// <summary>One glyph.</summary>
public sealed class ShenGeCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Quality { get; } = row.Int("quality");
    public string Icon { get; } = row.Text("icon");

    /// <summary>Its stage.</summary>
    public int Lv { get; } = row.Int("lv");

    public int Neednum { get; } = row.Int("neednum");

    /// <summary>The glyph that two of it merge into, or -1.</summary>
    public int Needid { get; } = row.Int("needid");

    public int Ins { get; } = row.Int("ins");
    public int Insvalue { get; } = row.Int("insvalue");

    /// <summary>The fragments it breaks into.</summary>
    public int Fenjienum { get; } = row.Int("fenjienum");

    /// <summary>Its price in fragments.</summary>
    public int Hechengnum { get; } = row.Int("hechengnum");

    public static ShenGeCfg DeserializeShenGeCfg(JsonRow row) => new(row);
}

/// <summary>The glyph pages, by position.</summary>
public sealed class ShenGeLock(JsonElement root) : Table<ShenGeLockCfg>(root, ShenGeLockCfg.DeserializeShenGeLockCfg);

/// <summary>One glyph page.</summary>
public sealed class ShenGeLockCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The rebirth level that opens it.</summary>
    public int NeedLv { get; } = row.Int("needLv");

    /// <summary>How many slots it has.</summary>
    public int CaoNum { get; } = row.Int("caoNum");

    public static ShenGeLockCfg DeserializeShenGeLockCfg(JsonRow row) => new(row);
}
