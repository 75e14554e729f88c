/*
 * Sets up one reused SkiaSharp paint per thread for filling or stroking; Stroke starts from Fill,
 * so both return the same object.
 */
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Lends the thread's one paint, so that drawing allocates nothing. Use it before asking again.</summary>
public static class Brush
{
    [ThreadStatic]
    private static SKPaint? paint;

    public static SKPaint Fill(SKColor color, SKShader? shader = null)
    {
        paint ??= new SKPaint();
        // Clears the last caller's style, stroke and shader. A paint still held from an earlier
        // call changes too: Fill, then Stroke, leaves both references stroking.
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        if (shader is not null)
        {
            paint.Shader = shader;
        }

        return paint;
    }

    public static SKPaint Stroke(SKColor color, float width)
    {
        var stroke = Fill(color);
        stroke.Style = SKPaintStyle.Stroke;
        stroke.StrokeWidth = width;
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        return stroke;
    }
}
