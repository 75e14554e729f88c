namespace cfg.item;

/// <summary>Everything that can be owned: currencies, materials, books and counters.</summary>
public sealed class Bag(JsonElement root) : Table<BagCfg>(root, BagCfg.DeserializeBagCfg);

/// <summary>One item; its kind says what the five value columns hold.</summary>
public sealed class BagCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Icon { get; } = row.Text("icon");
    public string Desc { get; } = row.Text("desc");
    public int Quality { get; } = row.Int("quality");

    /// <summary>The bag tab that lists it.</summary>
    public int ViewType { get; } = row.Int("viewType");

    /// <summary>An <see cref="ItemType"/>.</summary>
    public int Type { get; } = row.Int("type");

    public int Star { get; } = row.Int("star");

    /// <summary>False keeps it out of the bag screen.</summary>
    public bool IsBag { get; } = row.Bool("isBag");

    /// <summary>The item that salvaging it gives.</summary>
    public int FenjieItem { get; } = row.Int("fenjieItem");

    public int FenjieNum { get; } = row.Int("fenjieNum");

    /// <summary>Non-zero offers salvaging.</summary>
    public int IsDiu { get; } = row.Int("isDiu");

    public int IsUse { get; } = row.Int("isUse");

    /// <summary>Non-zero offers the quantity picker.</summary>
    public int IsSele { get; } = row.Int("isSele");

    public int Value1 { get; } = row.Int("value1");
    public int Value2 { get; } = row.Int("value2");
    public int[] Value3 { get; } = row.Ints("value3");
    public int[] Value4 { get; } = row.Ints("value4");
    public int[] Value5 { get; } = row.Ints("value5");

    /// <summary>1 marks the cell as a skill book.</summary>
    public int Iscanye { get; } = row.Int("iscanye");

    public static BagCfg DeserializeBagCfg(JsonRow row) => new(row);
}
