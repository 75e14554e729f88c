/*
 * Draws a mostly clear raster twice, once freely and once clipped to the region that
 * PaintedTiles.Reach gives for the same placing, and requires identical bytes. Specks makes the
 * raster, Draw paints it over a noisy ground, and Area measures the region, so that a clip too
 * wide to be of use fails as well. A raster painted all over must give no region at all.
 */
using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>Drawing a turned raster only around its paint.</summary>
public sealed class PaintedTilesTests
{
    private const int Width = 70;
    private const int Height = 53;

    public static TheoryData<float, float, float, float> Placings => new()
    {
        // Degrees, scale, and a fraction of a pixel to the side and down.
        { 0.4f, 1, 0.3f, 0.7f },
        { 7, 1.19f, 0.5f, 0.25f },
        { -33, 0.8f, 0.9f, 0.1f },
        { 90, 2.3f, 0, 0 },
        { 181, 1.6f, 0.45f, 0.55f },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void Clipping_to_the_painted_tiles_changes_no_pixel_plain_or_lit(float degrees, float scale, float dx, float dy)
    {
        using var raster = Specks();
        var tiles = PaintedTiles.Of(raster);
        var destination = SKRect.Create(-20, -15, Width * 0.9f, Height * 0.9f);
        var toDevice = SKMatrix.CreateTranslation(100 + dx, 90 + dy)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, scale));
        // Reach needs the way from texels to device pixels, so the step from raster to destination
        // goes innermost. It scales by 0.9 and moves by (-20, -15): texel corner (70, 53) lands on
        // (43, 32.7) before the turn.
        using var reach = tiles.Reach(toDevice.PreConcat(SKMatrix.CreateScaleTranslation(
            destination.Width / Width, destination.Height / Height, destination.Left, destination.Top)))!;
        using var lit = SKColorFilter.CreateLighting(new SKColor(255, 200, 190), new SKColor(110, 16, 10));

        foreach (var paint in new[] { null, new SKPaint { ColorFilter = lit, Color = SKColors.White.WithAlpha(200) } })
        {
            Assert.Equal(Draw(raster, toDevice, destination, paint, clip: null), Draw(raster, toDevice, destination, paint, reach));
        }

        var quad = toDevice.MapRect(destination);
        Assert.True(tiles.Share < 0.5f);
        // Equal pixels alone would also pass with a region that covers everything. The quad here
        // is the upright box round the turned raster, so it is larger than the raster's own area
        // at a slant.
        Assert.True(Area(reach) < quad.Width * quad.Height * 0.6f);
    }

    [Fact]
    public void A_raster_painted_all_over_is_not_clipped()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear(SKColors.Teal);
        using var image = surface.Snapshot();

        Assert.Null(PaintedTiles.Of(image).Reach(SKMatrix.CreateRotationDegrees(10)));
    }

    // Single texels on and beside the edges of tiles, where a tile that missed its neighbour's reach would show.
    private static SKImage Specks()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear();
        using var ink = new SKPaint { Color = new SKColor(200, 40, 90, 230) };
        int[] xs = [0, 7, 8, 23, 40, Width - 1];
        int[] ys = [0, 15, 16, 31, Height - 1];
        // Zip stops after the six xs, giving (0, 0), (7, 15), (8, 16), (23, 31), (40, 52) and (69,
        // 0).
        foreach (var (x, y) in xs.Zip(ys.Concat(ys)))
        {
            surface.Canvas.DrawRect(x, y, 1, 1, ink);
        }

        surface.Canvas.DrawCircle(50, 40, 6, ink);
        return surface.Snapshot();
    }

    private static byte[] Draw(SKImage raster, SKMatrix toDevice, SKRect destination, SKPaint? paint, SKRegion? clip)
    {
        using var surface = SKSurface.Create(new SKImageInfo(220, 200));
        using (var noise = SKShader.CreatePerlinNoiseFractalNoise(0.3f, 0.3f, 2, 1))
        using (var ground = new SKPaint { Shader = noise })
        {
            surface.Canvas.DrawPaint(ground);
        }

        if (clip is not null)
        {
            // A clip region is in device pixels and no canvas matrix moves it, which is why Reach
            // took the whole matrix.
            surface.Canvas.ClipRegion(clip);
        }

        surface.Canvas.SetMatrix(toDevice);
        surface.Canvas.DrawImage(raster, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
        using var pixels = surface.PeekPixels();
        // Copied, because the span points into a surface that is disposed on return.
        return pixels.GetPixelSpan().ToArray();
    }

    private static long Area(SKRegion region)
    {
        var area = 0L;
        using var rectangles = region.CreateRectIterator();
        while (rectangles.Next(out var rectangle))
        {
            // The rectangles of a region do not overlap, so their sum counts each pixel once.
            area += (long)rectangle.Width * rectangle.Height;
        }

        return area;
    }
}
