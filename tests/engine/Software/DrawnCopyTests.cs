using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>A large picture drawn scaled is sampled once ahead of the frame, and each frame copies those pixels.</summary>
public sealed class DrawnCopyTests : IDisposable
{
    private const int Width = 760;
    private const int Height = 520;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qingya-copies");

    // Painted to its edges, with fine stripes over a gradient, so that a sample taken a fraction of a texel off shows.
    public DrawnCopyTests()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "mark.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="4"/></svg>
            """);
        File.WriteAllText(Path.Combine(folder.FullName, "chart.svg"), """
        <svg xmlns="http://www.w3.org/2000/svg" width="300" height="200">
          <defs><linearGradient id="sky" x1="0" y1="0" x2="1" y2="1">
            <stop offset="0" stop-color="#204060"/><stop offset="1" stop-color="#e0c080"/>
          </linearGradient></defs>
          <rect width="300" height="200" fill="url(#sky)"/>
          <path d="M0 10 L300 190 M0 40 L300 140 M20 0 L280 200" stroke="#fff" stroke-width="1.3"/>
        </svg>
        """);
    }

    public void Dispose() => folder.Delete(recursive: true);

    public static TheoryData<string, float, float, SKRectI?> Frames => new()
    {
        // Where the frame draws the picture, against where the dry run saw it, and the frame's own clip if narrower.
        { "where it was sampled", 0, 0, null },
        { "in a frame of changes alone", 0, 0, SKRectI.Create(200, 150, 120, 90) },
        { "moved by half a pixel", 0.5f, 0, null },
        { "moved by a whole pixel", 0, 1, null },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_draws_a_sampled_picture_as_it_would_draw_it_afresh(
        string frame, float movedX, float movedY, SKRectI? changed)
    {
        var sampled = new ContentStore(folder.FullName);
        var sprite = sampled.FindSprite("chart")!;
        sampled.Rasters.Prepare(() =>
        {
            // A screen's first frame finds more than one picture missing; one alone is left to the frame.
            var dry = new DryRun(Width, Height);
            sampled.FindSprite("mark")!.Draw(dry, SKRect.Create(10, 10));
            Draw(dry, sprite, 0, 0, null);
            return dry;
        });
        var fresh = new ContentStore(folder.FullName);
        fresh.FindSprite("mark")!.Draw(new SKNoDrawCanvas(Width, Height), SKRect.Create(10, 10));
        var want = Bitmap(fresh.FindSprite("chart")!, movedX, movedY, changed);
        var got = Bitmap(sprite, movedX, movedY, changed);

        // The copy holds the 692 × 462 pixels that the picture covers within the rounded clip.
        Assert.Equal(fresh.Rasters.Bytes + (692 * 462 * 4), sampled.Rasters.Bytes);
        Assert.Equal(movedX == 0 && movedY == 0 ? 1 : 0, sampled.Rasters.CopiesDrawn);
        var apart = want.Zip(got, (a, b) => new[]
        {
            Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha),
        }.Max()).ToList();
        Assert.True(apart.Max() <= 1, $"{frame}: {apart.Count(levels => levels > 1)} pixels off, at most {apart.Max()}");
    }

    [Fact]
    public void A_sampled_picture_with_sharp_edges_matches_it_drawn_afresh_on_every_column()
    {
        // The home's chart on the map, as a window of 540 × 960 shows it: sampled ahead in bands moved to the copy's
        // corner, the pixels were once mapped back rounded otherwise, and one column came out 9 levels off.
        static SKColor[] Drawn(ContentStore content, SKCanvas? dry = null)
        {
            using var bitmap = new SKBitmap(540, 960);
            using var canvas = new SKCanvas(bitmap);
            var target = dry ?? canvas;
            target.Scale(0.75f);
            using var paint = new SKPaint { IsAntialias = true };
            content.FindSprite("Texture/家园/洞府")!.Draw(
                target, SKRect.Create(44, 181, 632, 800), paint, keepsClear: true, recolour: null);
            return bitmap.Pixels;
        }

        // A screen's first frame finds more than one picture missing; one alone is left to the frame.
        static void Other(ContentStore content, SKCanvas dry) =>
            content.FindSprite("Texture/家园/丹房")!.Draw(dry, SKRect.Create(10, 10));

        var sampled = new ContentStore(ContentFolder.Root);
        sampled.Rasters.Prepare(() =>
        {
            var dry = new DryRun(540, 960);
            Other(sampled, dry);
            Drawn(sampled, dry);
            return dry;
        });
        var fresh = new ContentStore(ContentFolder.Root);
        Other(fresh, new SKNoDrawCanvas(540, 960));
        var apart = Drawn(fresh).Zip(Drawn(sampled), (a, b) => new[]
        {
            Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha),
        }.Max()).ToList();

        Assert.Equal(1, sampled.Rasters.CopiesDrawn);
        Assert.True(apart.Max() <= 1, $"{apart.Count(levels => levels > 1)} pixels off, at most {apart.Max()}");
    }

    [Fact]
    public void The_next_game_draws_a_copy_from_the_picture_cache_and_reads_the_raster_only_when_drawn_elsewhere()
    {
        var cache = Path.Combine(folder.FullName, "cache");
        (ContentStore Store, SKColor[] Pixels) Opening()
        {
            var store = new ContentStore(folder.FullName, pictureCache: cache);
            store.Rasters.Prepare(() =>
            {
                var dry = new DryRun(Width, Height);
                store.FindSprite("mark")!.Draw(dry, SKRect.Create(10, 10));
                Draw(dry, store.FindSprite("chart")!, 0, 0, null);
                return dry;
            });
            var pixels = Bitmap(store.FindSprite("chart")!, 0, 0, null);
            store.Disk!.Written.Wait();
            return (store, pixels);
        }

        var (_, first) = Opening();
        var (next, pixels) = Opening();

        // The mark's raster and the chart's copy were read back, and not the chart's raster.
        Assert.Equal(first, pixels);
        Assert.Equal((2, 1), (next.Disk!.Hits, next.Rasters.CopiesDrawn));

        var moved = Bitmap(next.FindSprite("chart")!, 0, 1, null);
        Assert.Equal(3, next.Disk.Hits);
        Assert.Equal(Bitmap(new ContentStore(folder.FullName).FindSprite("chart")!, 0, 1, null), moved);
    }

    // As a screen's picture is drawn: scaled at a fraction of a pixel, smoothed, under a rounded clip.
    private static void Draw(SKCanvas canvas, Sprite sprite, float movedX, float movedY, SKRectI? changed)
    {
        if (changed is { } area)
        {
            canvas.ClipRect(area);
        }

        canvas.Translate(40.3f + movedX, 31.6f + movedY);
        canvas.Scale(1.2f);
        var box = SKRect.Create(0, 0, 576, 384);
        using var rounded = new SKRoundRect(box, 24);
        canvas.ClipRoundRect(rounded, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        sprite.Draw(canvas, SKRect.Create(-20.25f, 0, 616.5f, 411), paint, keepsClear: true, recolour: null);
    }

    private static SKColor[] Bitmap(Sprite sprite, float movedX, float movedY, SKRectI? changed)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x30, 0x28, 0x20));
        Draw(canvas, sprite, movedX, movedY, changed);
        return bitmap.Pixels;
    }
}
