namespace cfg.item;

/// <summary>The mind methods, of which one is equipped.</summary>
public sealed class XinFa(JsonElement root) : Table<XinFaCfg>(root, XinFaCfg.DeserializeXinFaCfg);

/// <summary>One mind method; arrays hold one entry a level.</summary>
public sealed class XinFaCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public string Icon { get; } = row.Text("icon");
    public string Desc { get; } = row.Text("desc");
    public int Quality { get; } = row.Int("quality");
    public int Type { get; } = row.Int("type");

    /// <summary>The attribute of the first bonus, or -1.</summary>
    public int InsType1 { get; } = row.Int("insType1");

    public int[] InsValue1 { get; } = row.Ints("insValue1");
    public string Des1 { get; } = row.Text("des1");

    /// <summary>The attribute of the second bonus, or -1.</summary>
    public int InsType2 { get; } = row.Int("insType2");

    public int[] InsValue2 { get; } = row.Ints("insValue2");
    public string Des2 { get; } = row.Text("des2");
    public int MaxLv { get; } = row.Int("maxLv");
    public int NeedItem { get; } = row.Int("needItem");
    public long[] NeedItemNum { get; } = row.Longs("needItemNum");
    public int LearnSkillId { get; } = row.Int("LearnSkillId");
    public string EfectDes { get; } = row.Text("efectDes");
    public string Beizhu { get; } = row.Text("beizhu");
    public int Iscreate { get; } = row.Int("iscreate");
    public string Createdes { get; } = row.Text("createdes");

    public static XinFaCfg DeserializeXinFaCfg(JsonRow row) => new(row);
}
