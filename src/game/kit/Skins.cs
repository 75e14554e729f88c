/*
 * Draws two box skins from vector paths: one lets its base paint the panel and then adds corner
 * scrolls, the other replaces the base drawing with a filled and stroked hexagon.
 */
using SkiaSharp;

namespace Qingya.Game;

/// <summary>A panel with a gold cloud scroll in each corner.</summary>
internal sealed record OrnateSkin(SKColor Top, SKColor Bottom) : BoxSkin(Top, Bottom)
{
    private const float Inset = 9;

    private static readonly SKPath scroll =
        SKPath.ParseSvgPathData("M0 26V8Q0 0 8 0H26M8 18c0-12 14-12 14-4 0 5-7 5-7 1");

    // The scrolls are drawn over the whole box.
    protected override bool PaintsWholeBox => true;

    public override void Draw(SKCanvas canvas, SKRect box)
    {
        base.Draw(canvas, box);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 1), (-1, 1), (1, -1), (-1, -1)])
        {
            canvas.Save();
            // With x = 1 the origin lands 9 inside the left edge, with x = -1 9 inside the right;
            // the scale then mirrors the one path so that it always runs inwards.
            canvas.Translate(box.MidX - (x * ((box.Width / 2) - Inset)), box.MidY - (y * ((box.Height / 2) - Inset)));
            canvas.Scale(x, y);
            canvas.DrawPath(scroll, Brush.Stroke(Theme.Gold, 2));
            canvas.Restore();
        }
    }
}

/// <summary>The pointed cinnabar plaque that carries a dialog's title.</summary>
internal sealed record PlaqueSkin() : BoxSkin(Theme.RedSkin.Top, Theme.RedSkin.Bottom)
{
    private const float Point = 24;

    public override void Draw(SKCanvas canvas, SKRect box)
    {
        using var builder = new SKPathBuilder();
        // The left and top points are plain numbers, not taken from the box, so the shape fits
        // only a box that starts at 0, 0.
        builder.AddPoly(
        [
            new(Point, 0), new(box.Right - Point, 0), new(box.Right, box.MidY),
            new(box.Right - Point, box.Bottom), new(Point, box.Bottom), new(0, box.MidY),
        ]);
        using var outline = builder.Detach();
        canvas.DrawPath(outline, Shading(box.Height));
        canvas.DrawPath(outline, Brush.Stroke(Theme.Gold, 2));
    }
}
