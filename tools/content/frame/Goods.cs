namespace Qingya.Tool;

/// <summary>So many of an item: a prize, an article or a price.</summary>
public readonly record struct Goods(int Item, int Count = 1)
{
    /// <summary>What so many days of idling bring of a material.</summary>
    public static Goods Days(int item, double days) => new(item, Supply.Days(item, days));

    /// <summary>The spirit stones that so many minutes bring at a realm level.</summary>
    public static Goods Stones(int level, double minutes) => new(Items.Stones, Pace.Stones(level, minutes));

    public static implicit operator Goods((int Item, int Count) pair) => new(pair.Item, pair.Count);
}

/// <summary>Splits a list of goods into the two parallel columns that rows keep it in.</summary>
public static class GoodsColumns
{
    public static int[] Ids(this IEnumerable<Goods> goods) => [.. goods.Select(each => each.Item)];

    public static int[] Counts(this IEnumerable<Goods> goods) => [.. goods.Select(each => each.Count)];
}
