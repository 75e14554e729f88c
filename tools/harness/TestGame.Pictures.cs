using SkiaSharp;

namespace Qingya.Harness;

public sealed partial class TestGame
{
    /// <summary>Draws the present frame.</summary>
    public SKImage Screenshot(float scale = 1)
    {
        var size = new SKImageInfo((int)(Stage.DesignWidth * scale), (int)(Stage.DesignHeight * scale));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Clear(Theme.Well);
        surface.Canvas.Scale(scale);
        Stage.Paint(surface.Canvas);
        Log.ThrowOnFault();
        return surface.Snapshot();
    }
}
