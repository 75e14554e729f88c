using SkiaSharp;

namespace Qingya.Game;

/// <summary>An icon in its quality frame, with a count in the corner and a name under it.</summary>
public sealed class ItemCell : Button
{
    // Where the corner marks sit, as shares of the side: just inside the frame's rim, and wide enough to hide the
    // frame's corner bracket, which reaches a fifth of the way along.
    private const float Inset = 0.06f;
    private const float LeastTagWidth = 0.16f;

    private static readonly BoxSkin chosenSkin =
        new(SKColors.Empty) { Radius = 13, Border = new(0xFFFFF0C2), BorderWidth = 3 };

    private readonly Widget chosenMark;
    private Action? action;
    private int? itemId;

    public ItemCell(float size)
    {
        AlignX = Align.Center;
        Add(Column(
            Face = Stack(
                Frame = Picture().Named("grade"),
                Icon = Picture().Named("icon").Pad(size * 0.1f),
                Corner = CornerText("mark", size).At(Anchor.TopLeft, x: size * Inset, y: size * Inset),
                Count = CornerText("num", size).Colored(SKColors.White)
                    .At(Anchor.BottomRight, x: -size * Inset, y: -size * Inset),
                chosenMark = new Widget().Skinned(chosenSkin).Hidden())
            .Size(size)
            .Skinned(Theme.WellSkin),
            NameLabel = Text(size: 21).Named("name").OneLine().Centered().Hidden())
        .Gap(2));
        Clicked += () => (action ?? ExplainItem)();
    }

    /// <summary>The square, for laying further marks over.</summary>
    public Widget Face { get; }

    public Picture Frame { get; }

    public Picture Icon { get; }

    /// <summary>The text in the top left corner: a level, or a state such as worn.</summary>
    public Label Corner { get; }

    /// <summary>The text in the bottom right corner.</summary>
    public Label Count { get; }

    public Label NameLabel { get; }

    public bool IsChosen
    {
        get => chosenMark.Active;
        set => chosenMark.Active = value;
    }

    /// <summary>Greys the cell, for what is locked or not yet owned.</summary>
    public bool IsGrey
    {
        get => Icon.IsGrey;
        set => Icon.IsGrey = Frame.IsGrey = value;
    }

    public ItemCell ShowItem(int id, long? count = null)
    {
        var row = Cfg.Instance.Bag.Get(id);
        Show(row.Icon, row.Quality, row.Name);
        itemId = id;
        Count.Text = count is { } held ? Util.NumUnit(held) : "";
        return this;
    }

    /// <summary>Shows anything that has an icon under "Texture/" and a quality from 1 to 6.</summary>
    public ItemCell Show(string icon, int quality, string name = "") =>
        Show(Resources.LoadSprite("Texture/" + icon), quality, name);

    public ItemCell Show(Sprite? icon, int quality, string name = "")
    {
        Frame.Show(Util.GetPetEquuipGrade(quality));
        Icon.Sprite = icon;
        return Reset(name, Theme.Quality(quality));
    }

    /// <summary>Shows an empty slot, with what belongs there under it.</summary>
    public ItemCell ShowEmpty(string name = "")
    {
        Frame.Clear();
        Icon.Clear();
        return Reset(name, Theme.Quiet);
    }

    /// <summary>Leaves the name out, where it stands beside the cell or there is no room.</summary>
    public ItemCell Nameless() => this.With(cell => cell.NameLabel.Active = false);

    /// <summary>What a click does, in place of telling what the item is.</summary>
    public ItemCell OnClick(Action onClick) => this.With(cell => cell.action = onClick);

    /// <summary>Lets clicks through to the card that holds the cell.</summary>
    public ItemCell Passive() => this.With(cell => cell.TakesPointer = false);

    private ItemCell Reset(string name, SKColor color)
    {
        itemId = null;
        Count.Text = Corner.Text = "";
        NameLabel.Text = name;
        NameLabel.Color = color;
        NameLabel.Active = name.Length > 0;
        return this;
    }

    private static Label CornerText(string name, float side) =>
        new CornerTag { FontSize = 21, Color = Theme.Text, Name = name, MinWidth = side * LeastTagWidth }
            .Bold().OneLine().Centered().Pad(5, 0);

    private void ExplainItem()
    {
        if (itemId is { } id)
        {
            Screens.Open("ItemTipUI#ItemTipUI", new ItemTipArgs(id));
        }
    }
}

/// <summary>A corner text on a dark plaque, which hides the frame's bracket under it; with no text, nothing shows.</summary>
internal sealed class CornerTag : Label
{
    private static readonly BoxSkin plaque = new(new SKColor(0xD80D1B1E)) { Radius = 6 };

    public CornerTag() => Outline = Theme.Ink;

    // The plaque reads only the text and the box, which the label's look holds already.
    protected override bool AddLook(ref HashCode look) => base.AddLook(ref look);

    protected override void Draw(SKCanvas canvas)
    {
        if (Text.Length > 0)
        {
            plaque.Draw(canvas, Box);
        }

        base.Draw(canvas);
    }
}
