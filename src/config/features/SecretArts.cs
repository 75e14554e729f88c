namespace cfg.item;

/// <summary>The comprehension levels of the secret arts.</summary>
public sealed class MiFaUp(JsonElement root) : Table<MiFaUpCfg>(root, row => new(row));

/// <summary>One comprehension level.</summary>
public sealed class MiFaUpCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The level ends once more comprehensions than this are made.</summary>
    public int NeedValue { get; } = row.Int("needValue");

    /// <summary>The price of one comprehension.</summary>
    public int AddNum { get; } = row.Int("addNum");
}

/// <summary>The odds of secret-art qualities, by position.</summary>
public sealed class MiFaRate(JsonElement root) : Table<MiFaRateCfg>(root, row => new(row));

/// <summary>One secret-art quality.</summary>
public sealed class MiFaRateCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");

    /// <summary>Its base weight.</summary>
    public int NeedNum { get; } = row.Int("needNum");
}

/// <summary>The eight secret-art positions.</summary>
public sealed class MiFa(JsonElement root) : Table<MiFaCfg>(root, row => new(row));

/// <summary>One secret-art position.</summary>
public sealed class MiFaCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");
    public int Ins { get; } = row.Int("ins");

    /// <summary>The value a level, for positions 4 to 8.</summary>
    public float Insvalue { get; } = row.Float("insvalue");

    public int Pos { get; } = row.Int("pos");
}

/// <summary>The base values of the first three secret arts, by art level.</summary>
public sealed class MiFaBase(JsonElement root) : Table<MiFaBaseCfg>(root, row => new(row));

/// <summary>The base values at one art level.</summary>
public sealed class MiFaBaseCfg(JsonRow row) : TableRow(row)
{
    public int Atk { get; } = row.Int("atk");
    public int Hp { get; } = row.Int("hp");
    public int Def { get; } = row.Int("def");
}
