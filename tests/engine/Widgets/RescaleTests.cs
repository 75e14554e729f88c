/*
 * Paints one picture through the stage at a quarter, a half and again a quarter scale, reading the
 * raster store's byte count after each painting to tell which copies were kept.
 */
using SkiaSharp;
using static Qingya.Game.Kit;

namespace Qingya.Tests.Engine;

/// <summary>The pictures kept when the window's scale changes, on a store of this test's own.</summary>
public sealed class RescaleTests
{
    private readonly ContentStore content = new(ContentFolder.Root);

    public RescaleTests()
    {
        _ = new Runtime(new EngineHost(content));
        Stage.Current.UILayer.Add(Picture("家园/田畦").Size(97, 83));
    }

    [Fact]
    public void A_rescaled_stage_keeps_only_the_pictures_of_its_new_scale()
    {
        var atFirst = Paint(0.25f);
        Paint(0.5f);
        Assert.True(content.Rasters.Bytes > atFirst);

        // The first return to 0.25 must already have let go of what 0.5 added; the second shows
        // that the count then holds steady.
        Assert.Equal(atFirst, Paint(0.25f));
        Assert.Equal(atFirst, Paint(0.25f));
    }

    private long Paint(float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(360, 640));
        surface.Canvas.Scale(scale);
        Stage.Current.PaintOver(surface.Canvas, SKColors.Black, holdsLastFrame: false);
        return content.Rasters.Bytes;
    }
}
