namespace Qingya.Game;

/// <summary>One ingredient of a cost that reads needed over held; the held count is green when enough.</summary>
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

    /// <summary>Writes the need digit by digit, not in "万" and "亿".</summary>
    public bool IsNeedInFull { get; init; }

    /// <summary>The same for the held count.</summary>
    public bool IsHeldInFull { get; init; }

    public NeedSlot Show(int itemId, long needed)
    {
        if (shownItem != itemId)
        {
            shownItem = itemId;
            var row = Cfg.Instance.Bag.Get(itemId);
            cell.ShowItem(itemId).Nameless();
            name.Colored(Theme.Quality(row.Quality)).Text = row.Name;
        }

        var held = BagManager.Instance.GetItemNum(itemId);
        var need = IsNeedInFull ? $"{needed}" : Util.NumUnit(needed);
        var have = IsHeldInFull ? $"{held}" : Util.NumUnit(held);
        num.Text = $"{need}/{(held >= needed ? Good(have) : Bad(have))}";
        return this;
    }
}
