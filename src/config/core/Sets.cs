namespace cfg.item;

/// <summary>The equipment sets.</summary>
public sealed class TaoZhuang(JsonElement root) : Table<TaoZhuangCfg>(root, TaoZhuangCfg.DeserializeTaoZhuangCfg);

/// <summary>One set, with bonus A for some pieces and bonus B for all.</summary>
public sealed class TaoZhuangCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int ItemId { get; } = row.Int("itemId");

    /// <summary>The pieces that bonus A needs.</summary>
    public int ANum { get; } = row.Int("ANum");

    public int Ains { get; } = row.Int("Ains");
    public int AinsValue { get; } = row.Int("AinsValue");
    public string Ades { get; } = row.Text("Ades");

    /// <summary>The pieces of the full set.</summary>
    public int BNum { get; } = row.Int("BNum");

    public int Bins { get; } = row.Int("Bins");
    public int BinsValue { get; } = row.Int("BinsValue");
    public string Bdes { get; } = row.Text("Bdes");

    public static TaoZhuangCfg DeserializeTaoZhuangCfg(JsonRow row) => new(row);
}

/// <summary>The entries of the set codex.</summary>
public sealed class TuJian(JsonElement root) : Table<TuJianCfg>(root, TuJianCfg.DeserializeTuJianCfg);

/// <summary>One codex entry: a bonus for having recorded all its sets.</summary>
public sealed class TuJianCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public IReadOnlyList<string> TzName { get; } = row.Texts("tzName");
    public IReadOnlyList<int> TzId { get; } = row.Ints("tzId");

    /// <summary>The text of the bonus, with "#" for the amount.</summary>
    public string Instr { get; } = row.Text("instr");

    public int Ins { get; } = row.Int("ins");
    public int InsValue { get; } = row.Int("insValue");

    /// <summary>Its page, from 1.</summary>
    public int Type { get; } = row.Int("type");

    public static TuJianCfg DeserializeTuJianCfg(JsonRow row) => new(row);
}
