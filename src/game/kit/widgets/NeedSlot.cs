namespace Qingya.Game;

/// <summary>One ingredient of the home's costs, which read needed over held. The held count is green when it is enough.</summary>
public sealed class NeedSlot : Row
{
    private readonly ItemCell cell = Cell(60);
    private readonly Label name = Text(size: 21).Named("name").OneLine();
    private readonly Label num = Text(size: 22).Named("num").OneLine();
    private int shownItem;

    public NeedSlot()
    {
        Gap = 8;
        AddRange([cell, Lines(name, num).Gap(0)]);
    }

    /// <param name="itemId">The ingredient.</param>
    /// <param name="needed">How much of it is needed.</param>
    /// <param name="inFull">Writes the counts digit by digit, not in "万" and "亿".</param>
    public NeedSlot Show(int itemId, long needed, bool inFull = false)
    {
        if (shownItem != itemId)
        {
            shownItem = itemId;
            var row = Cfg.Instance.Bag.Get(itemId);
            cell.ShowItem(itemId).Nameless();
            name.Colored(Theme.Quality(row.Quality)).Text = row.Name;
        }

        var held = BagManager.Instance.GetItemNum(itemId);
        var (need, have) = inFull ? ($"{needed}", $"{held}") : (Util.NumUnit(needed), Util.NumUnit(held));
        num.Text = $"{need}/{(held >= needed ? Good(have) : Bad(have))}";
        return this;
    }
}
