using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A widget drawn by a function of the canvas and its box, for ornaments and charts.</summary>
/// <param name="dependsOn">
/// What the drawing reads besides its box, compared from frame to frame (a value, or a tuple of them); without it the
/// painter is taken to change in every frame and is always drawn again.
/// </param>
public sealed class Painter(Action<SKCanvas, SKRect> draw, Func<object?>? dependsOn = null) : Widget
{
    /// <summary>For a drawing that reads nothing but its box.</summary>
    public static readonly Func<object?> OnlyItsBox = () => null;

    protected override bool AddLook(ref HashCode look)
    {
        if (dependsOn is null)
        {
            return false;
        }

        look.Add(dependsOn());
        look.Add(Padding);
        return base.AddLook(ref look);
    }

    protected override void Draw(SKCanvas canvas)
    {
        canvas.Save();
        draw(canvas, Inner);
        canvas.Restore();
    }
}
