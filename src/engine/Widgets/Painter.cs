using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A widget drawn by a function of the canvas and its box, for ornaments and charts.</summary>
public sealed class Painter(Action<SKCanvas, SKRect> draw) : Widget
{
    protected override void Draw(SKCanvas canvas)
    {
        canvas.Save();
        draw(canvas, Inner);
        canvas.Restore();
    }
}
