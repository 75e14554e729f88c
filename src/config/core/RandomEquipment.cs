namespace cfg.item;

/// <summary>The definitions of equipment with random attributes.</summary>
public sealed class Equip(JsonElement root) : Table<EquipCfg>(root, EquipCfg.DeserializeEquipCfg);

/// <summary>One equipment definition.</summary>
public sealed class EquipCfg(JsonRow row) : TableRow(row)
{
    public int Slot { get; } = row.Int("slot");
    public string Tips { get; } = row.Text("tips");
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");
    public string Icon { get; } = row.Text("icon");
    public int Rank { get; } = row.Int("rank");
    public int Lv { get; } = row.Int("lv");

    /// <summary>One group a quality, from quality 1 without gaps.</summary>
    public IReadOnlyList<QltyAttrs> RandQlty { get; } = row.Records("randQlty", QltyAttrs.DeserializeQltyAttrs);

    /// <summary>Pairs of an attribute quality and its weight.</summary>
    public FloatPair[] RandAttrQlty { get; } = row.Pairs("randAttrQlty");

    public int AttrLib { get; } = row.Int("attrLib");

    /// <summary>The drop group within this table.</summary>
    public int RewardId { get; } = row.Int("rewardId");

    public int RewardRate { get; } = row.Int("rewardRate");

    public static EquipCfg DeserializeEquipCfg(JsonRow row) => new(row);
}

/// <summary>One quality that a piece can roll, with its base attributes.</summary>
public sealed class QltyAttrs(JsonRow row) : BeanBase
{
    public int Qlty { get; } = row.Int("qlty");
    public int Weight { get; } = row.Int("weight");
    public IReadOnlyList<AttrRandomValue> Attrs { get; } =
        row.Records("attrs", AttrRandomValue.DeserializeAttrRandomValue);

    public static QltyAttrs DeserializeQltyAttrs(JsonRow row) => new(row);
}

/// <summary>The span of one base attribute, both ends included.</summary>
public sealed class AttrRandomValue(JsonRow row) : BeanBase
{
    public int Type { get; } = row.Int("type");
    public int Min { get; } = row.Int("min");
    public int Max { get; } = row.Int("max");

    public static AttrRandomValue DeserializeAttrRandomValue(JsonRow row) => new(row);
}

/// <summary>How many random attributes each quality has.</summary>
public sealed class EquipQlty(JsonElement root) : Table<EquipQltyCfg>(root, EquipQltyCfg.DeserializeEquipQltyCfg);

/// <summary>One equipment quality.</summary>
public sealed class EquipQltyCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The least and the most.</summary>
    public int[] RandAttrCount { get; } = row.Ints("randAttrCount");

    public string Icon { get; } = row.Text("icon");

    public static EquipQltyCfg DeserializeEquipQltyCfg(JsonRow row) => new(row);
}

/// <summary>The pools of random attributes.</summary>
public sealed class EquipAttrLib(JsonElement root)
    : Table<EquipAttrLibCfg>(root, EquipAttrLibCfg.DeserializeEquipAttrLibCfg);

/// <summary>One pool of random attributes.</summary>
public sealed class EquipAttrLibCfg(JsonRow row) : TableRow(row)
{
    /// <summary>Pairs of an <see cref="EquipAttrValue"/> id and its weight.</summary>
    public IReadOnlyList<FloatPair> AttrGroup { get; } = row.Pairs("attrGroup");

    public string Beizhu { get; } = row.Text("beizhu");

    public static EquipAttrLibCfg DeserializeEquipAttrLibCfg(JsonRow row) => new(row);
}

/// <summary>The value spans of the random attributes.</summary>
public sealed class EquipAttrValue(JsonElement root)
    : Table<EquipAttrValueCfg>(root, EquipAttrValueCfg.DeserializeEquipAttrValueCfg);

/// <summary>One random attribute; the id modulo 100 names the attribute.</summary>
public sealed class EquipAttrValueCfg(JsonRow row) : TableRow(row)
{
    public string 备注 { get; } = row.Text("备注");

    /// <summary>The least and the most, by attribute quality.</summary>
    public FloatPair[] ValueSpan { get; } = row.Pairs("valueSpan");

    public static EquipAttrValueCfg DeserializeEquipAttrValueCfg(JsonRow row) => new(row);
}
