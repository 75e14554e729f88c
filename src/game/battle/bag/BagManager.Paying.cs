namespace Qingya.Game;

// One helper tests and pays every cost, so that no screen can pay half of one.
public sealed partial class BagManager
{
    /// <summary>Marks an unused slot in the item lists of table rows.</summary>
    public const int NoItem = -1;

    /// <summary>Pays the whole cost and answers true, or pays nothing and answers false.</summary>
    public bool TryPay(params IEnumerable<(int ItemId, long Count)> cost)
    {
        // Summed by item, so that two entries of one item cannot both pass the test on the same stock.
        var totals = cost
            .Where(entry => entry.ItemId != NoItem)
            .AggregateBy(entry => entry.ItemId, 0L, (sum, entry) => sum + entry.Count)
            .ToList();
        if (!totals.All(total => HasEnoughItem(total.Key, total.Value)))
        {
            return false;
        }

        foreach (var (itemId, count) in totals)
        {
            CostItem(itemId, count);
        }

        return true;
    }

    /// <summary>Pays the whole cost, or pays nothing and tells the player so.</summary>
    public bool PayOrRefuse(params IEnumerable<(int ItemId, long Count)> cost)
    {
        var isPaid = TryPay(cost);
        if (!isPaid)
        {
            TipManager.Instance.ShowMsg("资源不足");
        }

        return isPaid;
    }

    public bool TryPay(int itemId, long count) => TryPay((itemId, count));

    public bool TryPay(BagItemType item, long count) => TryPay(((int)item, count));

    /// <summary>Pays a cost given as a row's parallel lists of items and counts.</summary>
    public bool TryPay(IReadOnlyList<int> itemIds, IReadOnlyList<long> counts) =>
        TryPay(itemIds.Select((itemId, slot) => (itemId, counts[slot])));

    /// <summary>Pays a cost given as a row's parallel lists of items and counts.</summary>
    public bool TryPay(IReadOnlyList<int> itemIds, IReadOnlyList<int> counts) =>
        TryPay(itemIds.Select((itemId, slot) => (itemId, (long)counts[slot])));
}
