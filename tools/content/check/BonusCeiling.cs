namespace Qingya.Tool;

/// <summary>The most that the rows can add to each attribute of one profession, with everything at its top.</summary>
internal sealed class BonusCeiling
{
    private const int WornPieces = 6;
    private const int PillsOfAKind = 50;
    private const int TopTreasureLevel = 45;
    private const int NodeCap = 500;
    private const int TopForgedQuality = 9;

    private static readonly AttrType[] Elements =
        [AttrType.ATK, AttrType.HP, AttrType.DEF, AttrType.XiuLian, AttrType.NianLiPer];

    private readonly Inspection tables;
    private readonly List<Share> shares = [];

    public BonusCeiling(Inspection tables, CheckedRow profession)
    {
        this.tables = tables;

        shares.AddRange(SharesOf(profession, "insA", "insValueA", times: tables["ZhiYeUp"].Count));
        shares.AddRange(SharesOf(profession, "insB", "insValueB", times: tables["ZhiYeUp"].Count));

        // These all count at once.
        Add("ShenTong", "ins", "insValue");
        Add("LianTi", "ins", "insVal");
        Add("TuJian", "ins", "insValue");
        Add("LingBao", "ins", "insValue", times: TopTreasureLevel);
        Add("LingBao", "baseIns", "baseInsValue", times: TopTreasureLevel);
        Add("WuJin", "ins", "insvalue", times: NodeCap);

        // Of these only one row counts, or as many as there are worn pieces to carry them.
        Add("XinFa", "insType1", "insValue1", atOnce: 1);
        Add("XinFa", "insType2", "insValue2", atOnce: 1);
        Add("VIP", "ins", "insValue", atOnce: 1);
        Add("ZhenFa", "ins", "insvalue", atOnce: 1);
        Add("ZhenFaIns", "ins", "insValue", atOnce: 2);
        Add("TaoZhuang", "Ains", "AinsValue", atOnce: 3);
        Add("TaoZhuang", "Bins", "BinsValue", atOnce: 1);
        Add("NewEquipBase", "othIns1", "otherInsValue1", times: WornPieces, atOnce: 1);

        Add("NewDanFang", "ins", "insvalue", times: PillsOfAKind * Factor(AttrType.DanYaoImpro));
        if (tables["WuXing"].All is [.., var top])
        {
            var amounts = top.Numbers("addNum");
            shares.AddRange(Elements.Zip(amounts, (type, amount) => new Share(type, amount, top, "addNum")));
        }

        AddForged(AttrType.ATK, "atk");
        AddForged(AttrType.HP, "hp");
        AddForged(AttrType.DEF, "def");
    }

    public double this[AttrType type] => shares.Where(share => share.Type == type).Sum(share => share.Amount);

    /// <summary>A percentage as the factor that it multiplies by.</summary>
    public double Factor(AttrType percent) => 1 + this[percent] / 100;

    /// <summary>Lays a total that is too high at the door of the row that adds the most to it.</summary>
    public void Demand(bool holds, AttrType type, string problem)
    {
        var largest = shares.Where(share => share.Type == type).MaxBy(share => share.Amount);
        largest?.Row.Demand(holds, largest.Key, problem);
    }

    private void Add(string table, string typeKey, string amountKey, double times = 1, int atOnce = int.MaxValue) =>
        shares.AddRange(tables[table].All.SelectMany(row => SharesOf(row, typeKey, amountKey, times))
            .GroupBy(share => share.Type)
            .SelectMany(group => group.OrderByDescending(share => share.Amount).Take(atOnce)));

    /// <summary>A row has one attribute with a value for each level, or several with one value each.</summary>
    private static IEnumerable<Share> SharesOf(CheckedRow row, string typeKey, string amountKey, double times)
    {
        var types = row.Ints(typeKey);
        var amounts = types.Length == 1 ? [row.Numbers(amountKey).DefaultIfEmpty().Max()] : row.Numbers(amountKey);
        return types.Zip(amounts, (type, amount) => new Share((AttrType)type, amount * times, row, amountKey));
    }

    private void AddForged(AttrType type, string key)
    {
        var percent = Most("QiangHua", "attrPercent") + Most("QiLu", "ins") + this[AttrType.EquipCreateBase];
        var roll = 1 + TopForgedQuality * 0.2 + percent / 100;
        var stats = Enumerable.Range(0, WornPieces).Sum(position => tables.Typed.NewEquipBase.DataList
            .Where(piece => piece.Pos.Contains(position))
            .Select(piece => new[] { piece.Attr1, piece.Attr2, piece.Attr3 }.Count(stat => stat == (int)type))
            .DefaultIfEmpty().Max());
        if (tables["NewEquipIns"].All.MaxBy(row => row.Number(key)) is { } best)
        {
            shares.Add(new(type, best.Number(key) * roll * stats, best, key));
        }
    }

    private int Most(string table, string key) => tables[table].Column(key).DefaultIfEmpty().Max();

    /// <summary>What one row adds to one attribute.</summary>
    private sealed record Share(AttrType Type, double Amount, CheckedRow Row, string Key);
}
