using System.Collections.Concurrent;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>What light effects are drawn with.</summary>
public static class Glow
{
    // Discs come in four sizes an octave, as sprites do, so that a growing burst reuses a few.
    private const int StepsPerOctave = 4;

    // Discs are kept for as long as the program runs, a few for each colour; a larger one is rare enough to be sampled
    // from its gradient, and a disc of a few pixels is sampled as cheaply from it, which its raster would blur.
    private const float SmallestKept = 8;
    private const float LargestKept = 128;

    private static readonly float[] stops = [0, 0.4f, 1];

    // Each colour's disc at full strength, by its width in pixels; shared, since a raster is only ever read.
    private static readonly ConcurrentDictionary<(SKColor Colour, int Width), SKImage> discs = new();

    /// <summary>A soft disc that is white at its heart and fades through the colour to nothing.</summary>
    /// <remarks>
    /// Sampling a gradient costs each pixel several times what copying a raster does on the processor, and a burst or a
    /// shot draws one in every frame; so the disc is drawn from a raster of the gradient, faded by the paint, upright on
    /// the device, where a disc looks the same however it is turned.
    /// </remarks>
    public static void Draw(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float strength)
    {
        var matrix = canvas.TotalMatrix;
        var (across, down) = (float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        var pixels = radius * across;
        var upright = matrix is { Persp0: 0, Persp1: 0 }
            && MathF.Abs(across - down) <= across * 0.001f
            && MathF.Abs((matrix.ScaleX * matrix.SkewX) + (matrix.SkewY * matrix.ScaleY)) <= across * down * 0.001f;
        if (!upright || !(pixels is >= SmallestKept and <= LargestKept) || !DrawingPath.Current.CopiesCostlyFills)
        {
            // Stretched into an ellipse, or for a graphics card, which samples the gradient as fast.
            using var shader = SKShader.CreateRadialGradient(centre, radius, Colours(colour, strength), stops, SKShaderTileMode.Clamp);
            using var gradient = new SKPaint { Shader = shader };
            canvas.DrawCircle(centre, radius, gradient);
            return;
        }

        var alpha = (byte)MathF.Round(255 * Math.Clamp(strength, 0, 1));
        if (alpha == 0)
        {
            return;
        }

        var at = matrix.MapPoint(centre);
        var disc = discs.GetOrAdd((colour, Width(2 * pixels)), key => Disc(key.Colour, key.Width));
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(disc, SKRect.Create(at.X - pixels, at.Y - pixels, 2 * pixels, 2 * pixels),
            DrawingPath.Sampling, fade);
        canvas.Restore();
    }

    /// <summary>A number in 0..1 that looks random, and is the same whenever the two arguments are.</summary>
    public static float Noise(int a, int b)
    {
        var mixed = ((uint)a * 374761393u) + ((uint)b * 668265263u) + 2246822519u;
        mixed = (mixed ^ (mixed >> 13)) * 1274126177u;
        return (mixed >> 16) / 65535f;
    }

    private static SKColor[] Colours(SKColor colour, float strength) =>
    [
        SKColors.White.WithAlpha((byte)(235 * strength)),
        colour.WithAlpha((byte)(150 * strength)),
        colour.WithAlpha(0),
    ];

    private static SKImage Disc(SKColor colour, int width)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, width));
        surface.Canvas.Clear();
        var middle = new SKPoint(width / 2f, width / 2f);
        using var shader = SKShader.CreateRadialGradient(middle, width / 2f, Colours(colour, 1), stops, SKShaderTileMode.Clamp);
        using var gradient = new SKPaint { Shader = shader };
        surface.Canvas.DrawCircle(middle, width / 2f, gradient);
        return surface.Snapshot();
    }

    // Odd, so that a texel lies on the white heart, which a smooth sample between four texels would dim.
    private static int Width(float wanted)
    {
        var step = MathF.Ceiling(MathF.Log2(Math.Max(wanted, 1)) * StepsPerOctave);
        return ((int)MathF.Round(MathF.Pow(2, step / StepsPerOctave)) / 2 * 2) + 1;
    }
}
