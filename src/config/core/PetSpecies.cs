namespace cfg.item;

/// <summary>The pet species.</summary>
public sealed class Pet(JsonElement root) : Table<PetCfg>(root, PetCfg.DeserializePetCfg);

/// <summary>One species; comprehension, growth and aptitudes are spans that exclude their end.</summary>
public sealed class PetCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");
    public string Lihui { get; } = row.Text("lihui");

    /// <summary>Its way of fighting, 1 to 7.</summary>
    public int Pettype { get; } = row.Int("pettype");

    /// <summary>The quality it starts with.</summary>
    public int Type { get; } = row.Int("type");

    /// <summary>Attacks a second.</summary>
    public float Speed { get; } = row.Float("speed");

    public int BaseDef { get; } = row.Int("baseDef");
    public int BaseHp { get; } = row.Int("baseHp");
    public int BaseAtk { get; } = row.Int("baseAtk");

    /// <summary>The span of comprehension.</summary>
    public int[] Wuxing { get; } = row.Ints("wuxing");

    /// <summary>The span of growth.</summary>
    public int[] ChenZhang { get; } = row.Ints("chenZhang");

    public int[] AtkZj { get; } = row.Ints("atkZj");
    public int[] DefZj { get; } = row.Ints("defZj");
    public int[] HpZj { get; } = row.Ints("hpZj");

    /// <summary>The figure of generations 1 and 2.</summary>
    public string Model1 { get; } = row.Text("model1");

    public int Model1Scale { get; } = row.Int("model1Scale");
    public int Model1Rotate { get; } = row.Int("model1Rotate");
    public int Model1offest { get; } = row.Int("model1offest");

    /// <summary>The figure of generations 3 to 5.</summary>
    public string Model2 { get; } = row.Text("model2");

    public int Model2Scale { get; } = row.Int("model2Scale");
    public int Model2Rotate { get; } = row.Int("model2Rotate");
    public int Model2offest { get; } = row.Int("model2offest");

    /// <summary>The figure from generation 6 on.</summary>
    public string Model3 { get; } = row.Text("model3");

    public int Model3Scale { get; } = row.Int("model3Scale");
    public int Model3Rotate { get; } = row.Int("model3Rotate");
    public int Model3offest { get; } = row.Int("model3offest");
    public string SkillModel { get; } = row.Text("skillModel");
    public string Icon { get; } = row.Text("icon");
    public int[] Skill { get; } = row.Ints("skill");
    public int[] SkilLimitLev { get; } = row.Ints("skilLimitLev");

    public static PetCfg DeserializePetCfg(JsonRow row) => new(row);
}
