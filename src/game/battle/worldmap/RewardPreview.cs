namespace Qingya.Game;

/// <summary>The items that some reward groups can yield. A click on one tells what it is.</summary>
public sealed class RewardPreview : Column
{
    private const int PerLine = 4;

    public RewardPreview() => Gap = 6;

    /// <summary>Shows the groups in order. -1 stands for no group, and for an empty slot in one.</summary>
    public void Show(params IEnumerable<int> rewardIds)
    {
        var cells = rewardIds
            .Where(id => id != BagManager.NoItem)
            .SelectMany(id => Cfg.Instance.Reward.Get(id).ItemId1)
            .Where(itemId => itemId != BagManager.NoItem)
            .Select(itemId => Item(itemId, size: 76).Width(134))
            .ToList();

        // Shared out evenly, so that no line is left with a single item.
        var lineCount = Math.Max((cells.Count + PerLine - 1) / PerLine, 1);
        var lines = cells
            .Chunk(Math.Max((cells.Count + lineCount - 1) / lineCount, 1))
            .Select<Widget[], Widget>(line => Row(line).Gap(4).Justify(Justify.Center));
        ReplaceChildren(lines.DefaultIfEmpty(Quiet("此处没有物品产出").Centered()));
    }
}
