/*
 * Shows a price in one item above the button that the caller passes in. Show stores the price,
 * fills in the parts that depend on the item and calls Update, which reads the bag and rewrites
 * the count line alone. A shortage changes only the colour of the held count; the button itself is
 * left as it was.
 */
namespace Qingya.Game;

/// <summary>A button under its price in one item, with how much of that the player holds kept up to date.</summary>
public sealed class PricedButton : Column
{
    private readonly ItemCell cell = Cell(56);
    private readonly Label name = Text(size: 21).Named("name").OneLine();
    private readonly Label num = Text(size: 21).Named("num").OneLine();
    private (int ItemId, long Count) price;

    public PricedButton(TextButton button)
    {
        Button = button;
        Gap = 6;
        AddRange([Row(cell, Column(name, num).Gap(0)).Gap(8).Justify(Justify.Center), button]);
    }

    public TextButton Button { get; }

    public PricedButton Show(int itemId, long count)
    {
        price = (itemId, count);
        var item = Cfg.Instance.Bag.Get(itemId);
        cell.ShowItem(itemId).Nameless();
        name.Colored(Theme.Quality(item.Quality)).Text = item.Name;
        Update();
        return this;
    }

    public PricedButton Show(BagItemType item, long count) => Show((int)item, count);

    protected override void Update()
    {
        var held = BagManager.Instance.GetItemNum(price.ItemId);
        var have = $"持有{Util.NumUnit(held)}";
        // Holding exactly the price counts as enough: with a count of 5, holding 5 is Good and 4
        // is Bad.
        num.Text = $"X{price.Count} {(held >= price.Count ? Good(have) : Bad(have))}";
    }
}
