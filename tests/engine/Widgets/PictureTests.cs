using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>How a picture is shown.</summary>
public sealed class PictureTests
{
    [Fact]
    public void A_raster_greyed_before_it_is_drawn_turned_paints_what_the_grey_filter_paints_after()
    {
        using var raster = TestGame.Content.FindSprite("Texture/物品/兽蛋")!.Rasterise(new SKSizeI(96, 96));
        using var greyed = Picture.Greyed(raster);

        // The grey that a picture was drawn with when the filter went on the paint.
        using var filter = SKColorFilter.CreateColorMatrix(
        [
            0.2f, 0.4f, 0.07f, 0, 0,
            0.2f, 0.4f, 0.07f, 0, 0.02f,
            0.2f, 0.4f, 0.07f, 0, 0.02f,
            0, 0, 0, 1, 0,
        ]);
        using var filtered = Draw(raster, new SKPaint { ColorFilter = filter });
        using var copied = Draw(greyed, new SKPaint());

        var worst = filtered.Pixels.Zip(copied.Pixels, (a, b) => Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
        Assert.InRange(worst.Max(), 0, 2);
        Assert.Contains(copied.Pixels, pixel => pixel.Alpha == 255 && pixel.Green > pixel.Red);
    }

    private static SKBitmap Draw(SKImage image, SKPaint paint)
    {
        using (paint)
        {
            var bitmap = new SKBitmap(160, 160);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Black);
            canvas.Translate(80, 80);
            canvas.RotateDegrees(9);
            canvas.Scale(1.3f);
            canvas.DrawImage(image, SKRect.Create(-48, -48, 96, 96), new SKSamplingOptions(SKFilterMode.Linear), paint);
            return bitmap;
        }
    }
}
