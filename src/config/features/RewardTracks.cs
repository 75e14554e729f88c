namespace cfg.item;

/// <summary>The levels of the fortune token.</summary>
public sealed class VIP(JsonElement root) : Table<VipCfg>(root, VipCfg.DeserializeVipCfg);

/// <summary>One level; only the current level's bonuses count.</summary>
public sealed class VipCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The claims that end the level.</summary>
    public int WatchNum { get; } = row.Int("watchNum");

    public int[] Ins { get; } = row.Ints("ins");
    public int[] InsValue { get; } = row.Ints("insValue");

    /// <summary>The server's currency given each day.</summary>
    public int RewardMoney { get; } = row.Int("rewardMoney");

    /// <summary>The spirit stones of each claim.</summary>
    public int RewardLingShi { get; } = row.Int("rewardLingShi");

    public string[] Desc1 { get; } = row.Texts("desc1");

    public static VipCfg DeserializeVipCfg(JsonRow row) => new(row);
}

/// <summary>The tiers of the growth fund, named in saves by position.</summary>
public sealed class JiJin(JsonElement root) : Table<JiJinCfg>(root, JiJinCfg.DeserializeJiJinCfg);

/// <summary>One fund tier, with a free and a paid reward.</summary>
public sealed class JiJinCfg(JsonRow row) : TableRow(row)
{
    public int FreeItem { get; } = row.Int("freeItem");
    public int FreeNum { get; } = row.Int("freeNum");
    public int MoneyItm { get; } = row.Int("moneyItm");
    public int MoneyNum { get; } = row.Int("moneyNum");

    /// <summary>The realm level that opens it.</summary>
    public int Limit { get; } = row.Int("limit");

    public static JiJinCfg DeserializeJiJinCfg(JsonRow row) => new(row);
}

/// <summary>The rewards for spending, named in saves by id.</summary>
public sealed class LeiJi(JsonElement root) : Table<LeiJiCfg>(root, LeiJiCfg.DeserializeLeiJiCfg);

/// <summary>One spending tier.</summary>
public sealed class LeiJiCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Neednum { get; } = row.Int("neednum");
    public int IsShow { get; } = row.Int("isShow");
    public int[] RewardItem { get; } = row.Ints("rewardItem");
    public int[] RewardNum { get; } = row.Ints("rewardNum");

    public static LeiJiCfg DeserializeLeiJiCfg(JsonRow row) => new(row);
}

/// <summary>The points exchange.</summary>
public sealed class JiFen(JsonElement root) : Table<JiFenCfg>(root, JiFenCfg.DeserializeJiFenCfg);

/// <summary>One article sold for points.</summary>
public sealed class JiFenCfg(JsonRow row) : TableRow(row)
{
    public int NeedNum { get; } = row.Int("needNum");
    public int RewardItem { get; } = row.Int("rewardItem");
    public int RewardNum { get; } = row.Int("rewardNum");

    public static JiFenCfg DeserializeJiFenCfg(JsonRow row) => new(row);
}
