namespace cfg.item;

/// <summary>The dungeons and the doors of the trials.</summary>
public sealed class FuBen(JsonElement root) : Table<FuBenCfg>(root, FuBenCfg.DeserializeFuBenCfg);

/// <summary>One dungeon.</summary>
public sealed class FuBenCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");

    /// <summary>0 a map, 1 to 3 the character, pet and forge trials, 4 the cultivation ground.</summary>
    public int Type { get; } = row.Int("type");

    public int Max { get; } = row.Int("max");
    public int NeedLv { get; } = row.Int("needLv");
    public int[] MapId { get; } = row.Ints("mapId");

    /// <summary>The entry items, -1 for none.</summary>
    public int[] NeedItem { get; } = row.Ints("needItem");

    public int[] NeedNum { get; } = row.Ints("needNum");
    public int IsLimit { get; } = row.Int("isLimit");
    public int LimitNum { get; } = row.Int("limitNum");

    /// <summary>The drop groups shown as a preview, -1 for none.</summary>
    public int[] RewardId { get; } = row.Ints("rewardId");

    public static FuBenCfg DeserializeFuBenCfg(JsonRow row) => new(row);
}
