namespace cfg.item;

/// <summary>The mall, whose rows game and server both name by position.</summary>
public sealed class OnlineShop(JsonElement root) : Table<OnlineShopCfg>(root, OnlineShopCfg.DeserializeOnlineShopCfg);

/// <summary>One mall article or bundle.</summary>
public sealed class OnlineShopCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int ItemId { get; } = row.Int("itemId");
    public int ItemNum { get; } = row.Int("itemNum");

    /// <summary>Its tab.</summary>
    public int ShopId { get; } = row.Int("shopId");

    public int ShopLv { get; } = row.Int("shopLv");
    public int Needlv { get; } = row.Int("needlv");
    public int Price { get; } = row.Int("price");
    public string Beizhu { get; } = row.Text("beizhu");

    /// <summary>-1 for a bundle that can be bought again.</summary>
    public int IsYaerDay { get; } = row.Int("isYaerDay");

    /// <summary>-1 for goods, anything else for a bundle.</summary>
    public int IsLiBao { get; } = row.Int("isLiBao");

    public int LimitNum { get; } = row.Int("limitNum");
    public string LimiteDes { get; } = row.Text("limiteDes");

    /// <summary>The days until a bundle can be bought again.</summary>
    public int LimitDay { get; } = row.Int("limitDay");

    /// <summary>The discount label.</summary>
    public string Zhekou { get; } = row.Text("zhekou");

    public int[] RewardId { get; } = row.Ints("rewardId");
    public int[] RewardNum { get; } = row.Ints("rewardNum");

    public static OnlineShopCfg DeserializeOnlineShopCfg(JsonRow row) => new(row);
}
