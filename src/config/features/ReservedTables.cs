namespace cfg.item;

/// <summary>Reserved for a further building; no rule reads it.</summary>
public sealed class Build(JsonElement root) : Table<BuildCfg>(root, BuildCfg.DeserializeBuildCfg);

/// <summary>One level of the reserved building.</summary>
public sealed class BuildCfg(JsonRow row) : BuildingRow(row)
{
    public static BuildCfg DeserializeBuildCfg(JsonRow row) => new(row);
}

/// <summary>Reserved; the outer realm in play is <see cref="YuWai"/>.</summary>
public sealed class JieYu(JsonElement root) : Table<JieYuCfg>(root, JieYuCfg.DeserializeJieYuCfg);

/// <summary>One reserved outer-realm reward.</summary>
public sealed class JieYuCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Type { get; } = row.Int("type");
    public int RewardItem { get; } = row.Int("rewardItem");
    public int RewardNum { get; } = row.Int("rewardNum");
    public int Rate { get; } = row.Int("rate");

    public static JieYuCfg DeserializeJieYuCfg(JsonRow row) => new(row);
}

/// <summary>Reserved for secret-art efficiency; no rule reads it.</summary>
public sealed class MiFaXiaoLv(JsonElement root) : Table<MiFaXiaoLvCfg>(root, MiFaXiaoLvCfg.DeserializeMiFaXiaoLvCfg);

/// <summary>One efficiency step.</summary>
public sealed class MiFaXiaoLvCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int AddValue { get; } = row.Int("addValue");

    public static MiFaXiaoLvCfg DeserializeMiFaXiaoLvCfg(JsonRow row) => new(row);
}

/// <summary>Reserved for shop limits; no rule reads it.</summary>
public sealed class ShopLimit(JsonElement root) : Table<ShopLimitCfg>(root, ShopLimitCfg.DeserializeShopLimitCfg);

/// <summary>One shop limit.</summary>
public sealed class ShopLimitCfg(JsonRow row) : TableRow(row)
{
    public int ItemId { get; } = row.Int("itemId");
    public int ItemNum { get; } = row.Int("itemNum");

    public static ShopLimitCfg DeserializeShopLimitCfg(JsonRow row) => new(row);
}
