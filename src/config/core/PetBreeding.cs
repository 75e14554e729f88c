namespace cfg.item;

/// <summary>The pet talents; each id is its position from 1.</summary>
public sealed class PetTianFuQuality(JsonElement root)
    : Table<PetTianFuQualityCfg>(root, PetTianFuQualityCfg.DeserializePetTianFuQualityCfg);

/// <summary>One pet talent.</summary>
public sealed class PetTianFuQualityCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Quality { get; } = row.Int("quality");
    public int Type { get; } = row.Int("type");

    /// <summary>The kind of pet bonus.</summary>
    public int Instype { get; } = row.Int("instype");

    public int Insvalue { get; } = row.Int("insvalue");
    public string Desc { get; } = row.Text("desc");

    public static PetTianFuQualityCfg DeserializePetTianFuQualityCfg(JsonRow row) => new(row);
}

/// <summary>How likely talent slots fill, by generation.</summary>
public sealed class PetTianFuUnlockQuality(JsonElement root)
    : Table<PetTianFuUnlockQualityCfg>(root, PetTianFuUnlockQualityCfg.DeserializePetTianFuUnlockQualityCfg);

/// <summary>The talent slots of one generation.</summary>
public sealed class PetTianFuUnlockQualityCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The chance in percent of each of the eight slots.</summary>
    public IReadOnlyList<int> Rate { get; } = row.Ints("Rate");

    public static PetTianFuUnlockQualityCfg DeserializePetTianFuUnlockQualityCfg(JsonRow row) => new(row);
}

/// <summary>How good drawn talents are, by generation.</summary>
public sealed class PetDaiShuQuality(JsonElement root)
    : Table<PetDaiShuQualityCfg>(root, PetDaiShuQualityCfg.DeserializePetDaiShuQualityCfg);

/// <summary>The talent odds of one generation.</summary>
public sealed class PetDaiShuQualityCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The weights of qualities 1 to 5.</summary>
    public IReadOnlyList<int> Rate { get; } = row.Ints("rate");

    public static PetDaiShuQualityCfg DeserializePetDaiShuQualityCfg(JsonRow row) => new(row);
}

/// <summary>How likely a young outdoes its parent, by generation.</summary>
public sealed class PetUpQuality(JsonElement root)
    : Table<PetUpQualityCfg>(root, PetUpQualityCfg.DeserializePetUpQualityCfg);

/// <summary>The breeding odds of one generation.</summary>
public sealed class PetUpQualityCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The chance in percent of a better young, by the parent's quality.</summary>
    public IReadOnlyList<int> Rate { get; } = row.Ints("Rate");

    public static PetUpQualityCfg DeserializePetUpQualityCfg(JsonRow row) => new(row);
}
