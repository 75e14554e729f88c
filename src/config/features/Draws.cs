namespace cfg.item;

/// <summary>The prizes of the three summoning pools.</summary>
public sealed class ChouKa(JsonElement root) : Table<ChouKaCfg>(root, ChouKaCfg.DeserializeChouKaCfg);

/// <summary>One summoning prize.</summary>
public sealed class ChouKaCfg(JsonRow row) : TableRow(row)
{
    /// <summary>A pet species or an item.</summary>
    public int RewardNumId { get; } = row.Int("rewardNumId");

    public bool Ispet { get; } = row.Bool("ispet");
    public int RewardNum { get; } = row.Int("rewardNum");

    /// <summary>Its pool.</summary>
    public int ShopId { get; } = row.Int("shopId");

    /// <summary>Grade 5 makes up the guaranteed draw.</summary>
    public int Quality { get; } = row.Int("quality");

    /// <summary>Its weight.</summary>
    public int RateValue { get; } = row.Int("rateValue");

    public static ChouKaCfg DeserializeChouKaCfg(JsonRow row) => new(row);
}

/// <summary>The fortune sticks, with ids from 1.</summary>
public sealed class ChouQian(JsonElement root) : Table<ChouQiancfg>(root, ChouQiancfg.DeserializeChouQiancfg);

/// <summary>One fortune stick.</summary>
public sealed class ChouQiancfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");
    public int RateValue { get; } = row.Int("rateValue");
    public int Ins { get; } = row.Int("ins");
    public int Insvalue { get; } = row.Int("insvalue");

    public static ChouQiancfg DeserializeChouQiancfg(JsonRow row) => new(row);
}

/// <summary>The prizes of the wheels, named in saves by position.</summary>
public sealed class ZhuanPan(JsonElement root) : Table<ZhuanPancfg>(root, ZhuanPancfg.DeserializeZhuanPancfg);

/// <summary>One wheel prize.</summary>
public sealed class ZhuanPancfg(JsonRow row) : TableRow(row)
{
    /// <summary>The item.</summary>
    public int RewardNumId { get; } = row.Int("rewardNumId");

    public int RewardNum { get; } = row.Int("rewardNum");
    public int LimitLv { get; } = row.Int("limitLv");

    /// <summary>Its tier, 1 to 5.</summary>
    public int Quality { get; } = row.Int("quality");

    /// <summary>Its weight.</summary>
    public int RateValue { get; } = row.Int("rateValue");

    public static ZhuanPancfg DeserializeZhuanPancfg(JsonRow row) => new(row);
}

/// <summary>The price of a spin, by the number of prizes already won.</summary>
public sealed class ZhuanPanNeed(JsonElement root)
    : Table<ZhuanPanNeedCfg>(root, ZhuanPanNeedCfg.DeserializeZhuanPanNeedCfg);

/// <summary>The price of one spin on either wheel.</summary>
public sealed class ZhuanPanNeedCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Freenum { get; } = row.Int("freenum");
    public int MoneyNum { get; } = row.Int("moneyNum");

    public static ZhuanPanNeedCfg DeserializeZhuanPanNeedCfg(JsonRow row) => new(row);
}
