/*
 * Rebuilds the row on each Refresh, with the name looked up in the table and the count marked by
 * whether the bag holds enough, and returns itself for chaining.
 */
namespace Qingya.Game;

/// <summary>One material of a refining cost.</summary>
internal sealed class MatItem : Row
{
    public MatItem Refresh(int itemID, int count)
    {
        var isEnough = BagManager.Instance.HasEnoughItem(itemID, count);
        ReplaceChildren(
        [
            Item(itemID, size: 68).Nameless(),
            Column(Text(Cfg.Instance.Bag.Get(itemID).Name, 22).OneLine(), Text(isEnough ? Good(count) : Bad(count)))
                .Gap(0),
        ]);
        return this.Gap(Spacing);
    }
}
