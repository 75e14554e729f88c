namespace Qingya.Game;

/// <summary>What something costs: each item as held against needed, two to a line.</summary>
public sealed class CostRow : Column
{
    private (int ItemId, long Count)[] shown = [];

    public CostRow() => Gap = 8;

    public CostRow Show(int itemId, long count) => Show([(itemId, count)]);

    public CostRow Show(BagItemType item, long count) => Show((int)item, count);

    public CostRow Show(IEnumerable<int> itemIds, IEnumerable<long> counts) => Show(itemIds.Zip(counts));

    public CostRow Show(IEnumerable<int> itemIds, IEnumerable<int> counts) =>
        Show(itemIds, counts.Select(count => (long)count));

    /// <summary>
    /// Shows a cost; an empty one shows nothing. Showing the same again is free, so it may be done often.
    /// </summary>
    public CostRow Show(IEnumerable<(int ItemId, long Count)> cost)
    {
        (int ItemId, long Count)[] wanted = [.. cost.Where(part => part.ItemId > 0)];
        if (!wanted.SequenceEqual(shown))
        {
            shown = wanted;
            ReplaceChildren(wanted
                .Select(part => new Holding(part.ItemId, part.Count))
                .Chunk(2)
                .Select(line => Actions(line)));
        }

        return this;
    }
}
