namespace cfg.item;

/// <summary>The martial skills, cast in battle.</summary>
public sealed class NewSkill(JsonElement root) : Table<NewSkillCfg>(root, NewSkillCfg.DeserializeNewSkillCfg);

/// <summary>One martial skill; arrays hold one entry a level.</summary>
public sealed class NewSkillCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The cool-down in seconds.</summary>
    public float SkillCD { get; } = row.Float("SkillCD");

    public string Desc { get; } = row.Text("desc");
    public string Icon { get; } = row.Text("icon");
    public string SkillPrefab { get; } = row.Text("skillPrefab");

    /// <summary>How many targets a cast picks.</summary>
    public int SkillAtkNumType { get; } = row.Int("skillAtkNumType");

    /// <summary>Attack in percent.</summary>
    public int[] AtkPerect { get; } = row.Ints("atkPerect");

    /// <summary>Life steal in percent.</summary>
    public int[] AtkXx { get; } = row.Ints("atkXx");

    /// <summary>Armour piercing in percent.</summary>
    public int[] ChuanTou { get; } = row.Ints("ChuanTou");

    public int[] NeedNum { get; } = row.Ints("needNum");
    public int[] BaojiRate { get; } = row.Ints("BaojiRate");
    public int Type { get; } = row.Int("type");
    public int Quality { get; } = row.Int("quality");
    public int MaxLv { get; } = row.Int("maxLv");
    public int NeedItem { get; } = row.Int("needItem");

    /// <summary>The minutes that learning the next level takes.</summary>
    public IReadOnlyList<float> NeedItemNum { get; } = row.Floats("needItemNum");

    public static NewSkillCfg DeserializeNewSkillCfg(JsonRow row) => new(row);
}

/// <summary>The divine abilities: passive bonuses.</summary>
public sealed class ShenTong(JsonElement root) : Table<ShenTongCfg>(root, ShenTongCfg.DeserializeShenTongCfg);

/// <summary>One divine ability; lists hold one entry a level.</summary>
public sealed class ShenTongCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Icon { get; } = row.Text("icon");

    /// <summary>Its tab on the skill screen, from 1.</summary>
    public int Type { get; } = row.Int("type");

    public int Quality { get; } = row.Int("quality");
    public int MaxLv { get; } = row.Int("maxLv");
    public int NeedItem { get; } = row.Int("needItem");
    public string Desc { get; } = row.Text("desc");

    /// <summary>The minutes that learning the next level takes.</summary>
    public IReadOnlyList<float> NeedItemNum { get; } = row.Floats("needItemNum");

    public int Ins { get; } = row.Int("ins");
    public IReadOnlyList<int> InsValue { get; } = row.Ints("insValue");
    public string Baizhu2 { get; } = row.Text("baizhu2");

    public static ShenTongCfg DeserializeShenTongCfg(JsonRow row) => new(row);
}
