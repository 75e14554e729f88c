namespace cfg.item;

/// <summary>The magic treasures.</summary>
public sealed class FaBao(JsonElement root) : Table<FaBaoCfg>(root, FaBaoCfg.DeserializeFaBaoCfg);

/// <summary>One magic treasure; arrays hold one entry a level.</summary>
public sealed class FaBaoCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Icon { get; } = row.Text("icon");
    public string Desc { get; } = row.Text("desc");
    public int Quality { get; } = row.Int("quality");

    /// <summary>The item that activates it.</summary>
    public int JihuoId { get; } = row.Int("jihuoId");

    public int JihuoNum { get; } = row.Int("jihuoNum");
    public int Baseins { get; } = row.Int("baseins");
    public float[] Basevalue { get; } = row.Floats("basevalue");
    public int Otherins1 { get; } = row.Int("otherins1");

    /// <summary>The cap of the first rolled bonus.</summary>
    public int[] Otherval1 { get; } = row.Ints("otherval1");

    /// <summary>The attribute of the second rolled bonus, or -1.</summary>
    public int Otherins2 { get; } = row.Int("otherins2");

    public float[] Otherval2 { get; } = row.Floats("otherval2");

    /// <summary>The attribute of the third rolled bonus, or -1.</summary>
    public int Otherins3 { get; } = row.Int("otherins3");

    public float[] Otherval3 { get; } = row.Floats("otherval3");
    public int[] KillNum { get; } = row.Ints("killNum");
    public string Beizhu { get; } = row.Text("beizhu");
    public string Beizhu3 { get; } = row.Text("beizhu3");

    public static FaBaoCfg DeserializeFaBaoCfg(JsonRow row) => new(row);
}

/// <summary>The level costs of one grade; arrays hold one entry a level.</summary>
public abstract class GradeCostRow(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Needitem { get; } = row.Int("needitem");
    public int[] NeedNum { get; } = row.Ints("needNum");

    /// <summary>The kills that must be charged first.</summary>
    public int[] Needkill { get; } = row.Ints("needkill");
}

/// <summary>The level costs of magic treasures, by grade.</summary>
public sealed class FaBaoLv(JsonElement root) : Table<FaBaoLvCfg>(root, FaBaoLvCfg.DeserializeFaBaoLvCfg);

/// <summary>The level costs of one treasure grade.</summary>
public sealed class FaBaoLvCfg(JsonRow row) : GradeCostRow(row)
{
    public static FaBaoLvCfg DeserializeFaBaoLvCfg(JsonRow row) => new(row);
}
