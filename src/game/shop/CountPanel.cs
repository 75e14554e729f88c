namespace Qingya.Game;

/// <summary>Asks how many of an article to buy, and shows what they come to.</summary>
public sealed class CountPanel : Widget
{
    private readonly ItemCell goods;
    private readonly Label description;
    private readonly Label count;
    private readonly Label total;

    public CountPanel(string action, Action<int> onStep, Action onConfirm)
    {
        TextButton Step(int by) => Button($"{by:+0;-0}", () => onStep(by)).Small().Width(84).Pad(0)
            .With(button => button.MinWidth = 0)
            .Repeating(() => onStep(by));

        var popup = Add(Popup($"{action}数量",
            goods = Cell(110),
            Well(description = Text(size: 22).Centered()),
            Row(Step(-10), Step(-1), count = Title().Named("count").Centered().Grow(), Step(1), Step(10)),
            total = Text(size: 26).Named("total").Centered(),
            MainButton($"确认{action}", onConfirm)));
        popup.Active = true;
        popup.Closing += () => Active = false;
        Active = false;
    }

    /// <summary>A count after a step: never below 1, and never wrapped round.</summary>
    public static int Stepped(int count, int by) => (int)Math.Clamp((long)count + by, 1, int.MaxValue);

    /// <param name="lot">How many of the item one unit holds.</param>
    public void Show(int itemId, int lot, int units, string price)
    {
        goods.ShowItem(itemId, (long)lot * units).Passive();
        description.Text = Cfg.Instance.Bag.Get(itemId).Desc;
        count.Text = $"{units}";
        total.Text = price;
        Active = true;
    }
}
