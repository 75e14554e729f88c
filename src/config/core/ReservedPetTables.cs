namespace cfg.item;

/// <summary>Reserved for pet level costs; no rule reads it.</summary>
public sealed class PetLv(JsonElement root) : Table<PetLvCfg>(root, PetLvCfg.DeserializePetLvCfg);

/// <summary>One pet level cost.</summary>
public sealed class PetLvCfg(JsonRow row) : TableRow(row)
{
    public int[] NeedItem { get; } = row.Ints("needItem");
    public int[] NeedNum { get; } = row.Ints("needNum");

    public static PetLvCfg DeserializePetLvCfg(JsonRow row) => new(row);
}

/// <summary>Reserved for pet unlocks; no rule reads it.</summary>
public sealed class PetUnlock(JsonElement root) : Table<PetUnlockCfg>(root, PetUnlockCfg.DeserializePetUnlockCfg);

/// <summary>One pet unlock.</summary>
public sealed class PetUnlockCfg(JsonRow row) : TableRow(row)
{
    public int[] RanVal { get; } = row.Ints("ranVal");

    public static PetUnlockCfg DeserializePetUnlockCfg(JsonRow row) => new(row);
}

/// <summary>Reserved for beast-soul levels; no rule reads it.</summary>
public sealed class ShouHunUp(JsonElement root) : Table<ShouHunUpCfg>(root, ShouHunUpCfg.DeserializeShouHunUpCfg);

/// <summary>One beast-soul level.</summary>
public sealed class ShouHunUpCfg(JsonRow row) : TableRow(row)
{
    public int Hp { get; } = row.Int("hp");
    public int Def { get; } = row.Int("def");
    public int Atk { get; } = row.Int("atk");
    public int NeedLv { get; } = row.Int("needLv");

    public static ShouHunUpCfg DeserializeShouHunUpCfg(JsonRow row) => new(row);
}

/// <summary>Reserved for beast-soul talents; no rule reads it.</summary>
public sealed class ShouHunTianFuUp(JsonElement root)
    : Table<ShouHunTianFuUpCfg>(root, ShouHunTianFuUpCfg.DeserializeShouHunTianFuUpCfg);

/// <summary>One beast-soul talent.</summary>
public sealed class ShouHunTianFuUpCfg(JsonRow row) : TableRow(row)
{
    public string Des { get; } = row.Text("des");
    public int Ins { get; } = row.Int("ins");
    public IReadOnlyList<float> Insvalue { get; } = row.Floats("insvalue");
    public int Rate { get; } = row.Int("rate");
    public int Quality { get; } = row.Int("quality");

    public static ShouHunTianFuUpCfg DeserializeShouHunTianFuUpCfg(JsonRow row) => new(row);
}
