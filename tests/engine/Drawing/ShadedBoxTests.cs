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

    [Fact]
    public void A_kept_box_has_the_shading_of_one_shaded_pixel_by_pixel()
    {
        var skin = new BoxSkin(new SKColor(0x21, 0x43, 0x65), new SKColor(0xcb, 0xa9, 0x87)) { Radius = 11 };
        var box = SKRect.Create(3.25f, 2.5f, 90, 301);
        using var kept = new SKBitmap(100, 310);
        using (var canvas = new SKCanvas(kept))
        {
            skin.Draw(canvas, box);
        }

        using var shaded = new SKBitmap(100, 310);
        using (var canvas = new SKCanvas(shaded))
        using (var gradient = SKShader.CreateLinearGradient(
                   SKPoint.Empty, new SKPoint(0, 302), [skin.Top, skin.Bottom], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = gradient })
        {
            canvas.Translate(box.Location);
            canvas.DrawRoundRect(SKRect.Create(box.Size), 11, 11, paint);
        }

        // Inside, the very colours; along the smoothed edge, within the rounding of a colour before its coverage.
        var pairs = kept.Pixels.Zip(shaded.Pixels).ToList();
        Assert.All(pairs.Where(pair => pair.Second.Alpha == 255), pair => Assert.Equal(pair.Second, pair.First));
        Assert.All(pairs, pair => Assert.InRange(Difference(pair.First, pair.Second), 0, 2));
        Assert.Contains(pairs, pair => pair.Second.Alpha is > 0 and < 255);
    }

    // The largest difference of a channel, as the pixels are stored: premultiplied by their opacity.
    private static int Difference(SKColor one, SKColor other)
    {
        static int[] Stored(SKColor colour) =>
            [colour.Red * colour.Alpha / 255, colour.Green * colour.Alpha / 255, colour.Blue * colour.Alpha / 255, colour.Alpha];
        return Stored(one).Zip(Stored(other)).Max(pair => Math.Abs(pair.First - pair.Second));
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
