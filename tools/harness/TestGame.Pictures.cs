using SkiaSharp;

namespace Qingya.Harness;

public sealed partial class TestGame
{
    /// <summary>Draws the present frame.</summary>
    public SKImage Screenshot(float scale = 1)
    {
        var size = new SKImageInfo((int)(Stage.DesignWidth * scale), (int)(Stage.DesignHeight * scale));
        using var surface = SKSurface.Create(size);
        Paint(surface.Canvas, scale);
        return surface.Snapshot();
    }

    /// <summary>Draws the present frame on any canvas, such as one on the graphics card.</summary>
    public void Paint(SKCanvas canvas, float scale = 1)
    {
        var saved = canvas.Save();
        canvas.Clear(Theme.Well);
        canvas.Scale(scale);
        Stage.Paint(canvas);
        canvas.RestoreToCount(saved);
        Log.ThrowOnFault();
    }
}
