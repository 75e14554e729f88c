namespace cfg.item;

/// <summary>The fifteen days of the sign-in cycle.</summary>
public sealed class QianDao(JsonElement root) : Table<QianDaoCfg>(root, QianDaoCfg.DeserializeQianDaoCfg);

/// <summary>The reward of one day.</summary>
public sealed class QianDaoCfg(JsonRow row) : TableRow(row)
{
    public int 奖励ID { get; } = row.Int("奖励ID");
    public int 奖励数量 { get; } = row.Int("奖励数量");
    public int Quality { get; } = row.Int("quality");

    public static QianDaoCfg DeserializeQianDaoCfg(JsonRow row) => new(row);
}

/// <summary>The story collection.</summary>
public sealed class XiaoShuo(JsonElement root) : Table<XiaoShuoCfg>(root, XiaoShuoCfg.DeserializeXiaoShuoCfg);

/// <summary>One author.</summary>
public sealed class XiaoShuoCfg(JsonRow row) : TableRow(row)
{
    /// <summary>The author's name.</summary>
    public string Player { get; } = row.Text("player");

    /// <summary>The items that hold the stories.</summary>
    public int[] Wupinid { get; } = row.Ints("wupinid");

    public int NeedId { get; } = row.Int("needId");
    public int NeedNum { get; } = row.Int("needNum");

    public static XiaoShuoCfg DeserializeXiaoShuoCfg(JsonRow row) => new(row);
}
