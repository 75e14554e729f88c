using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Hard clips that keep to the same device pixels however a frame is drawn.</summary>
public static class Clipping
{
    /// <summary>Clips to a rectangle whose edges are rounded to whole pixels of the stage's device, as Skia rounds them.</summary>
    /// <remarks>
    /// Skia rounds a hard clip on the device that it draws on. Inside a layer, whose corner is where the clip of a
    /// rectangle drawn again begins, an edge on half a pixel, as round design places often are, may round the other
    /// way, and a column of what it holds comes or goes. Once rounded here, every layer keeps the same pixels.
    /// </remarks>
    public static void ClipOnPixels(this SKCanvas canvas, SKRect rect)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            canvas.ClipRect(rect);
            return;
        }

        var device = matrix.MapRect(rect);
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(Round(device.Left), Round(device.Top), Round(device.Right), Round(device.Bottom)));
        canvas.SetMatrix(matrix);
    }

    private static float Round(float place) => MathF.Floor(place + 0.5f);
}
