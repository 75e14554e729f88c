namespace cfg.item;

/// <summary>The comprehension levels of the secret arts.</summary>
public sealed class MiFaUp(JsonElement root) : Table<MiFaUpCfg>(root, MiFaUpCfg.DeserializeMiFaUpCfg);

/// <summary>One comprehension level.</summary>
public sealed class MiFaUpCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The level ends once more comprehensions than this are made.</summary>
    public int NeedValue { get; } = row.Int("needValue");

    /// <summary>The price of one comprehension.</summary>
    public int AddNum { get; } = row.Int("addNum");

    public static MiFaUpCfg DeserializeMiFaUpCfg(JsonRow row) => new(row);
}

/// <summary>The odds of secret-art qualities, by position.</summary>
public sealed class MiFaRate(JsonElement root) : Table<MiFaRateCfg>(root, MiFaRateCfg.DeserializeMiFaRateCfg);

/// <summary>One secret-art quality.</summary>
public sealed class MiFaRateCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");

    /// <summary>Its base weight.</summary>
    public int NeedNum { get; } = row.Int("needNum");

    public static MiFaRateCfg DeserializeMiFaRateCfg(JsonRow row) => new(row);
}

/// <summary>The eight secret-art positions.</summary>
public sealed class MiFa(JsonElement root) : Table<MiFaCfg>(root, MiFaCfg.DeserializeMiFaCfg);

/// <summary>One secret-art position.</summary>
public sealed class MiFaCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");
    public int Ins { get; } = row.Int("ins");

    /// <summary>The value a level, for positions 4 to 8.</summary>
    public float Insvalue { get; } = row.Float("insvalue");

    public int Pos { get; } = row.Int("pos");

    public static MiFaCfg DeserializeMiFaCfg(JsonRow row) => new(row);
}

/// <summary>The base values of the first three secret arts, by art level.</summary>
public sealed class MiFaBase(JsonElement root) : Table<MiFaBaseCfg>(root, MiFaBaseCfg.DeserializeMiFaBaseCfg);

/// <summary>The base values at one art level.</summary>
public sealed class MiFaBaseCfg(JsonRow row) : TableRow(row)
{
    public int Atk { get; } = row.Int("atk");
    public int Hp { get; } = row.Int("hp");
    public int Def { get; } = row.Int("def");

    public static MiFaBaseCfg DeserializeMiFaBaseCfg(JsonRow row) => new(row);
}
