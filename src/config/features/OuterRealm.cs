namespace cfg.item;

/// <summary>The worlds of the outer realm; each id is its position from 1.</summary>
public sealed class YuWai(JsonElement root) : Table<YuWaiCfg>(root, YuWaiCfg.DeserializeYuWaiCfg);

/// <summary>One outer world.</summary>
public sealed class YuWaiCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");
    public int LimitMinLv { get; } = row.Int("limitMinLv");
    public int LimitMaxLv { get; } = row.Int("limitMaxLv");
    public bool IsPvP { get; } = row.Bool("isPvP");

    /// <summary>The text of its level band.</summary>
    public string Lvdes { get; } = row.Text("lvdes");

    public int ShopId { get; } = row.Int("shopId");

    public static YuWaiCfg DeserializeYuWaiCfg(JsonRow row) => new(row);
}

/// <summary>The twelve posts of each outer world.</summary>
public sealed class YuWaiBoss(JsonElement root) : Table<YuWaiBossCfg>(root, YuWaiBossCfg.DeserializeYuWaiBossCfg);

/// <summary>One post.</summary>
public sealed class YuWaiBossCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string BossName { get; } = row.Text("bossName");
    public int WorldId { get; } = row.Int("worldId");
    public int WorldPos { get; } = row.Int("worldPos");

    /// <summary>Its yield an hour.</summary>
    public int Rate { get; } = row.Int("rate");

    /// <summary>True when no player can take it from another.</summary>
    public bool IsNPc { get; } = row.Bool("isNPc");

    /// <summary>Both the map of the challenge and its boss.</summary>
    public int BossId { get; } = row.Int("BossId");

    public static YuWaiBossCfg DeserializeYuWaiBossCfg(JsonRow row) => new(row);
}

/// <summary>The daily rewards of the camp boss's rankings.</summary>
public sealed class BossReward(JsonElement root) : Table<BossRewardCfg>(root, BossRewardCfg.DeserializeBossRewardCfg);

/// <summary>One band of places.</summary>
public sealed class BossRewardCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>0 for the personal ranking, 1 for the teams'.</summary>
    public int IsTeam { get; } = row.Int("isTeam");

    public string LingshiNum { get; } = row.Text("lingshiNum");
    public int Money { get; } = row.Int("money");
    public int[] RewardItem { get; } = row.Ints("rewardItem");
    public int[] RewardNum { get; } = row.Ints("rewardNum");

    /// <summary>The best place of the band.</summary>
    public int LimitLv { get; } = row.Int("limitLv");

    /// <summary>The worst place, where 999 stands for the unranked.</summary>
    public int LimitLvMax { get; } = row.Int("limitLvMax");

    public static BossRewardCfg DeserializeBossRewardCfg(JsonRow row) => new(row);
}
