namespace cfg.item;

/// <summary>Every place where a fight happens.</summary>
public sealed class Map(JsonElement root) : Table<MapCfg>(root, MapCfg.DeserializeMapCfg);

/// <summary>One map; the id is the area times ten plus the floor.</summary>
public sealed class MapCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Beizhu { get; } = row.Text("beizhu");
    public string Desc1 { get; } = row.Text("desc1");
    public string Desc2 { get; } = row.Text("desc2");
    public int NeedLv { get; } = row.Int("needLv");

    /// <summary>A <see cref="MapType"/>.</summary>
    public int Maptype { get; } = row.Int("maptype");

    public int[] NeedItem { get; } = row.Ints("needItem");
    public int[] NeedNum { get; } = row.Ints("needNum");

    /// <summary>How many monsters come before the boss of a challenge.</summary>
    public int MonsterNum { get; } = row.Int("monsterNum");

    public int MonsterId { get; } = row.Int("monsterId");
    public int BoosId { get; } = row.Int("boosId");
    public string Prefab { get; } = row.Text("Prefab");

    /// <summary>The drop groups shown as a preview.</summary>
    public int[] ShowrewardId { get; } = row.Ints("showrewardId");

    public string RewardDes { get; } = row.Text("rewardDes");

    /// <summary>The map to unlock first, or 0 or less for none.</summary>
    public int LastMap { get; } = row.Int("lastMap");

    public int NextMap { get; } = row.Int("nextMap");

    /// <summary>The sweep key: the id of both a sweep row and the drop group that a sweep pays.</summary>
    public int MinEquipLv { get; } = row.Int("minEquipLv");

    public int MaxEquipLv { get; } = row.Int("maxEquipLv");

    public static MapCfg DeserializeMapCfg(JsonRow row) => new(row);
}

/// <summary>How fast each sweep key earns its charges.</summary>
public sealed class MapSaoDang(JsonElement root) : Table<MapSaoDangCfg>(root, MapSaoDangCfg.DeserializeMapSaoDangCfg);

/// <summary>One sweep key.</summary>
public sealed class MapSaoDangCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Rewardid { get; } = row.Int("rewardid");

    /// <summary>The progress that earns a charge, in hundredths of a kill.</summary>
    public int KillNum { get; } = row.Int("killNum");

    public static MapSaoDangCfg DeserializeMapSaoDangCfg(JsonRow row) => new(row);
}

/// <summary>The monsters and bosses.</summary>
public sealed class Monster(JsonElement root) : Table<MonsterCfg>(root, MonsterCfg.DeserializeMonsterCfg);

/// <summary>One monster.</summary>
public sealed class MonsterCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public bool IsBoss { get; } = row.Bool("isBoss");

    /// <summary>Its level (-1 follows the character), and a boss's element.</summary>
    public int Type { get; } = row.Int("type");

    public double Exp { get; } = row.Double("exp");
    public int PetExp { get; } = row.Int("petExp");
    public float Atk { get; } = row.Float("atk");
    public float Def { get; } = row.Float("def");
    public float Hp { get; } = row.Float("hp");

    /// <summary>Milliseconds between attacks.</summary>
    public int Speed { get; } = row.Int("speed");

    /// <summary>Its drop group.</summary>
    public int Item { get; } = row.Int("item");

    public string PrefabPath { get; } = row.Text("prefabPath");
    public string Other { get; } = row.Text("other");

    public static MonsterCfg DeserializeMonsterCfg(JsonRow row) => new(row);
}
