namespace cfg.item;

/// <summary>What the articles of shops and exchanges have in common.</summary>
public abstract class ShopRow(JsonRow row) : TableRow(row)
{
    public int ItemId { get; } = row.Int("itemId");
    public int ItemNum { get; } = row.Int("itemNum");
    public int ShopId { get; } = row.Int("shopId");

    /// <summary>Purchases a day, or 0 or less for no limit.</summary>
    public int Limit { get; } = row.Int("limit");

    public int IsServer { get; } = row.Int("isServer");

    /// <summary>The realm level that opens the tab, taken from its last shop row.</summary>
    public int NeedLv { get; } = row.Int("needLv");

    /// <summary>The realm level needed to buy it.</summary>
    public int LimitBuyLv { get; } = row.Int("limitBuyLv");

    public string Beizhu { get; } = row.Text("beizhu");
}

/// <summary>The articles of the item shop and of the outer worlds' shops.</summary>
public sealed class Shop(JsonElement root) : Table<ShopCfg>(root, ShopCfg.DeserializeShopCfg);

/// <summary>An article with one price.</summary>
public sealed class ShopCfg(JsonRow row) : ShopRow(row)
{
    public int NeedId { get; } = row.Int("needId");
    public int NeedNum { get; } = row.Int("needNum");

    public static ShopCfg DeserializeShopCfg(JsonRow row) => new(row);
}

/// <summary>The articles of the exchanges.</summary>
public sealed class DuiHuan(JsonElement root) : Table<DuiHuanCfg>(root, DuiHuanCfg.DeserializeDuiHuanCfg);

/// <summary>An article with up to three prices.</summary>
public sealed class DuiHuanCfg(JsonRow row) : ShopRow(row)
{
    public IReadOnlyList<int> NeedId { get; } = row.Ints("needId");
    public IReadOnlyList<int> NeedNum { get; } = row.Ints("needNum");

    public static DuiHuanCfg DeserializeDuiHuanCfg(JsonRow row) => new(row);
}
