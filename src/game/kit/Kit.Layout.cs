using SkiaSharp;

namespace Qingya.Game;

/// <summary>The building blocks of every screen. All game code has these in scope.</summary>
public static partial class Kit
{
    /// <summary>The usual distance between neighbours.</summary>
    public const float Spacing = 12;

    /// <summary>Children from top to bottom, as wide as the column.</summary>
    public static Column Column(params IEnumerable<Widget> children) => new Column().Gap(Spacing).Holding(children);

    /// <summary>Children from left to right.</summary>
    public static Row Row(params IEnumerable<Widget> children) => new Row().Gap(Spacing).Holding(children);

    /// <summary>A row whose children are spread evenly, as the buttons at the foot of a dialog are.</summary>
    public static Row Actions(params IEnumerable<Widget> children) => Row(children).Justify(Justify.SpaceEvenly);

    /// <summary>Children over one another; place them with <see cref="Fluent.At"/>.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) => new Widget().Holding(children);

    public static Grid Grid(int columns, params IEnumerable<Widget> children) =>
        new Grid(columns).Gap(Spacing).Holding(children);

    /// <summary>Children round the edge of a square, clockwise from the top.</summary>
    public static Ring Ring(float side, params IEnumerable<Widget> children) => new Ring().Size(side).Holding(children);

    /// <summary>A column that scrolls when its dialog has no room for all of it.</summary>
    public static ScrollView Scroll(params IEnumerable<Widget> children) => new ScrollView(Column(children)).Grow();

    /// <summary>A scrolling list or grid that takes the room left in its column. Fill it with <c>SetItems</c>.</summary>
    /// <param name="whenEmpty">Says why the list is empty, or how to fill it.</param>
    public static ListView<T> ListOf<T>(Func<T, Widget> cell, string whenEmpty, int columns = 1) =>
        new ListView<T>(cell, columns) { Gap = 10, Placeholder = EmptyNote(whenEmpty) }.Grow();

    /// <summary>A list of a few entries, as tall as they are, that scrolls only when its dialog has no more room.</summary>
    /// <param name="whenEmpty">Says why the list is empty, or how to fill it.</param>
    public static FewList<T> FewOf<T>(Func<T, Widget> cell, string whenEmpty, int columns = 1) =>
        new FewList<T>(cell, whenEmpty, columns).Grow();

    /// <summary>Empty room that pushes its neighbours apart.</summary>
    public static Widget Spacer() => new Widget().Grow();

    public static Widget Divider() => new Widget().Height(1.5f).Skinned(new BoxSkin(Theme.Rule));

    /// <summary>A jade panel with gold corners.</summary>
    public static Column Panel(params IEnumerable<Widget> children) =>
        Column(children).Pad(24, 20).Skinned(Theme.PanelSkin);

    /// <summary>A dark inset for details.</summary>
    public static Column Well(params IEnumerable<Widget> children) =>
        Column(children).Gap(8).Pad(18, 14).Skinned(Theme.WellSkin);

    /// <summary>One entry of a list: typically a picture, a growing column of texts and a button.</summary>
    public static Row Card(params IEnumerable<Widget> children) =>
        Row(children).Gap(14).Pad(14, 12).Skinned(Theme.CardSkin);

    /// <summary>The growing, closely set texts in the middle of a <see cref="Card"/>.</summary>
    public static Column Lines(params IEnumerable<Widget> children) => Column(children).Gap(2).Grow();

    /// <summary>A heading and what belongs under it.</summary>
    public static Column Section(string title, params IEnumerable<Widget> children) =>
        Column([Heading(title), .. children]).Gap(8);

    /// <summary>A gold title between two rules.</summary>
    public static Row Heading(string title) => Heading(Title(title));

    /// <summary>The same round a label that the screen keeps, for a title that changes.</summary>
    public static Row Heading(Label title) =>
        Row(HeadingRule(towardsRight: true), title, HeadingRule(towardsRight: false)).Gap(24).Pad(20, 0);

    /// <summary>What an empty list shows.</summary>
    public static Widget EmptyNote(string why) =>
        Column(Icon("物品/卷轴@灰:空", 84).With(icon => icon.Opacity = 0.55f), Quiet(why).Centered())
            .At(Anchor.Center)
            .Pad(Spacing);

    private static Painter HeadingRule(bool towardsRight) => new Painter((canvas, box) =>
    {
        var (from, diamond) = towardsRight ? (box.Left, box.Right - 6) : (box.Right, box.Left + 6);
        canvas.DrawLine(from, box.MidY, diamond, box.MidY, Brush.Stroke(Theme.Trim, 1.2f));
        canvas.Translate(diamond, box.MidY);
        canvas.RotateDegrees(45);
        canvas.DrawRect(new SKRect(-4.2f, -4.2f, 4.2f, 4.2f), Brush.Fill(Theme.Gold));
    }, Painter.OnlyItsBox).Height(12).Grow();
}
