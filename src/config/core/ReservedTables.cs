namespace cfg.item;

/// <summary>Reserved; the martial skills in play are <see cref="NewSkill"/>.</summary>
public sealed class WuJi(JsonElement root) : Table<WuJiCfg>(root, WuJiCfg.DeserializeWuJiCfg);

/// <summary>One reserved martial skill.</summary>
public sealed class WuJiCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int[] DamageType { get; } = row.Ints("damageType");
    public int Damage { get; } = row.Int("damage");
    public int NeedLv { get; } = row.Int("needLv");
    public int NeedItem { get; } = row.Int("needItem");
    public long NeedNum { get; } = row.Long("needNum");
    public int[] Ins { get; } = row.Ints("ins");
    public int[] InsValue { get; } = row.Ints("insValue");

    public static WuJiCfg DeserializeWuJiCfg(JsonRow row) => new(row);
}

/// <summary>Reserved for stats by level; no rule reads it.</summary>
public sealed class RoleLvIns(JsonElement root) : Table<RoleLvInsCfg>(root, RoleLvInsCfg.DeserializeRoleLvInsCfg);

/// <summary>The stats of one level.</summary>
public sealed class RoleLvInsCfg(JsonRow row) : TableRow(row)
{
    public int Hp { get; } = row.Int("hp");
    public int Def { get; } = row.Int("def");
    public int Atk { get; } = row.Int("atk");

    public static RoleLvInsCfg DeserializeRoleLvInsCfg(JsonRow row) => new(row);
}

/// <summary>A sample table; no rule reads it.</summary>
public sealed class TestTables(JsonElement root) : Table<TestTablesCfg>(root, TestTablesCfg.DeserializeTestTablesCfg);

/// <summary>One sample row.</summary>
public sealed class TestTablesCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int WatchNum { get; } = row.Int("watchNum");
    public int[] RewardId { get; } = row.Ints("rewardId");
    public int[] RewardNum { get; } = row.Ints("rewardNum");
    public int RewardMoney { get; } = row.Int("rewardMoney");

    public static TestTablesCfg DeserializeTestTablesCfg(JsonRow row) => new(row);
}
