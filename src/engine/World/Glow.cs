using SkiaSharp;

namespace Qingya.Engine;

/// <summary>What light effects are drawn with.</summary>
public static class Glow
{
    private static readonly float[] stops = [0, 0.4f, 1];

    /// <summary>A soft disc that is white at its heart and fades through the colour to nothing.</summary>
    public static void Draw(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float strength)
    {
        SKColor[] colours =
        [
            SKColors.White.WithAlpha((byte)(235 * strength)),
            colour.WithAlpha((byte)(150 * strength)),
            colour.WithAlpha(0),
        ];
        using var shader = SKShader.CreateRadialGradient(centre, radius, colours, stops, SKShaderTileMode.Clamp);
        using var gradient = new SKPaint { Shader = shader };
        canvas.DrawCircle(centre, radius, gradient);
    }

    /// <summary>A number in 0..1 that looks random, and is the same whenever the two arguments are.</summary>
    public static float Noise(int a, int b)
    {
        var mixed = ((uint)a * 374761393u) + ((uint)b * 668265263u) + 2246822519u;
        mixed = (mixed ^ (mixed >> 13)) * 1274126177u;
        return (mixed >> 16) / 65535f;
    }
}
