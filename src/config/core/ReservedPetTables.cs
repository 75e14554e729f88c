namespace cfg.item;

/// <summary>Reserved for pet level costs; no rule reads it.</summary>
public sealed class PetLv(JsonElement root) : Table<PetLvCfg>(root, row => new(row));

/// <summary>One pet level cost.</summary>
public sealed class PetLvCfg(JsonRow row) : TableRow(row)
{
    public int[] NeedItem { get; } = row.Ints("needItem");
    public int[] NeedNum { get; } = row.Ints("needNum");
}

/// <summary>Reserved for pet unlocks; no rule reads it.</summary>
public sealed class PetUnlock(JsonElement root) : Table<PetUnlockCfg>(root, row => new(row));

/// <summary>One pet unlock.</summary>
public sealed class PetUnlockCfg(JsonRow row) : TableRow(row)
{
    public int[] RanVal { get; } = row.Ints("ranVal");
}

/// <summary>Reserved for beast-soul levels; no rule reads it.</summary>
public sealed class ShouHunUp(JsonElement root) : Table<ShouHunUpCfg>(root, row => new(row));

/// <summary>One beast-soul level.</summary>
public sealed class ShouHunUpCfg(JsonRow row) : TableRow(row)
{
    public int Hp { get; } = row.Int("hp");
    public int Def { get; } = row.Int("def");
    public int Atk { get; } = row.Int("atk");
    public int NeedLv { get; } = row.Int("needLv");
}

/// <summary>Reserved for beast-soul talents; no rule reads it.</summary>
public sealed class ShouHunTianFuUp(JsonElement root) : Table<ShouHunTianFuUpCfg>(root, row => new(row));

/// <summary>One beast-soul talent.</summary>
public sealed class ShouHunTianFuUpCfg(JsonRow row) : TableRow(row)
{
    public string Des { get; } = row.Text("des");
    public int Ins { get; } = row.Int("ins");
    public IReadOnlyList<float> Insvalue { get; } = row.Floats("insvalue");
    public int Rate { get; } = row.Int("rate");
    public int Quality { get; } = row.Int("quality");
}
