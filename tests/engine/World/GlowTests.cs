/*
 * Draws one glow on a plain ground under several canvas placings and reads single pixels back from
 * the bitmap. The same matrix that places the canvas maps the glow's centre to the pixel to read,
 * so the checks follow the drawing wherever it lands.
 */
using SkiaSharp;

namespace Qingya.Tests.World;

/// <summary>A glow shows as a soft disc, bright at its heart and clear past its rim, however the canvas is placed.</summary>
public sealed class GlowTests
{
    private const int Size = 160;

    private static readonly SKColor Ground = new(30, 60, 40);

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
    public void A_glow_is_bright_at_its_heart_and_clear_past_its_rim(string _, float degrees, float scale, float radius, float strength)
    {
        // A point is scaled first, then turned, then moved near the middle. A negative scale
        // mirrors x alone, and the odd fractions keep the centre off whole pixels.
        var matrix = SKMatrix.CreateTranslation(Size / 2f + 0.3f, Size / 2f - 0.45f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, Math.Abs(scale)));
        var centre = new SKPoint(3.2f, -2.7f);
        using var bitmap = new SKBitmap(Size, Size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Ground);
            canvas.SetMatrix(matrix);
            Glow.Draw(canvas, centre, radius, new SKColor(0xff, 0x8a, 0x3c), strength);
        }

        var heart = Pixel(bitmap, matrix.MapPoint(centre));
        // The glow's own blue is 60 and the ground's 40, so blending towards that colour could not
        // reach the 80 asked here: the heart must be lighter than the colour given.
        Assert.True(heart.Red >= Ground.Red + 40 && heart.Green >= Ground.Green + 40 && heart.Blue >= Ground.Blue + 40, $"heart {heart}");
        // The radius in pixels and 2 to spare for soft edges: 18.3 at scale 1.7 gives 31.1, so the
        // ground is read 33.1 away.
        var reach = (radius * Math.Abs(scale)) + 2;
        foreach (var (x, y) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
        {
            var at = matrix.MapPoint(centre);
            Assert.Equal(Ground, Pixel(bitmap, new SKPoint(at.X + (x * reach), at.Y + (y * reach))));
        }
    }

    private static SKColor Pixel(SKBitmap bitmap, SKPoint at) => bitmap.GetPixel((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
}
