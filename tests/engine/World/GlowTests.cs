using SkiaSharp;

namespace Qingya.Tests.World;

/// <summary>A glow drawn from a kept raster of its gradient, upright on the device.</summary>
public sealed class GlowTests
{
    private const int Size = 160;

    // Smooth sampling of the kept raster comes out a few levels apart from the gradient sampled at each pixel.
    private const int MostLevelsApart = 4;

    public static TheoryData<string, float, float, float, float> Placings => new()
    {
        // How the canvas is turned, scaled and mirrored, the glow's radius, and its strength.
        { "upright", 0, 1, 30, 1 },
        { "turned and scaled, as a shot's", 37, 1.7f, 18.3f, 0.6f },
        { "mirrored, as a figure facing left", 0, -0.8f, 41, 0.35f },
        { "a spark", 113, 1, 2.5f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void A_glow_looks_as_its_gradient_wherever_it_is_drawn(string _, float degrees, float scale, float radius, float strength)
    {
        var colour = new SKColor(0xff, 0x8a, 0x3c);
        var matrix = SKMatrix.CreateTranslation(Size / 2f + 0.3f, Size / 2f - 0.45f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, Math.Abs(scale)));
        var centre = new SKPoint(3.2f, -2.7f);

        var drawn = Draw(matrix, canvas => Glow.Draw(canvas, centre, radius, colour, strength));
        var gradient = Draw(matrix, canvas => Gradient(canvas, centre, radius, colour, strength));

        Assert.InRange(Enumerable.Range(0, drawn.Length).Max(i => Math.Abs(drawn[i] - gradient[i])), 0, MostLevelsApart);
        Assert.Contains(drawn, level => level > 100);
    }

    [Fact]
    public void A_glow_stretched_into_an_ellipse_is_its_gradient()
    {
        var matrix = SKMatrix.CreateTranslation(Size / 2f, Size / 2f).PreConcat(SKMatrix.CreateScale(2, 0.7f));

        var drawn = Draw(matrix, canvas => Glow.Draw(canvas, SKPoint.Empty, 30, SKColors.Teal, 0.8f));

        Assert.Equal(Draw(matrix, canvas => Gradient(canvas, SKPoint.Empty, 30, SKColors.Teal, 0.8f)), drawn);
    }

    // The disc as a gradient sampled at each pixel, white at its heart and fading through the colour to nothing.
    private static void Gradient(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float strength)
    {
        SKColor[] colours =
        [
            SKColors.White.WithAlpha((byte)(235 * strength)), colour.WithAlpha((byte)(150 * strength)), colour.WithAlpha(0),
        ];
        using var shader = SKShader.CreateRadialGradient(centre, radius, colours, [0, 0.4f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }

    private static byte[] Draw(SKMatrix matrix, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        surface.Canvas.Clear(new SKColor(30, 60, 40));
        surface.Canvas.SetMatrix(matrix);
        draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
