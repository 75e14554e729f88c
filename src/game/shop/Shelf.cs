namespace Qingya.Game;

/// <summary>The pieces that every shop's cards are made of.</summary>
public static class Shelf
{
    /// <summary>The icon of the server currency.</summary>
    public const string CurrencyIcon = "RMB";

    /// <summary>An item's name in the colour of its quality.</summary>
    public static Label NameOf(int itemId, float size = 25)
    {
        var item = Cfg.Instance.Bag.Get(itemId);
        return Text(item.Name, size).Named("name").Colored(Theme.Quality(item.Quality)).OneLine();
    }

    /// <summary>An item's name, "*" and a count.</summary>
    public static Label Lot(int itemId, long count, float size = 22) =>
        NameOf(itemId, size).With(label => label.Text += $"*{count}");

    /// <summary>Pairs the two reward columns of a row.</summary>
    public static IEnumerable<(int ItemId, long Count)> Pairs(IEnumerable<int> itemIds, IEnumerable<int> counts) =>
        itemIds.Zip(counts, (id, count) => (id, (long)count));

    /// <summary>An upright card, for goods that stand several to a line.</summary>
    public static Column Tile(params IEnumerable<Widget> children) =>
        Column(children).Gap(6).Pad(6, 12).Skinned(Theme.CardSkin);

    /// <summary>A buy button that carries its price.</summary>
    public static Button PriceButton(string icon, string price, Action onClick) =>
        BuyButton(onClick, Icon(icon, 32).Named("icon"), Text(price, 23).Named("num").Bold().OneLine());

    public static Button BuyButton(Action onClick, params IEnumerable<Widget> face) =>
        Clickable(Row(face).Gap(6).Justify(Justify.Center).Pad(14, 0), onClick)
            .Holding(new ButtonZoom())
            .Named("Button")
            .Height(48)
            .Skinned(Theme.JadeSkin)
            .At(Anchor.Center)
            .With(button => (button.MinWidth, button.Radius) = (148, BoxSkin.Pill));

    /// <summary>The button of something that is bought with real money.</summary>
    public static TextButton MoneyButton(int yuan, Action onClick) => MainButton($"{yuan}元", onClick);

    /// <summary>Says from which realm something can be had.</summary>
    public static Label Lock(int level) => Quiet($"{Util.GetLvNameByLv(level)}可购").OneLine();

    /// <summary>The mark of a reward that has been taken.</summary>
    public static Row Claimed() =>
        Row(Icon("标记/对勾", 30), Text("已领取", 22).Colored(Theme.Good).OneLine()).Gap(4).At(Anchor.Center);
}
