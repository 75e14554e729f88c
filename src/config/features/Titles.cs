namespace cfg.item;

/// <summary>The titles.</summary>
public sealed class ChengJiu(JsonElement root) : Table<ChengJiuCfg>(root, ChengJiuCfg.DeserializeChengJiuCfg);

/// <summary>One title; arrays hold one entry a tier, from 0.</summary>
public sealed class ChengJiuCfg(JsonRow row) : TableRow(row)
{
    public string[] Name { get; } = row.Texts("name");
    public int Type { get; } = row.Int("type");
    public int Ins { get; } = row.Int("ins");

    /// <summary>-1 hides it until it is held.</summary>
    public int IsShow { get; } = row.Int("isShow");

    /// <summary>Special titles of one group replace each other.</summary>
    public int OnlyType { get; } = row.Int("onlyType");

    /// <summary>-1 keeps a login quiet.</summary>
    public int IsShowWorld { get; } = row.Int("isShowWorld");

    public string ShowWorldMsg { get; } = row.Text("showWorldMsg");
    public int Islimit { get; } = row.Int("islimit");
    public int[] InsValue { get; } = row.Ints("insValue");

    /// <summary>The progress that each tier needs.</summary>
    public int[] NeeVlaue { get; } = row.Ints("neeVlaue");

    /// <summary>The highest tier, but 1 means a single tier.</summary>
    public int Max { get; } = row.Int("max");

    public string Desc { get; } = row.Text("desc");
    public string InsDesc { get; } = row.Text("insDesc");
    public string[] Icon { get; } = row.Texts("icon");
    public string[] TextColor { get; } = row.Texts("textColor");
    public string[] OutlineColor { get; } = row.Texts("outlineColor");

    public static ChengJiuCfg DeserializeChengJiuCfg(JsonRow row) => new(row);
}
