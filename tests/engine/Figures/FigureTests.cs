/*
 * Draws the game's figures into small square bitmaps and judges them by their pixels: how many are
 * painted, where the solid ones end, and how far two drawings differ. Figures and sprites come
 * from a ContentStore by path, where "@" adds a palette and ":" a form or stage. One Render
 * overload poses a figure at a fixed origin and hands the drawing to the other, which owns the
 * bitmap and also serves sprites. Further tests hold stated sizes against drawn ones, and quick
 * ways of reading or lighting a figure against slower reference ways.
 */
using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>The rig, on the game's own drawings.</summary>
public sealed class FigureTests
{
    private const string Swordsman = "Prefab/模型/剑修";
    private const string Wolf = "Prefab/模型/妖狼";
    private const int Side = 240;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with a store of its own.
    /// </summary>
    private readonly ContentStore content = new(ContentFolder.Root);

    [Theory]
    [InlineData("Prefab/模型/无此妖")]
    [InlineData(Wolf + "@无此色")]
    [InlineData(Wolf + ":4")]
    public void An_unknown_drawing_palette_or_form_is_missing(string path)
    {
        // An unknown suffix must not fall back to the plain wolf, which does exist.
        Assert.Null(content.FindFigure(path));
        Assert.Null(content.FindSprite(path));
    }

    [Fact]
    public void Every_figure_is_aimed_at_inside_its_bounds_and_fires_forwards()
    {
        Assert.All(content.List(ContentStore.ModelFolder).Concat(content.List(ContentStore.PetFolder)), path =>
        {
            var figure = content.FindFigure(path)!;
            Assert.True(figure.Bounds.Contains(figure.AimPoint));
            // Y grows downwards, so a negative one lies above the figure's origin; forwards is to
            // the right.
            Assert.True(figure.FirePoint.X > figure.AimPoint.X && figure.FirePoint.Y < 0);
        });
    }

    [Fact]
    public void A_boss_is_larger_with_its_points_and_alone_wears_the_aura()
    {
        var (plain, boss) = (content.FindFigure(Wolf)!, content.FindFigure(Wolf + ":王")!);
        var growth = boss.Bounds.Height / plain.Bounds.Height;

        Assert.True(growth > 1.2f);
        Assert.Equal(plain.FirePoint.X * growth, boss.FirePoint.X, 0.01);
        // Enlargement alone multiplies the painted area by the square of the growth, and the
        // further half must come from the aura. At a growth of 1.3 that is 1.69 times the pixels,
        // and the test asks for more than about 2.5 times.
        Assert.True(Painted(Render(boss.Path)) > Painted(Render(Wolf)) * growth * growth * 1.5f);
    }

    [Fact]
    public void An_attack_draws_back_then_strikes_halfway_and_ends_at_rest()
    {
        // The rightmost solid column, in pixels of the bitmap. The swordsman faces right, so a
        // smaller value is a drawing back and a larger one a strike.
        float Reach(float progress) => Extent(Render(Swordsman, new(FigureMotion.Attack, progress))).Right;

        Assert.True(Reach(0.35f) < Reach(0) - 10);
        Assert.True(Reach(0.5f) > Reach(0) + 10);
        // Pixel for pixel the resting pose, so that the figure does not jump when the attack gives
        // way to it.
        Assert.Equal(Render(Swordsman), Render(Swordsman, new(FigureMotion.Attack, 1)));
    }

    [Theory]
    [InlineData(Swordsman)]
    [InlineData(Wolf)]
    public void The_dying_go_down_even_when_hit_and_then_vanish(string path)
    {
        var fallen = new FigurePose(FigureMotion.Death, 0.6f);
        var hit = Render(path, fallen with { Flinch = 1 });

        // The flinch must still show on a falling figure; otherwise the next check would say
        // nothing about being hit.
        Assert.NotEqual(Render(path, fallen), hit);
        // Rows count from the top, so a larger top row means that the figure has sunk, here by
        // more than 15 pixels.
        Assert.True(Extent(hit).Top > Extent(Render(path)).Top + 15);
        Assert.Equal(0, Painted(Render(path, fallen with { Progress = 1 })));
    }

