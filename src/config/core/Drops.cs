namespace cfg.item;

/// <summary>The drop groups of kills, sweeps and previews.</summary>
public sealed class Reward(JsonElement root) : Table<RewardCfg>(root, RewardCfg.DeserializeRewardCfg);

/// <summary>One drop group: three parallel lists, each slot rolled on its own.</summary>
public sealed class RewardCfg(JsonRow row) : TableRow(row)
{
    public string Desc { get; } = row.Text("desc");
    public string SpeciaDes { get; } = row.Text("speciaDes");
    public string Name { get; } = row.Text("name");

    /// <summary>The item of each slot, or -1 for an empty one.</summary>
    public IReadOnlyList<int> ItemId1 { get; } = row.Ints("itemId1");

    /// <summary>The chance of each slot, in parts of 30000.</summary>
    public IReadOnlyList<int> ItemRate1 { get; } = row.Ints("itemRate1");

    public IReadOnlyList<int> IntRewardNum { get; } = row.Ints("intRewardNum");

    public static RewardCfg DeserializeRewardCfg(JsonRow row) => new(row);
}

/// <summary>The drops that every kill rolls for.</summary>
public sealed class CommonReward(JsonElement root)
    : Table<CommonRewardCfg>(root, CommonRewardCfg.DeserializeCommonRewardCfg);

/// <summary>One drop of every kill.</summary>
public sealed class CommonRewardCfg(JsonRow row) : TableRow(row)
{
    /// <summary>The item granted.</summary>
    public int RewardId { get; } = row.Int("rewardId");

    public int RewardCount { get; } = row.Int("rewardCount");

    /// <summary>The chance, in parts of 100000.</summary>
    public int Rate { get; } = row.Int("rate");

    public static CommonRewardCfg DeserializeCommonRewardCfg(JsonRow row) => new(row);
}

/// <summary>One candidate of a weighted draw of a single reward.</summary>
public sealed class CommonRewards(JsonRow row) : BeanBase
{
    public int Itemid { get; } = row.Int("itemid");
    public int ItemNum { get; } = row.Int("itemNum");

    /// <summary>Its weight in the draw.</summary>
    public int ItemRate { get; } = row.Int("itemRate");

    public static CommonRewards DeserializeCommonRewards(JsonRow row) => new(row);
}
