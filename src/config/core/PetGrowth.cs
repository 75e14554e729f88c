namespace cfg.item;

/// <summary>The base stats of each pet level.</summary>
public sealed class PetIns(JsonElement root) : Table<PetInsCfg>(root, PetInsCfg.DeserializePetInsCfg);

/// <summary>The base stats at one pet level.</summary>
public sealed class PetInsCfg(JsonRow row) : TableRow(row)
{
    public int Hp { get; } = row.Int("hp");
    public int Def { get; } = row.Int("def");
    public int Atk { get; } = row.Int("atk");
    public int NeedLv { get; } = row.Int("needLv");

    public static PetInsCfg DeserializePetInsCfg(JsonRow row) => new(row);
}

/// <summary>The base values of pet equipment, by realm level.</summary>
public sealed class PetEquipIns(JsonElement root) : Table<PetEquipCfg>(root, PetEquipCfg.DeserializePetEquipCfg);

/// <summary>The base values of a piece that drops at one realm level.</summary>
public sealed class PetEquipCfg(JsonRow row) : TableRow(row)
{
    public int Hp { get; } = row.Int("hp");
    public int Atk { get; } = row.Int("atk");
    public int Def { get; } = row.Int("def");

    public static PetEquipCfg DeserializePetEquipCfg(JsonRow row) => new(row);
}

/// <summary>The pet skill books.</summary>
public sealed class PetSkill(JsonElement root) : Table<PetSkillCfg>(root, PetSkillCfg.DeserializePetSkillCfg);

/// <summary>One pet skill book.</summary>
public sealed class PetSkillCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Icon { get; } = row.Text("icon");
    public int Quality { get; } = row.Int("quality");
    public int Type { get; } = row.Int("type");
    public int Ins { get; } = row.Int("ins");
    public int InsValue { get; } = row.Int("insValue");
    public string Desc { get; } = row.Text("desc");

    public static PetSkillCfg DeserializePetSkillCfg(JsonRow row) => new(row);
}

/// <summary>The pet bloodlines; each id is its position from 1.</summary>
public sealed class PetXueMai(JsonElement root) : Table<PetXueMaiCfg>(root, PetXueMaiCfg.DeserializePetXueMaiCfg);

/// <summary>One bloodline and the caps of its three stats.</summary>
public sealed class PetXueMaiCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public float Gengu { get; } = row.Float("gengu");
    public float Naili { get; } = row.Float("naili");
    public float Tizhi { get; } = row.Float("tizhi");
    public int Quality { get; } = row.Int("quality");
    public int Type { get; } = row.Int("type");

    /// <summary>Evolving gives a bloodline from element 0 to element 3.</summary>
    public int[] Jinhua { get; } = row.Ints("jinhua");

    /// <summary>Its picture.</summary>
    public string Bg { get; } = row.Text("bg");

    public static PetXueMaiCfg DeserializePetXueMaiCfg(JsonRow row) => new(row);
}