    [Fact]
    public void Moving_reuses_the_rasters_of_the_parts()
    {
        void Play()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                Render(Wolf, new(FigureMotion.Attack, frame / 20f, Time: frame / 7f));
            }
        }

        Play();
        // Read between the two runs: the first may make rasters, the second must find them all.
        var made = content.Rasters.Misses;
        Play();

        // Fewer than the 20 frames played, so the rasters cannot be made anew for each frame.
        Assert.InRange(made, 1, 12);
        Assert.Equal(made, content.Rasters.Misses);
    }

    [Fact]
    public void A_hit_reddens_from_a_few_flashed_copies_kept_with_the_rasters()
    {
        // The mean lead of red over green, taken from opaque pixels alone so that soft edges do
        // not weigh in.
        double Red(SKColor[] pixels) => pixels.Where(pixel => pixel.Alpha == 255).Average(pixel => pixel.Red - pixel.Green);
        void Flinch()
        {
            // Runs through 61 strengths of the flinch, from 0 to 1.
            for (var frame = 0; frame <= 60; frame++)
            {
                Render(Wolf, new(FigureMotion.Idle, Flinch: frame / 60f));
            }
        }

        var still = Render(Wolf);
        // Taken after one plain drawing, so the bytes are those of the unflashed rasters alone.
        var (made, plain) = (content.Rasters.Misses, content.Rasters.Bytes);
        Flinch();
        var flashed = content.Rasters.Bytes;
        Flinch();

        Assert.True(Red(Render(Wolf, new(FigureMotion.Idle, Flinch: 1))) > Red(still) + 40);
        // A flashed copy adds to the bytes but is no miss. Neither number may grow in the second
        // run, which would mean that copies were made again.
        Assert.Equal((made, flashed), (content.Rasters.Misses, content.Rasters.Bytes));
        // The plain rasters plus 1 to 16 times their size in flashed copies: the 61 strengths have
        // to share copies, not keep one each.
        Assert.InRange(flashed, 2 * plain, 17 * plain);
    }

    [Theory]
    [InlineData("Texture/角色/立绘/剑修", 0.75f)]
    [InlineData("Texture/角色/头像/剑修", 1)]
    [InlineData("Texture/类型UI/宠物头像/灵狐", 1)]
    public void Portraits_and_heads_are_cut_from_the_figure(string path, float aspect)
    {
        var sprite = content.FindSprite(path)!;
        var pixels = Render(canvas => sprite.Draw(canvas, SKRect.Create(Side, Side)));

        Assert.Equal(aspect, sprite.Size.Width / sprite.Size.Height, 0.01);
        // The pixel in the very middle: 28800 + 120 is row 120, column 120 of the 240 by 240
        // bitmap.
        Assert.Equal(255, pixels[(Side * Side / 2) + (Side / 2)].Alpha);
    }

    [Fact]
    public void A_head_is_as_large_as_its_stated_face_before_and_after_it_is_drawn()
    {
        var heads = content.Aliases.Where(alias => alias.Value.EndsWith(":头像", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so a changed suffix would otherwise go unnoticed.
        Assert.NotEmpty(heads);
        Assert.All(heads, alias =>
        {
            // Asked for before the head is drawn, so the size comes from what is stated and not
            // from the picture.
            var stated = content.FindSprite(alias.Key)!.Size;
            var drawn = content.FindFigure(alias.Value)!.Still();
            Assert.Equal(stated, drawn.CullRect.Size);
        });
    }

    [Theory]
    [InlineData("Texture/角色/立绘/剑修")]
    [InlineData(Wolf + "@朱:王")]
    [InlineData("Texture/宠物/立绘/灵狐")]
    public void A_still_is_as_large_as_its_stated_box_before_it_is_drawn(string path)
    {
        // A texture path leads to its figure through the aliases; a path that is no alias is used
        // as it stands.
        var figure = content.FindFigure(content.Aliases.GetValueOrDefault(path, path))!;
        var stated = figure.StillSize;

        // Were no size stated, the comparisons below would not test a stated one.
        Assert.NotNull(stated);
        Assert.Equal(stated, content.FindSprite(path)!.Size);
        Assert.Equal(stated, figure.Still().CullRect.Size);
    }

    [Fact]
    public void A_palette_changes_no_pixel_that_a_still_paints()
    {
        // So the table of stills states each stage of a drawing once, without a palette.
        Assert.Equal(content.FindFigure(Wolf + ":王")!.MeasureStill(), content.FindFigure(Wolf + "@朱:王")!.MeasureStill());
    }

    // A narrow rim is blurred from the colours and a wide one from the opacity alone, each to the library's levels; a
    // large still is drawn in bands, where curves crossing from one band into the next move their edges a little.
    [Theory]
    [InlineData("Texture/角色/立绘/符师", 1, 5, 1)]
    [InlineData("Prefab/模型/剑修:王", 1.5f, 5, 1)]
    [InlineData("Prefab/宠物/火龙:2", 2, 5, 1)]
    [InlineData("Texture/角色/立绘/符师", 3.36f, 30, 3)]
    public void A_still_is_lit_as_the_librarys_drop_shadow_lights_it(
        string path, float scale, int differingPerMille, int farPerMille)
    {
        var sprite = content.FindSprite(path)!;
        // A bitmap has whole pixels, so the size is rounded here, and the canvas below is scaled
        // by the rounded size over the sprite's own, not by the given scale. Both drawings then
        // fill the same pixels.
        var pixels = new SKSizeI((int)MathF.Round(sprite.Size.Width * scale), (int)MathF.Round(sprite.Size.Height * scale));
        using var still = content.FindFigure(content.Aliases.GetValueOrDefault(path, path))!.Still();
        using var shadowed = Backlight.Around(still);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Clear();
        surface.Canvas.Scale(pixels.Width / sprite.Size.Width, pixels.Height / sprite.Size.Height);
        surface.Canvas.DrawPicture(shadowed);
        using var expected = SKBitmap.FromImage(surface.Snapshot());
        using var lit = SKBitmap.FromImage(sprite.Rasterise(pixels));

        // For each pixel, the largest difference among its four channels.
        var apart = expected.Pixels.Zip(lit.Pixels, (want, got) => new[]
        {
            want.Red - got.Red, want.Green - got.Green, want.Blue - got.Blue, want.Alpha - got.Alpha,
        }.Max(Math.Abs)).ToList();
        // The limits are thousandths of all pixels. Of 100,000 pixels, 5 per mille lets 500 differ
        // at all, and 1 per mille lets 100 differ by more than 8 levels.
        Assert.InRange(apart.Count(levels => levels > 0), 0, apart.Count * differingPerMille / 1000);
        Assert.InRange(apart.Count(levels => levels > 8), 0, apart.Count * farPerMille / 1000);
    }

    // A stage is read straight from the file by the game's reader, each value filled in as it is read; the drawing's text
    // filled in whole and read into elements must give the very same pictures, whatever the palette, stage or roles.
    [Fact]
    public void A_stage_read_from_the_file_draws_as_the_whole_filled_in_text_does()
    {
        PartRole[] headless = [PartRole.Arm, PartRole.Cast, PartRole.Float, PartRole.Aura];
        var files = content.List(ContentStore.ModelFolder).Concat(content.List(ContentStore.PetFolder))
            .Select(path => Path.Combine(ContentFolder.Root, path + ".svg"));
        Assert.All(files, file =>
        {
            foreach (var (palette, stage) in new[] { (null, 1), (content.Palettes["朱"], 2), (content.Palettes["冰"], 3) })
            {
                var source = new FigureSource(file, palette, emblem: null);
                Assert.Equal(Pixels(source.WholeInFull(stage, [])), Pixels(source.WholeFromFile(stage, [])));
                Assert.Equal(Pixels(source.WholeInFull(stage, headless)), Pixels(source.WholeFromFile(stage, headless)));
                // A null from the quick reader becomes an empty list, which cannot equal the
                // layers of the full text where there are any.
                var (layers, inFull) = (source.LayersFromFile(stage) ?? [], source.LayersInFull(stage).ToList());
                Assert.Equal(
                    inFull.Select(layer => (layer.Role, layer.Pivot, Pixels(layer.Picture))),
                    layers.Select(layer => (layer.Role, layer.Pivot, Pixels(layer.Picture))));
            }
        });

        static string Pixels(SKPicture? picture)
        {
            // Null means that the quick reader gave up. It throws, so that giving up cannot pass
            // for agreement.
            using var drawn = picture ?? throw new InvalidDataException("Left to the full parser.");
            using var bitmap = new SKBitmap(180, 150);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(0.5f);
            // Moved so that the picture's own corner falls on the bitmap's, wherever its bounds
            // begin.
            canvas.DrawPicture(drawn, -drawn.CullRect.Left, -drawn.CullRect.Top);
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bitmap.Bytes));
        }
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_pet_stage_and_boss_form_adds_to_the_drawing()
    {
        // Models that have a portrait drawing of their own are left out; the others are each
        // compared with their boss form.
        var monsters = content.List(ContentStore.ModelFolder)
            .Where(path => !content.HasSvg("Texture/角色/立绘/" + Path.GetFileName(path)));
        // Pairs of a lesser and a greater form: stage 1 with 2, 2 with 3, and the plain monster
        // with its boss.
        var steps = content.List(ContentStore.PetFolder)
            .SelectMany(pet => new[] { (pet + ":1", pet + ":2"), (pet + ":2", pet + ":3") })
            .Concat(monsters.Select(monster => (monster, monster + ":王")));

        // Drawn at one height, so that mere enlargement does not count.
        int Area(string path) => Painted(Render(path, scale: 90 / content.FindFigure(path)!.Bounds.Height));
        Assert.All(steps, step => Assert.True(Area(step.Item2) > Area(step.Item1)));
    }

    private SKColor[] Render(string path, FigurePose pose = default, float scale = 0.6f) => Render(canvas =>
    {
        // Puts the figure's origin at column 120, row 192, which leaves most of the square for
        // what stands above it.
        canvas.Translate(Side / 2, Side * 0.8f);
        canvas.Scale(scale);
        content.FindFigure(path)!.Draw(canvas, pose);
    });

    private static SKColor[] Render(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap.Pixels;
    }

    /// <summary>
    /// Counts even the faintest pixel, so glows and auras add to the area.
    /// </summary>
    private static int Painted(SKColor[] pixels) => pixels.Count(pixel => pixel.Alpha > 0);

    private static (int Top, int Right) Extent(SKColor[] pixels)
    {
        // Only pixels more than half opaque, so a glow or soft edge does not move the extent.
        // Indices run row by row, so the first one found gives the top row. A drawing with nothing
        // solid throws on the next line.
        var solid = Enumerable.Range(0, pixels.Length).Where(index => pixels[index].Alpha > 128).ToList();
        return (solid[0] / Side, solid.Max(index => index % Side));
    }
}
