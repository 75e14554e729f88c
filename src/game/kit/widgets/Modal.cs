using SkiaSharp;

namespace Qingya.Game;

/// <summary>A titled panel with a close control, over a shade that blocks the clicks behind it.</summary>
public sealed class Modal : Widget
{
    private readonly Label title;
    private readonly Widget closeHolder;
    private (float Height, Func<bool> Filled)? tallWhile;

    public Modal(string title, IEnumerable<Widget> children)
    {
        Name = title;
        Skin = Theme.ShadeSkin;
        TakesPointer = true;
        Padding = new Insets(24, 64, 24, 26);
        Frame = Add(
            Stack(
                // The gold scrolls reach 35 pixels into each corner; below, the content must stop short of them,
                // since a full-width row or well there would run under the lower pair.
                Body = Panel(children).Pad(28, 52, 28, 38),
                this.title = Text(size: 32).Bold().OneLine().Centered().Pad(44, 0).Height(60)
                    .At(Anchor.Top, y: -28)
                    .Skinned(new PlaqueSkin())
                    .With(label => label.MinWidth = 288),
                // Held apart, since a screen may hide or fade the control itself.
                closeHolder = Stack(CloseControl = CloseButton(() => Closing?.Invoke()))
                    .At(Anchor.TopRight, x: 12, y: -20))
            .At(Anchor.Center)
            .Stretched());
        Title = title;
    }

    /// <summary>Raised by the close control and by Esc.</summary>
    public event Action? Closing;

    /// <summary>The panel with its plaque and close control. It is as tall as its content, up to the screen.</summary>
    public Widget Frame { get; }

    /// <summary>The column inside the panel.</summary>
    public Column Body { get; }

    public Button CloseControl { get; }

    public string Title
    {
        get => title.Text;
        set => title.Text = value;
    }

    /// <summary>Fixes the panel's height, so that it does not jump when its tabs differ in length.</summary>
    public Modal Tall(float height = 1120) => this.With(modal => modal.Frame.Height = height);

    /// <summary>
    /// Fixes the panel's height while <paramref name="filled"/> holds. Otherwise it is as tall as its content, so that
    /// an empty list's note is not left alone in a tall, blank panel.
    /// </summary>
    public Modal Tall(float height, Func<bool> filled) => this.With(modal => modal.tallWhile = (height, filled));

    // Decided at each layout, which a list's new items ask for.
    protected override SKSize MeasureContent(float room)
    {
        if (tallWhile is var (height, filled))
        {
            Frame.Height = filled() ? height : null;
        }

        return base.MeasureContent(room);
    }

    // The keys are blocked like the clicks: Enter must not submit a field behind the shade.
    protected override void OnEnable()
    {
        if (Stage.Current.Focus is { } focus && !Descendants<TextField>().Contains(focus))
        {
            Stage.Current.Focus = null;
        }

        ShownPanels.Add(this);
    }

    protected override void OnDisable() => ShownPanels.Remove(this);

    /// <summary>
    /// Only the panel on top shows its plaque and close control. Those of a panel under it would stand just above
    /// its own and read as a second thing to answer, though the shade keeps them from being pressed. Asked in every
    /// frame, since a screen opened again comes to the front without being hidden first.
    /// </summary>
    protected override void LateUpdate()
    {
        var crown = ShownPanels.Any(other => other != this && IsOver(other, this)) ? 0 : 1;
        if (title.Opacity != crown)
        {
            title.Opacity = closeHolder.Opacity = crown;
        }
    }

    private static List<Modal> ShownPanels => Runtime.Current.State<Store>().Modals;

    /// <summary>Whether <paramref name="upper"/> is drawn over <paramref name="lower"/>: inside it, or after it.</summary>
    private static bool IsOver(Node upper, Node lower)
    {
        var (a, b, depthA, depthB) = (upper, lower, DepthOf(upper), DepthOf(lower));
        for (var depth = depthA; depth > depthB; depth--)
        {
            a = a.Parent!;
        }

        for (var depth = depthB; depth > depthA; depth--)
        {
            b = b.Parent!;
        }

        if (a == b)
        {
            return depthA > depthB;
        }

        while (a.Parent != b.Parent)
        {
            (a, b) = (a.Parent!, b.Parent!);
        }

        // Of two siblings, the later is drawn over the earlier.
        return a.Parent?.Children.First(child => child == a || child == b) == b;
    }

    private static int DepthOf(Node node) => node.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    private sealed class Store
    {
        public List<Modal> Modals { get; } = [];
    }
}
