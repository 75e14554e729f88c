/*
 * Builds a small content folder in a temporary directory for each test and checks the store
 * through pixels and cache counters. The path grammar is a drawing name, then an optional palette
 * after "@" and an optional emblem after ":", and an alias stands for such a path. Most tests call
 * Draw, which returns one row of 128 pixels, and then read Misses, Bytes or Hits to learn whether
 * a raster was made, reused or read from disk. Stores with a disk cache come from the Store
 * helper, so that Dispose can wait for their writes before it deletes the folder.
 */
using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>Finding, colouring, rasterising and caching pictures, on a small content folder.</summary>
public sealed class ContentStoreTests : IDisposable
{
    /// <summary>
    /// One raster of a 16 by 16 drawing at scale 1, at four bytes a pixel: 1024 bytes. The shared
    /// store's budget is two of these, so a third forces an eviction.
    /// </summary>
    private const int RasterBytes = 16 * 16 * 4;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qingya-content");
    private readonly ContentStore content;

    public ContentStoreTests()
    {
        // The rectangle fills only the left 8 of 16 columns, so pixel 0 of a row tells the colour
        // and pixel 8 shows where the edge lies. The string is not interpolated: {emblem} reaches
        // the file as written, and data-emblem is what replaces it when the path names no emblem.
        const string drawing = """
            <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" data-emblem="道">
              <desc>{emblem}</desc>
              <rect width="8" height="16" fill="var(--main, #0000ff)"/>
            </svg>
            """;
        Write("content/tile.svg", drawing);
        Write("content/palettes.json", """{ "朱": { "main": "#ff0000" }, "绿": { "main": "#00ff00" } }""");
        Write("content/variants/tiles.json", """{ "red": "tile@朱:火" }""");
        Write("content/over.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="16" height="16"><rect x="4" width="8" height="16" fill="#ff0000"/></svg>""");
        Write("content/words.txt", "words");
        // The sibling's name begins with "content" too, so a check that merely compared the start
        // of the full path would let it through.
        Write("content-private/secret.txt", "secret");
        content = new ContentStore(Path.Combine(folder.FullName, "content"), rasterBudget: 2 * RasterBytes);
    }

    // Stores that keep pictures on disk write them in the background; the folder goes only when they are done.
    private readonly List<ContentStore> keeping = [];

    public void Dispose()
    {
        Task.WaitAll([.. keeping.Select(store => store.Disk!.Written)]);
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Palette and emblem are overridden separately. "red" stands for "tile@朱:火", so "red@绿"
    /// changes the colour but keeps 火, and "red:水" changes the emblem but keeps red. The "&lt;"
    /// must come out escaped, or the result would no longer be XML.
    /// </summary>
    [Theory]
    [InlineData("tile", "#0000ff", "道")]
    [InlineData("tile@绿", "#00ff00", "道")]
    [InlineData("tile:<", "#0000ff", "&lt;")]
    [InlineData("red", "#ff0000", "火")]
    [InlineData("red@绿", "#00ff00", "火")]
    [InlineData("red:水", "#ff0000", "水")]
    public void A_variant_takes_its_palette_and_emblem(string path, string colour, string emblem)
    {
        Assert.Contains($"<desc>{emblem}</desc>", content.ReadSvg(path));
        Assert.Equal(SKColor.Parse(colour), Draw(path)[0]);
        Assert.Same(content.FindSprite(path), content.FindSprite(path));
    }

    /// <summary>
    /// The last case holds a NUL character, which no file name may contain; it must give null like
    /// the others and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nothing")]
    [InlineData("tile@无")]
    [InlineData("ti\0le")]
    public void An_unknown_drawing_or_palette_is_no_picture(string path)
    {
        Assert.Null(content.ReadSvg(path));
        Assert.Null(content.FindSprite(path));
    }

    [Fact]
    public void No_path_leads_out_of_the_folder()
    {
        // This read succeeds first, so that the nulls below mean a refusal and not a wrong
        // extension. The absolute path is tried because Path.Combine lets a rooted second part
        // replace the first.
        Assert.Equal("words", content.ReadText("words"));
        Assert.Null(content.ReadText("../content-private/secret"));
        Assert.Null(content.ReadBytes(Path.Combine(folder.FullName, "content-private", "secret.txt")));
        Assert.Empty(content.List("..", ".txt"));
    }

    [Fact]
    public void A_stack_is_its_drawings_laid_over_one_another_in_one_picture()
    {
        // Reading Size is what makes the first layer's size known; the value itself is not needed.
        _ = content.FindSprite("tile")!.Size;
        var stack = content.FindStack(["tile", "over"])!;

        // Sized as its first layer, which was shown already, so that a dry run need parse nothing to measure it.
        Assert.True(stack.IsSized);
        Assert.Same(stack, content.FindStack(["tile", "over"]));
        Assert.Null(content.FindStack(["tile", "nothing"]));
        using var bitmap = new SKBitmap(16, 1);
        using (var canvas = new SKCanvas(bitmap))
        {
            stack.Draw(canvas, SKRect.Create(16, 16));
        }

        // Blue covers columns 0 to 7 and red 4 to 11. With red on top that leaves 4 blue, 8 red
        // and 4 empty, and the reverse order would give 8 blue.
        Assert.Equal(
            [.. Enumerable.Repeat(SKColors.Blue, 4), .. Enumerable.Repeat(SKColors.Red, 8), .. Enumerable.Repeat(SKColor.Empty, 4)],
            bitmap.Pixels);
    }

    [Fact]
    public void A_sprite_stays_sharp_on_an_enlarged_canvas()
    {
        // At scale 8 the rectangle ends at pixel 64. A 16 pixel raster stretched to this size
        // would blur that edge, so full red at 63 beside nothing at 64 shows that a larger raster
        // was made.
        var row = Draw("red", scale: 8);

        Assert.Equal((SKColors.Red, 0), (row[63], row[64].Alpha));
    }

    [Fact]
    public void A_scale_tween_reuses_a_few_rasters()
    {
        // Scales run from 0.70 to 1.00 in 31 frames. One raster per scale would give 31 misses, so
        // neighbouring scales have to share.
        for (var frame = 0; frame <= 30; frame++)
        {
            Draw("tile", scale: 0.7f + (frame * 0.01f));
        }

        Assert.InRange(content.Rasters.Misses, 2, 4);
    }

    [Fact]
    public void The_cache_drops_the_raster_unused_for_longest()
    {
        // The second "tile" is a hit that makes "red" the oldest, so "tile@绿" evicts "red" and the
        // last "tile" hits again: 3 misses. Evicting by age of creation would drop "tile" and give
        // 4.
        foreach (var path in new[] { "tile", "red", "tile", "tile@绿", "tile" })
        {
            Draw(path);
        }

        Assert.Equal((3, 2L * RasterBytes), (content.Rasters.Misses, content.Rasters.Bytes));
    }

    [Fact]
    public void A_sweep_drops_only_what_the_next_frame_left_undrawn()
    {
        Draw("tile");
        Draw("red");
        content.Rasters.EndFrame();
        Draw("red");
        content.Rasters.EndFrame();
        // The second frame left "tile" undrawn, yet both rasters remain: without a request, the
        // end of a frame sweeps nothing.
        Assert.Equal(2L * RasterBytes, content.Rasters.Bytes);

        content.Rasters.SweepAfterNextFrame();
        Draw("red");
        content.Rasters.EndFrame();
        Draw("tile");
        content.Rasters.EndFrame();

        // The third miss is "tile" made anew after the sweep. Had "red" been swept as well, only
        // one raster's bytes would be held here.
        Assert.Equal((3, 2L * RasterBytes), (content.Rasters.Misses, content.Rasters.Bytes));
    }

    [Fact]
    public void A_sweep_or_many_new_pixels_let_go_of_what_the_drawing_library_kept_but_its_glyphs()
    {
        Draw("tile");
        using (var bitmap = new SKBitmap(64, 32))
        using (var canvas = new SKCanvas(bitmap))
        using (var font = new SKFont(SKTypeface.Default, 20))
        using (var ink = new SKPaint())
        {
            canvas.DrawText("glyphs", 0, 24, SKTextAlign.Left, font, ink);
        }

        content.Rasters.EndFrame();
        content.Rasters.SweepAfterNextFrame();
        content.Rasters.EndFrame();
        Assert.True(SKGraphics.GetFontCacheUsed() > 0);
        // At this scale the sprite measures 2048 pixels a side, which supplies the many new
        // pixels. Four frames end in this test but only two releases are expected, so an ordinary
        // frame's end must not cause one.
        Draw("tile", scale: 128);
        content.Rasters.EndFrame();
        content.Rasters.EndFrame();

        Assert.Equal(2, content.Rasters.Releases);
    }

    [Fact]
    public void A_dry_run_makes_the_pictures_it_asks_for_ahead_of_the_frame()
    {
        content.Rasters.Prepare(() =>
        {
            // The dry canvas has the 128 by 1 size of the bitmap in Draw, so the rasters it asks
            // for are those the real draws below need, and Misses stays at 2.
            var dry = new DryRun(128, 1);
            content.FindSprite("tile")!.Draw(dry, SKRect.Create(16, 16));
            content.FindSprite("red")!.Draw(dry, SKRect.Create(16, 16));
            return dry;
        });
        Assert.Equal((2, 2L * RasterBytes), (content.Rasters.Misses, content.Rasters.Bytes));

        Assert.Equal((SKColors.Blue, SKColors.Red), (Draw("tile")[0], Draw("red")[0]));
        Assert.Equal(2, content.Rasters.Misses);
    }

    /// <summary>
    /// Most of these scales give a fractional size, such as 16 * 1.3 = 20.8 pixels. Preparing and
    /// drawing must settle on the same raster, or the draw would count a second miss.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.9f)]
    [InlineData(1.3f)]
    [InlineData(2.7f)]
    public void A_raster_made_ahead_for_a_scale_is_the_one_that_a_frame_at_that_scale_draws(float scale)
    {
        var store = new ContentStore(Path.Combine(folder.FullName, "content"));
        store.FindSprite("red")!.PrepareRaster(scale);
        Assert.Equal(1, store.Rasters.Misses);

        Assert.Equal(SKColors.Red, Draw("red", scale, store)[0]);
        Assert.Equal(1, store.Rasters.Misses);
    }

    [Fact]
    public void Threads_that_evict_each_others_rasters_still_draw_them()
    {
        // At scales 1, 2 and 3 the sprite needs 1024, 4096 and 9216 bytes against a budget of
        // 2048, so threads keep pushing out rasters that others may be drawing.
        Parallel.For(0, 400, i => Assert.Equal(SKColors.Red, Draw("red", scale: 1 + (i % 3))[0]));
    }

    [Fact]
    public async Task A_picture_drawn_once_is_read_back_by_the_next_game_until_its_drawing_changes()
    {
        var kept = Path.Combine(folder.FullName, "kept");
        var first = Store(kept);
        var drawn = Draw("red", store: first);
        await first.Disk!.Written;

        var next = Store(kept);
        Assert.Equal(new SKSize(16, 16), next.FindSprite("red")!.Size);
        Assert.Equal(drawn, Draw("red", store: next));
        Assert.Equal(1, next.Disk!.Hits);

        // Only the palette changes, not the drawing's file, and the raster on disk must already
        // count as out of date.
        Write("content/palettes.json", """{ "朱": { "main": "#ffff00" } }""");
        var repainted = Store(kept);
        var yellow = Draw("red", store: repainted);
        Assert.Equal((SKColors.Yellow, 0), (yellow[0], repainted.Disk!.Hits));
        await repainted.Disk!.Written;

        // The drawing's file itself, changed by a byte.
        var file = Path.Combine(folder.FullName, "content/tile.svg");
        // The text width="8" occurs once, in the rectangle, so column 8 gains colour and the row
        // has to differ.
        File.WriteAllText(file, File.ReadAllText(file).Replace("width=\"8\"", "width=\"9\""));
        var redrawn = Store(kept);
        Assert.NotEqual(yellow, Draw("red", store: redrawn));
        Assert.Equal(0, redrawn.Disk!.Hits);
    }

    [Fact]
    public async Task A_drawing_is_parsed_ahead_only_when_the_picture_cache_has_no_raster_of_it()
    {
        var kept = Path.Combine(folder.FullName, "kept");
        var first = Store(kept);
        // Nothing is kept on disk yet, so this has to parse. The same call on the next store finds
        // the raster and leaves HasDrawing false.
        first.FindSprite("red")!.PrepareDrawing();
        Assert.True(first.FindSprite("red")!.HasDrawing);
        var drawn = Draw("red", scale: 2, store: first);
        await first.Disk!.Written;

        var next = Store(kept);
        next.FindSprite("red")!.PrepareDrawing();
        Assert.False(next.FindSprite("red")!.HasDrawing);
        Assert.Equal(drawn, Draw("red", scale: 2, store: next));
        Assert.Equal(1, next.Disk!.Hits);
    }

    // A small raster is kept whole, a large one in bands.
    [Theory]
    [InlineData(1)]
    [InlineData(32)]
    public async Task A_kept_raster_cut_short_is_drawn_from_its_source_again(float scale)
    {
        var kept = Path.Combine(folder.FullName, "kept");
        var first = Store(kept);
        var drawn = Draw("red", scale, first);
        await first.Disk!.Written;
        // A hit on the intact file comes first, so that the 0 hits after the cut can only be due
        // to the cut.
        var whole = Store(kept);
        Assert.Equal(drawn, Draw("red", scale, whole));
        Assert.Equal(1, whole.Disk!.Hits);

        var raster = Directory.GetFiles(kept, "*x*", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(raster, File.ReadAllBytes(raster)[..(int)(new FileInfo(raster).Length / 2)]);
        var next = Store(kept);
        Assert.Equal(drawn, Draw("red", scale, next));
        Assert.Equal(0, next.Disk!.Hits);
    }

    [Fact]
    public async Task A_cache_that_cannot_be_written_leaves_pictures_drawn_from_their_source()
    {
        // The cache path names an existing file, so no folder can be made there. Awaiting Written
        // would rethrow a failed write, so it must complete normally.
        var notAFolder = Path.Combine(folder.FullName, "content", "words.txt");
        var store = Store(notAFolder);

        Assert.Equal(SKColors.Red, Draw("red", store: store)[0]);
        await store.Disk!.Written;
        Assert.Equal(SKColors.Red, Draw("red", scale: 2, store: Store(notAFolder))[0]);
    }

    /// <summary>
    /// Each call opens a store with empty memory, which stands for the next start of the game. Make
    /// disk-caching stores here, because Dispose waits only for those in the keeping list.
    /// </summary>
    private ContentStore Store(string pictureCache)
    {
        var store = new ContentStore(Path.Combine(folder.FullName, "content"), pictureCache: pictureCache);
        keeping.Add(store);
        return store;
    }

    /// <summary>
    /// Returns the top row only. At a given scale the tile's colour fills the first 8 * scale
    /// pixels, up to all 128.
    /// </summary>
    private SKColor[] Draw(string path, float scale = 1, ContentStore? store = null)
    {
        using var bitmap = new SKBitmap(128, 1);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        (store ?? content).FindSprite(path)!.Draw(canvas, SKRect.Create(16, 16));
        return bitmap.Pixels;
    }

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
