namespace cfg.item;

/// <summary>The kinds of forged piece.</summary>
public sealed class NewEquipBase(JsonElement root)
    : Table<NewEquipBaseCfg>(root, NewEquipBaseCfg.DeserializeNewEquipBaseCfg);

/// <summary>One kind of forged piece and the stats it carries.</summary>
public sealed class NewEquipBaseCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Beizhu { get; } = row.Text("beizhu");
    public int EquipType { get; } = row.Int("equipType");
    public int Attr1 { get; } = row.Int("attr1");
    public int Attr2 { get; } = row.Int("attr2");
    public int Attr3 { get; } = row.Int("attr3");
    public int OthIns1 { get; } = row.Int("othIns1");

    /// <summary>The extra stat stays below this.</summary>
    public int OtherInsValue1 { get; } = row.Int("otherInsValue1");

    /// <summary>The positions it can be forged for.</summary>
    public int[] Pos { get; } = row.Ints("pos");

    public static NewEquipBaseCfg DeserializeNewEquipBaseCfg(JsonRow row) => new(row);
}

/// <summary>The looks of forged pieces.</summary>
public sealed class NewEquipIcon(JsonElement root)
    : Table<NewEquipIconCfg>(root, NewEquipIconCfg.DeserializeNewEquipIconCfg);

/// <summary>One look of a forged piece.</summary>
public sealed class NewEquipIconCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Icon { get; } = row.Text("icon");
    public int[] Quality { get; } = row.Ints("quality");

    /// <summary>The <see cref="NewEquipBase"/> row it belongs to.</summary>
    public int LinkKey { get; } = row.Int("linkKey");

    public static NewEquipIconCfg DeserializeNewEquipIconCfg(JsonRow row) => new(row);
}

/// <summary>The forge levels.</summary>
public sealed class NewEquipRate(JsonElement root)
    : Table<NewEquipRateCfg>(root, NewEquipRateCfg.DeserializeNewEquipRateCfg);

/// <summary>One forge level; A to J are the odds in percent of qualities 0 to 9.</summary>
public sealed class NewEquipRateCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Beizhu { get; } = row.Text("beizhu");

    /// <summary>What one forging costs.</summary>
    public int[] CostItem { get; } = row.Ints("costItem");

    public int[] CostNum { get; } = row.Ints("costNum");

    /// <summary>What raising the forge costs.</summary>
    public int[] NeedItem { get; } = row.Ints("needItem");

    public int[] NeedNum { get; } = row.Ints("needNum");

    /// <summary>The seconds that the raise takes.</summary>
    public int NeedTime { get; } = row.Int("needTime");

    public float LevelA { get; } = row.Float("levelA");
    public float LevelB { get; } = row.Float("levelB");
    public float LevelC { get; } = row.Float("levelC");
    public float LevelD { get; } = row.Float("levelD");
    public float LevelE { get; } = row.Float("levelE");
    public float LevelF { get; } = row.Float("levelF");
    public float LevelG { get; } = row.Float("levelG");
    public float LevelH { get; } = row.Float("levelH");
    public float LevelI { get; } = row.Float("levelI");
    public float LevelJ { get; } = row.Float("levelJ");

    public static NewEquipRateCfg DeserializeNewEquipRateCfg(JsonRow row) => new(row);
}

/// <summary>The base values of forged stats, by position from realm level 1.</summary>
public sealed class NewEquipIns(JsonElement root)
    : Table<NewEquipInsCfg>(root, NewEquipInsCfg.DeserializeNewEquipInsCfg);

/// <summary>The base values at one realm level.</summary>
public sealed class NewEquipInsCfg(JsonRow row) : TableRow(row)
{
    public int Hp { get; } = row.Int("hp");
    public int Atk { get; } = row.Int("atk");
    public int Def { get; } = row.Int("def");

    public static NewEquipInsCfg DeserializeNewEquipInsCfg(JsonRow row) => new(row);
}

/// <summary>The forging furnaces.</summary>
public sealed class QiLu(JsonElement root) : Table<QiLuCfg>(root, QiLuCfg.DeserializeQiLuCfg);

/// <summary>One furnace.</summary>
public sealed class QiLuCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Quality { get; } = row.Int("quality");
    public string Icon { get; } = row.Text("icon");

    /// <summary>The percent of the base value added to each stat's upper bound.</summary>
    public int Ins { get; } = row.Int("ins");

    public string Desc { get; } = row.Text("desc");

    public static QiLuCfg DeserializeQiLuCfg(JsonRow row) => new(row);
}
