/*
 * Draws a cost as icon, name and amount. Show stores the cost and draws the whole line, and Update
 * then rewrites just the amount, so the figure follows the bag without another call from the
 * owner.
 */
namespace Qingya.Game;

/// <summary>One cost of the forge on one line, as needed against held, kept up to date.</summary>
internal sealed class CostEntry : Row
{
    private readonly ItemCell cell;
    private readonly Label itemName;
    private readonly Label amount;
    /// <summary>
    /// Null until the first Show; Update then does nothing, as the pattern there does not match
    /// null.
    /// </summary>
    private (int ItemId, long Count)? cost;

    public CostEntry(float iconSize)
    {
        Gap = iconSize / 5;
        Padding = new Insets(0, 0, Gap + 2, 0);
        Skin = Theme.SlotSkin;
        cell = Add(Cell(iconSize));
        itemName = Add(Text(size: 21).OneLine());
        amount = Add(Text(size: 21).OneLine().RightAligned().Grow());
    }

    /// <summary>Fills entries from a row's parallel lists of items and counts.</summary>
    public static void ShowAll(IEnumerable<CostEntry> entries, int[] items, int[] counts)
    {
        // Both arrays need at least as many elements as there are entries, or the indexing throws;
        // surplus elements are not shown.
        foreach (var (i, entry) in entries.Index())
        {
            entry.Show(items[i], counts[i]);
        }
    }

    public void Show(int itemId, long count)
    {
        // Must be set before the call to Update below, which reads it.
        cost = (itemId, count);
        var row = Cfg.Instance.Bag.Get(itemId);
        cell.ShowItem(itemId).Nameless();
        itemName.Text = row.Name;
        itemName.Color = Theme.Quality(row.Quality);
        Update();
    }

    protected override void Update()
    {
        if (cost is var (itemId, count))
        {
            var held = BagManager.Instance.GetItemNum(itemId);
            var have = Util.NumUnit(held);
            // The colour compares the full numbers, not the shortened texts, so two amounts that
            // print alike can still show as too few.
            amount.Text = $"{Util.NumUnit(count)}/{(held >= count ? Good(have) : Bad(have))}";
        }
    }
}
