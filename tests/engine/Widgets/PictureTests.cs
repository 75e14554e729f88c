using SkiaSharp;
using static Qingya.Game.Kit;

namespace Qingya.Tests.Engine;

/// <summary>How a picture is shown.</summary>
public sealed class PictureTests : BareEngine
{
    [Theory]
    [InlineData("grey", 0u)]
    [InlineData("a warm tint", 0xFFE0A070u)]
    [InlineData("a half-clear shadow", 0x80000000u)]
    public void A_raster_recoloured_before_it_is_drawn_turned_paints_what_the_filter_paints_after(string what, uint tint)
    {
        using var raster = TestGame.Content.FindSprite("Texture/物品/兽蛋")!.Rasterise(new SKSizeI(96, 96));
        using var recoloured = tint == 0
            ? Qingya.Engine.Picture.Greyed(raster)
            : Qingya.Engine.Picture.Tinted(raster, new SKColor(tint));

        // The grey that a picture was drawn with when the filter went on the paint, or the tint's filter.
        using var filter = tint == 0
            ? SKColorFilter.CreateColorMatrix(
            [
                0.2f, 0.4f, 0.07f, 0, 0,
                0.2f, 0.4f, 0.07f, 0, 0.02f,
                0.2f, 0.4f, 0.07f, 0, 0.02f,
                0, 0, 0, 1, 0,
            ])
            : SKColorFilter.CreateBlendMode(new SKColor(tint), SKBlendMode.Modulate);
        using var filtered = Draw(raster, new SKPaint { ColorFilter = filter });
        using var copied = Draw(recoloured, new SKPaint());

        var worst = filtered.Pixels.Zip(copied.Pixels, (a, b) => Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
        Assert.True(worst.Max() <= 2, $"{what}: {worst.Max()} levels off");
        Assert.Contains(filtered.Pixels, pixel => pixel != SKColors.Gray);
    }

    [Fact]
    public void Pictures_drawn_at_other_sizes_paint_what_the_library_paints_plain_tinted_greyed_round_and_stretched()
    {
        // Sizes between the raster's steps, so that each is sampled rather than copied, over a shaded box; the last
        // two's paint runs to the edges of their raster, on parts of pixels, and the larger is sampled within them.
        Show(Row(
                Icon("物品/兽蛋", 71),
                Icon("物品/丹瓶@橙:窍", 93).With(picture => picture.Tint = new SKColor(0xFFE0A070)),
                Icon("物品/符箓@朱:火", 58).With(picture => picture.IsGrey = true),
                Portrait("物品/灵果@绿", 77),
                Picture("家园/田畦").Size(97, 83).With(picture => picture.Fit = PictureFit.Stretch),
                Picture("家园/田畦").Size(131, 117).With(picture => picture.Fit = PictureFit.Stretch))
            .Gap(7.3f)
            .Skinned(Theme.CardSkin)
            .At(Anchor.Center));

        using var library = Paint(leftToLibrary: true);
        using var engine = Paint(leftToLibrary: false);

        var differences = library.Pixels.Zip(engine.Pixels, (a, b) => Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).ToList();
        // The blend with what lies below is rounded twice, and a pixel on a picture's rim may be covered otherwise.
        var beyond = differences.Count(level => level > 2);
        Assert.True(beyond <= 8 && differences.Max() <= 8, $"{beyond} pixels off by more than 2 levels, at most {differences.Max()}");
    }

    private static SKBitmap Paint(bool leftToLibrary)
    {
        var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(0.75f);
        Resampler.LeftToLibrary = leftToLibrary;
        try
        {
            Stage.Paint(canvas);
        }
        finally
        {
            Resampler.LeftToLibrary = false;
        }

        return bitmap;
    }

    private static SKBitmap Draw(SKImage image, SKPaint paint)
    {
        using (paint)
        {
            var bitmap = new SKBitmap(160, 160);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Gray);
            canvas.Translate(80, 80);
            canvas.RotateDegrees(9);
            canvas.Scale(1.3f);
            canvas.DrawImage(image, SKRect.Create(-48, -48, 96, 96), new SKSamplingOptions(SKFilterMode.Linear), paint);
            return bitmap;
        }
    }
}
