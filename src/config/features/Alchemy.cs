namespace cfg.item;

/// <summary>The recipes that are brewed at once.</summary>
public sealed class DanFang(JsonElement root) : Table<DanFangCfg>(root, DanFangCfg.DeserializeDanFangCfg);

/// <summary>One instant recipe.</summary>
public sealed class DanFangCfg(JsonRow row) : TableRow(row)
{
    public string Icon { get; } = row.Text("icon");
    public string Name { get; } = row.Text("name");
    public string Desc { get; } = row.Text("desc");

    /// <summary>The experience that makes each product certain, or -1 for always.</summary>
    public int[] NeedExp { get; } = row.Ints("needExp");

    public int[] CreateItem { get; } = row.Ints("createItem");
    public int[] NeedItem { get; } = row.Ints("needItem");
    public int[] NeedNum { get; } = row.Ints("needNum");
    public bool IsLimit { get; } = row.Bool("isLimit");
    public bool IsDay { get; } = row.Bool("isDay");
    public int LimitNum { get; } = row.Int("LimitNum");
    public string Beizhu { get; } = row.Text("beizhu");
    public bool IsIns { get; } = row.Bool("isIns");
    public string InsDes { get; } = row.Text("insDes");
    public string Beizhu2 { get; } = row.Text("beizhu2");

    public static DanFangCfg DeserializeDanFangCfg(JsonRow row) => new(row);
}

/// <summary>The alchemy levels.</summary>
public sealed class LianDanLv(JsonElement root) : Table<LianDanLvCfg>(root, LianDanLvCfg.DeserializeLianDanLvCfg);

/// <summary>One alchemy level.</summary>
public sealed class LianDanLvCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The running total of experience that ends the level.</summary>
    public long NeedNum { get; } = row.Long("needNum");

    public static LianDanLvCfg DeserializeLianDanLvCfg(JsonRow row) => new(row);
}

/// <summary>The recipes of the pill furnace.</summary>
public sealed class NewDanFang(JsonElement root) : Table<NewDanFangCfg>(root, NewDanFangCfg.DeserializeNewDanFangCfg);

/// <summary>One furnace recipe and the bonus of each pill eaten.</summary>
public sealed class NewDanFangCfg(JsonRow row) : TableRow(row)
{
    public string Icon { get; } = row.Text("icon");
    public string Name { get; } = row.Text("name");
    public string OtherDes { get; } = row.Text("otherDes");

    /// <summary>Shown directly before the bonus.</summary>
    public string Desc { get; } = row.Text("desc");

    public int CreateItem { get; } = row.Int("createItem");
    public IReadOnlyList<int> NeedItem { get; } = row.Ints("needItem");
    public IReadOnlyList<int> NeedNum { get; } = row.Ints("needNum");

    /// <summary>Minutes a pill.</summary>
    public float NeedTime { get; } = row.Float("needTime");

    public int Ins { get; } = row.Int("ins");
    public int Insvalue { get; } = row.Int("insvalue");
    public int MaxUse { get; } = row.Int("maxUse");

    public static NewDanFangCfg DeserializeNewDanFangCfg(JsonRow row) => new(row);
}
