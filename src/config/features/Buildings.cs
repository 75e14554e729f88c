namespace cfg.item;

/// <summary>One level of a home building and the price of the next.</summary>
public abstract class BuildingRow(JsonRow row) : TableRow(row)
{
    public string[] Name { get; } = row.Texts("name");
    public int[] Itemid { get; } = row.Ints("itemid");

    /// <summary>Element 0 is the output a minute.</summary>
    public int[] Itemnum { get; } = row.Ints("itemnum");

    /// <summary>Element 0 is the capacity.</summary>
    public int[] MaxValue { get; } = row.Ints("maxValue");

    public int[] NeedItem { get; } = row.Ints("needItem");
    public int[] NeedValue { get; } = row.Ints("needValue");
}

/// <summary>The levels of the mine.</summary>
public sealed class LingKuang(JsonElement root) : Table<LingKuangRes>(root, LingKuangRes.DeserializeLingKuangRes);

/// <summary>One level of the mine.</summary>
public sealed class LingKuangRes(JsonRow row) : BuildingRow(row)
{
    public static LingKuangRes DeserializeLingKuangRes(JsonRow row) => new(row);
}

/// <summary>The levels of the timber yard.</summary>
public sealed class LingMu(JsonElement root) : Table<LingMuRes>(root, LingMuRes.DeserializeLingMuRes);

/// <summary>One level of the timber yard.</summary>
public sealed class LingMuRes(JsonRow row) : BuildingRow(row)
{
    public static LingMuRes DeserializeLingMuRes(JsonRow row) => new(row);
}

/// <summary>The levels of the crystal field.</summary>
public sealed class LingTian(JsonElement root) : Table<LingTianRes>(root, LingTianRes.DeserializeLingTianRes);

/// <summary>One level of the crystal field.</summary>
public sealed class LingTianRes(JsonRow row) : BuildingRow(row)
{
    public static LingTianRes DeserializeLingTianRes(JsonRow row) => new(row);
}

/// <summary>The levels of the law hall.</summary>
public sealed class FaZeBuild(JsonElement root) : Table<FaZeBuildCfg>(root, FaZeBuildCfg.DeserializeFaZeBuildCfg);

/// <summary>One level of the law hall.</summary>
public sealed class FaZeBuildCfg(JsonRow row) : BuildingRow(row)
{
    public static FaZeBuildCfg DeserializeFaZeBuildCfg(JsonRow row) => new(row);
}

/// <summary>The levels of the treasure hall.</summary>
public sealed class FaBaoBuild(JsonElement root) : Table<FaBaoBuildCfg>(root, FaBaoBuildCfg.DeserializeFaBaoBuildCfg);

/// <summary>One level of the treasure hall.</summary>
public sealed class FaBaoBuildCfg(JsonRow row) : BuildingRow(row)
{
    public static FaBaoBuildCfg DeserializeFaBaoBuildCfg(JsonRow row) => new(row);
}

/// <summary>The levels of the herb nursery.</summary>
public sealed class CaoYaoBuild(JsonElement root)
    : Table<CaoYaoBuildCfg>(root, CaoYaoBuildCfg.DeserializeCaoYaoBuildCfg);

/// <summary>One level of the herb nursery.</summary>
public sealed class CaoYaoBuildCfg(JsonRow row) : BuildingRow(row)
{
    public static CaoYaoBuildCfg DeserializeCaoYaoBuildCfg(JsonRow row) => new(row);
}
