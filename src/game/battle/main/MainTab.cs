using SkiaSharp;

namespace Qingya.Game;

/// <summary>One of the five tabs at the foot of the main screen; the chosen one stands in a glow.</summary>
public sealed class MainTab : Button
{
    private readonly Picture chosenIcon;
    private readonly Picture icon;

    public MainTab(string caption, Action onClick)
    {
        Name = caption;
        Height = TabBarHeight;
        Radius = 0;
        Clicked += onClick;
        Add(Stack(new Painter(DrawGlow, Painter.OnlyItsBox), Face(caption, 80, Theme.Gold, out chosenIcon))
            .Named("sele")
            .Hidden());
        Add(Face(caption, 68, Theme.Quiet, out icon).Named("nosele"));
    }

    /// <summary>The picture over the caption, in place of the menu's own.</summary>
    public Sprite? Sprite
    {
        get => icon.Sprite;
        set => (icon.Sprite, chosenIcon.Sprite) = (value, value);
    }

    private static Column Face(string caption, float iconSize, SKColor colour, out Picture icon) =>
        Column(icon = Icon("菜单/" + caption, iconSize), Text(caption).Colored(colour).OneLine().Centered())
            .Gap(-2)
            .At(Anchor.Bottom, y: -5);

    private static void DrawGlow(SKCanvas canvas, SKRect box)
    {
        Glow.Draw(canvas, new SKPoint(box.MidX, box.Top + 48), 66, Theme.Gold, strength: 0.42f);
        canvas.DrawLine(box.Left + 28, box.Top + 1, box.Right - 28, box.Top + 1, Brush.Stroke(Theme.Gold, 5));
    }
}
