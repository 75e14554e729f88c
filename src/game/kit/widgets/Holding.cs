namespace Qingya.Game;

/// <summary>An item's icon and how much of it the player holds, against what is needed if that is given.</summary>
public sealed class Holding : Row
{
    private readonly int itemId;
    private readonly long? needed;
    private readonly Label amount;
    private long? shown;

    public Holding(int itemId, long? needed)
    {
        this.itemId = itemId;
        this.needed = needed;
        amount = Text(size: 22).OneLine();
        Gap = 8;
        AlignX = AlignY = Align.Center;
        var row = Cfg.Instance.Bag.Get(itemId);
        Name = row.Name;
        if (needed is null)
        {
            this.Holding(Icon(row.Icon, 34), Quiet(row.Name).OneLine(), amount).Pad(14, 3).Skinned(Theme.PillSkin);
        }
        else
        {
            var name = Text(row.Name, 21).Colored(Theme.Quality(row.Quality)).OneLine();
            this.Holding(Item(itemId, size: 60).Nameless(), Column(name, amount).Gap(0));
        }

        Update();
    }

    /// <summary>"held/needed", with the first in the colour that says whether it is enough.</summary>
    public static string Against(long held, long needed) =>
        $"{RichText.Colored(Util.NumUnit(held), held >= needed ? Theme.Good : Theme.Bad)}/{Util.NumUnit(needed)}";

    protected override void Update()
    {
        var held = BagManager.Instance.GetItemNum(itemId);
        if (held == shown)
        {
            return;
        }

        shown = held;
        amount.Text = needed is { } need ? Against(held, need) : Util.NumUnit(held);
    }
}
