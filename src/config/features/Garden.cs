namespace cfg.item;

/// <summary>The plots of the herb garden, from 0.</summary>
public sealed class Ground(JsonElement root) : Table<GroundCfg>(root, GroundCfg.DeserializeGroundCfg);

/// <summary>One plot and its price.</summary>
public sealed class GroundCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>0 prices it in spirit stones, anything else in the server's currency.</summary>
    public int IsRmb { get; } = row.Int("isRmb");

    public int Money { get; } = row.Int("money");

    public static GroundCfg DeserializeGroundCfg(JsonRow row) => new(row);
}

/// <summary>The enlightenment tree, by position from level 0.</summary>
public sealed class WuDaoShu(JsonElement root) : Table<WuDaoShuCfg>(root, WuDaoShuCfg.DeserializeWuDaoShuCfg);

/// <summary>One level of the tree.</summary>
public sealed class WuDaoShuCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Exp { get; } = row.Int("exp");

    /// <summary>How many fruits a harvest draws.</summary>
    public int CreateNum { get; } = row.Int("createNum");

    public IReadOnlyList<int> CreateItem { get; } = row.Ints("createItem");
    public IReadOnlyList<int> CreateRate { get; } = row.Ints("createRate");

    public static WuDaoShuCfg DeserializeWuDaoShuCfg(JsonRow row) => new(row);
}
