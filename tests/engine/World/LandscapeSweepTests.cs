using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>The landscape's pictures let go of once its painting is copied, on a store of this test's own.</summary>
public sealed class LandscapeSweepTests
{
    private readonly ContentStore content = new(ContentFolder.Root);
    private readonly SKSurface kept = SKSurface.Create(new SKImageInfo(360, 640));

    public LandscapeSweepTests() => _ = new Runtime(new EngineHost(content));

    [Fact]
    public void A_landscape_copied_lets_go_of_its_layers_and_shows_the_same()
    {
        var world = Runtime.Current.Root.Add(new WorldNode());
        var camera = world.Add(new Camera());
        Stage.Current.UILayer.Add(new WorldView(world, camera) { Landscape = new Landscape("Texture/场景/竹林") }
            .Size(720, 600)
            .At(Anchor.TopLeft, y: 100));

        var painted = Paint(0.5f);
        var shown = Pixels();
        Paint(0.5f);

        // The frame after the first copy decides, drawn whole.
        Assert.Equal(0, Paint(0.5f));
        Assert.Equal(shown, Pixels());
        Assert.True(painted > 0);
    }

    private byte[] Pixels()
    {
        using var image = kept.Snapshot();
        return image.PeekPixels().GetPixelSpan().ToArray();
    }

    private long Paint(float scale)
    {
        kept.Canvas.SetMatrix(SKMatrix.CreateScale(scale, scale));
        Stage.Current.PaintOver(kept.Canvas, SKColors.Black, holdsLastFrame: false);
        return content.Rasters.Bytes;
    }
}
