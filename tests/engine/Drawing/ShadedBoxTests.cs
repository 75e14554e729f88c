using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>Shaded boxes, painted once and copied after that.</summary>
public sealed class ShadedBoxTests : BareEngine
{
    [Fact]
    public void A_box_that_a_dry_run_put_off_is_painted_as_one_drawn_at_once()
    {
        // Colours of their own, so that no other test has the boxes kept already; two, which are worth sharing out.
        BoxSkin[] skins =
        [
            new(new SKColor(0x12, 0x34, 0x56), new SKColor(0xfe, 0xdc, 0xba)) { Radius = 9 },
            new(new SKColor(0x65, 0x43, 0x21), new SKColor(0xab, 0xcd, 0xef)) { Radius = 4 },
        ];
        var drawn = Frame(skins, prepared: false);
        Assert.Contains(drawn, pixel => pixel.Alpha > 0);

        // A close lets go of the box, as the frame after it does not draw it.
        Stage.SweepPicturesAfterNextPaint();
        using (var bitmap = new SKBitmap(120, 90))
        using (var canvas = new SKCanvas(bitmap))
        {
            Stage.Paint(canvas);
        }

        Assert.Equal(drawn, Frame(skins, prepared: true));
    }

    private static SKColor[] Frame(Skin[] skins, bool prepared)
    {
        var boxes = Show(new Widget().Size(110, 80).At(Anchor.TopLeft));
        boxes.Add(new Widget().Size(60.5f, 70).At(Anchor.TopLeft).Skinned(skins[0]));
        boxes.Add(new Widget().Size(40, 30.25f).At(Anchor.BottomRight).Skinned(skins[1]));
        Stage.LayOut();
        using var bitmap = new SKBitmap(120, 90);
        using var canvas = new SKCanvas(bitmap);
        if (prepared)
        {
            Stage.PrepareNextPaint();
        }

        Stage.Paint(canvas);
        boxes.Destroy();
        return bitmap.Pixels;
    }
}
