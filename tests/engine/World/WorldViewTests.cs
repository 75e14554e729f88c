using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>Drawing a world between the layers of its landscape.</summary>
public sealed class WorldViewTests : BareEngine
{
    [Fact]
    public void A_frame_prepared_by_a_dry_run_shows_the_landscape_as_one_drawn_at_once()
    {
        var drawn = Frame(prepared: false);
        Assert.Contains(drawn, pixel => pixel.Alpha > 0);
        Assert.Equal(drawn, Frame(prepared: true));
    }

    private static SKColor[] Frame(bool prepared)
    {
        var view = Show(new WorldView(new Node(), new Camera()) { Landscape = new Landscape("Texture/场景/竹林") }
            .Size(360, 300)
            .At(Anchor.TopLeft));
        using var bitmap = new SKBitmap(360, 300);
        using var canvas = new SKCanvas(bitmap);
        if (prepared)
        {
            Stage.PrepareNextPaint();
        }

        Stage.Paint(canvas);
        view.Destroy();
        return bitmap.Pixels;
    }
}
