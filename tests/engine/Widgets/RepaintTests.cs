using System.Numerics;
using SkiaSharp;
using static Qingya.Game.Kit;

namespace Qingya.Tests.Engine;

/// <summary>Drawing a frame over the last one, again only where something changed.</summary>
public sealed class RepaintTests : BareEngine
{
    private static readonly SKColor background = SKColors.Black;
    private static readonly BoxSkin red = new(SKColors.Red);
    private static readonly BoxSkin blue = new(SKColors.Blue);

    // A quarter of the stage's size, which is enough to show what is not drawn again.
    private readonly SKSurface kept = SKSurface.Create(new SKImageInfo(180, 320));
    private readonly Widget front = Square(blue, 60, 60);
    private readonly Widget back = Square(red, 30, 30);
    private readonly Label label = Text("一二三", 20);
    private float painted;

    public RepaintTests()
    {
        kept.Canvas.Scale(0.25f);
        Show(new Widget().Holding(back, front));
        Show(label.At(Anchor.Bottom));
        Show(new Painter((canvas, box) => canvas.DrawRect(box with { Right = painted }, Brush.Fill(SKColors.Lime)), () => painted)
            .Size(200, 40)
            .At(Anchor.Top));
    }

    public static TheoryData<string> Changes =>
    [
        "text", "move", "hide", "to front", "fade", "parent moves", "painter",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_is_drawn_over_the_last_frame_is_what_a_whole_frame_shows(string change)
    {
        Paint(holdsLastFrame: false);

        Action apply = change switch
        {
            "text" => () => label.Text = "四五",
            "move" => () => front.Offset = new Vector2(300, 500),
            "hide" => () => front.Active = false,
            "to front" => back.MoveToFront,
            "fade" => () => front.Opacity = 0.4f,
            "parent moves" => () => ((Widget)front.Parent!).Offset = new Vector2(-20, 200),
            _ => () => painted = 150,
        };
        apply();
        Paint(holdsLastFrame: true);

        using var whole = Whole();
        Assert.Equal(Pixels(whole), Pixels(kept));
    }

    [Fact]
    public void An_unchanged_frame_leaves_the_pixels_alone_and_one_that_lost_them_draws_them_all()
    {
        Paint(holdsLastFrame: false);
        var scribble = Brush.Fill(SKColors.White);
        kept.Canvas.DrawRect(0, 0, 720, 1280, scribble);

        Paint(holdsLastFrame: true);
        var untouched = Pixels(kept);
        Paint(holdsLastFrame: false);

        using var whole = Whole();
        Assert.All(untouched, pixel => Assert.Equal(SKColors.White, pixel));
        Assert.Equal(Pixels(whole), Pixels(kept));
    }

    [Fact]
    public void The_frame_that_decides_which_pictures_stay_draws_all_that_is_shown()
    {
        Paint(holdsLastFrame: false);
        Paint(holdsLastFrame: true);

        // A sweep keeps only what its frame drew: a frame of changes alone would drop every unchanged picture shown.
        Stage.SweepPicturesAfterNextPaint();
        var drawn = Paint(holdsLastFrame: true);

        Assert.Equal([kept.Canvas.DeviceClipBounds], drawn);
        Assert.Empty(Paint(holdsLastFrame: true));
    }

    public static TheoryData<string, SKMatrix, SKMatrix> Matrices => new()
    {
        { "moves", SKMatrix.CreateTranslation(12.3f, -0.7f), SKMatrix.CreateTranslation(101.37f, 3.3333f) },
        { "a scaled stage", SKMatrix.CreateScaleTranslation(0.75f, 0.75f, 0.5f, 7), SKMatrix.CreateTranslation(586.1f, 13.7f) },
        { "a scaled widget", SKMatrix.CreateScaleTranslation(1.5f, 1.5f, 3, 4), SKMatrix.CreateScaleTranslation(0.9f, 0.9f, 1.1f, -2.3f) },
        { "a mirror", SKMatrix.CreateScaleTranslation(0.75f, 0.75f, 0, 0), SKMatrix.CreateScaleTranslation(-1, 1, 40.2f, 0) },
        { "a turn", SKMatrix.CreateScaleTranslation(0.75f, 0.75f, 2, 0), SKMatrix.CreateRotationDegrees(33, 10.5f, 20.25f) },
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void The_tracker_places_a_widget_to_the_bit_as_the_drawing_does(string kind, SKMatrix parent, SKMatrix child)
    {
        var box = new SKRect(-48.3f, -48.3f, 171.7f, 81.9f);
        var expected = parent.PreConcat(child);
        var placed = ChangeTracker.Concat(parent, child);

        Assert.True(expected == placed, kind);
        Assert.Equal(expected.MapRect(box), ChangeTracker.MapRect(placed, box));
    }

    [Fact]
    public void A_world_draws_again_where_its_things_were_and_are()
    {
        var world = Runtime.Root.Add(new WorldNode());
        var camera = world.Add(new Camera { LocalPosition = new Vector3(0, 0, -30) });
        var mover = world.Add(new Dot { LocalPosition = new Vector3(-5, 0, 0) });
        world.Add(new Dot { LocalPosition = new Vector3(5, 5, 0) });
        world.Add(new Dot { LocalPosition = new Vector3(0, 0, 0), IsOutOfSight = true });
        Show(new WorldView(world, camera) { Focus = new SKPoint(360, 640) });
        Paint(holdsLastFrame: false);

        mover.LocalPosition = new Vector3(0, -5, 0);
        var drawn = Paint(holdsLastFrame: true);

        // The rectangles are drawn in one pass clipped to them all, where the dots' smoothed edges may come out a
        // level or two apart; a dot left behind or not drawn again differs by all of its colour.
        using var whole = Whole();
        AssertAlike(Pixels(whole), Pixels(kept));

        // The dots lie round the middle. One that paints nothing must not cost a rectangle of its own in the corner,
        // which would leave fewer for the others and make them join over pixels that did not change.
        Assert.All(drawn, area => Assert.True(area is { Left: > 0, Top: > 0 }, $"{area} reaches the corner."));
    }

    [Fact]
    public void What_is_still_draws_nothing_again_and_a_change_inside_a_clip_draws_again_only_inside_it()
    {
        var cell = Show(new ItemCell(120).Show("标记/星", 3, "星").At(Anchor.Center, y: 300));
        (cell.Corner.Text, cell.Count.Text) = ("lv.40", "12");
        var sweep = 0f;
        var hand = new Painter((canvas, box) => canvas.DrawArc(box, -90, sweep, true, Brush.Fill(SKColors.Lime)), () => sweep);
        var dial = Show(new Widget { Skin = blue, Clips = true }.Holding(hand).Size(60, 60).At(Anchor.Center, y: -300));
        Paint(holdsLastFrame: false);
        Assert.Empty(Paint(holdsLastFrame: true));

        sweep = -120;
        var drawn = Paint(holdsLastFrame: true);

        // The hand's area would reach a shadow's room round it, far beyond the dial that clips it.
        var clip = SKRectI.Inflate(SKRectI.Ceiling(kept.Canvas.TotalMatrix.MapRect(dial.StageBox), outwards: true), 1, 1);
        Assert.All(drawn, area => Assert.True(clip.Contains(area), $"{area} reaches beyond the dial's {clip}."));
        using var whole = Whole();
        Assert.Equal(Pixels(whole), Pixels(kept));
    }

    public static TheoryData<string> ClipChanges =>
    [
        "clip shrinks", "clip moves", "clip scales", "clip turns", "clip stops clipping", "clip fades",
        "child leaves", "child comes in", "child moves",
    ];

    [Theory]
    [MemberData(nameof(ClipChanges))]
    public void What_a_clip_cut_off_is_drawn_right_when_the_clip_or_what_it_holds_changes(string change)
    {
        // The red square reaches past the clip on every side, so what the clip cut off shows as soon as it lets it.
        var child = new Widget { Skin = red }.Size(440, 440).At(Anchor.TopLeft, x: -120, y: -120);
        var stray = new Widget { Skin = blue }.Size(120, 120).At(Anchor.TopLeft, x: 20, y: 900);
        var clip = Show(new Widget { Clips = true }.Holding(child).Size(200, 200).At(Anchor.TopLeft, x: 260, y: 500));
        Show(stray);
        Paint(holdsLastFrame: false);

        Action apply = change switch
        {
            "clip shrinks" => () => clip.Size(120, 80),
            "clip moves" => () => clip.Offset = new Vector2(-150, 260),
            "clip scales" => () => clip.Scale = 1.6f,
            "clip turns" => () => clip.Rotation = 30,
            "clip stops clipping" => () => clip.Clips = false,
            "clip fades" => () => clip.Opacity = 0.5f,
            "child leaves" => () => Stage.UILayer.Add(child),
            "child comes in" => () => clip.Add(stray),
            _ => () => child.Offset = new Vector2(120, 90),
        };
        apply();
        Stage.LayOut();
        Paint(holdsLastFrame: true);

        using var whole = Whole();
        AssertAlike(Pixels(whole), Pixels(kept));
    }

    [Fact]
    public void What_an_opaque_screen_covers_whole_is_not_drawn_and_shows_again_unchanged()
    {
        var drawsBeneath = 0;
        Show(new Painter((_, _) => drawsBeneath++).Size(100, 100).At(Anchor.Center));
        var screen = Show(new Widget().Holding(new Widget { Skin = new BoxSkin(SKColors.Navy) }.Holding(
            Text("盖住", 30).At(Anchor.Center))));
        Show(Square(red, 10, 10));
        screen.Active = false;
        Paint(holdsLastFrame: false);
        screen.Active = true;
        painted = 150;
        label.Text = "四五";
        var before = drawsBeneath;

        // Behind it, a painter that changes in every frame and whatever else changed are left alone.
        var covered = Paint(holdsLastFrame: true);
        Assert.Empty(Paint(holdsLastFrame: true));
        using (var whole = Whole())
        {
            Assert.Equal(Pixels(whole), Pixels(kept));
        }

        Assert.Equal(before, drawsBeneath);
        Assert.NotEmpty(covered);

        // The frame that decides which pictures stay draws what is hidden too, which keeps its pictures.
        Stage.SweepPicturesAfterNextPaint();
        Paint(holdsLastFrame: true);
        Assert.Equal(before + 1, drawsBeneath);

        // A cover that fades, or goes, shows all that changed meanwhile.
        foreach (var step in new Action[] { () => screen.Opacity = 0.5f, () => screen.Active = false })
        {
            step();
            Paint(holdsLastFrame: true);
            using var whole = Whole();
            Assert.Equal(Pixels(whole), Pixels(kept));
        }

        Assert.True(drawsBeneath > before);
    }

    [Theory]
    [InlineData("opaque", true)]
    [InlineData("faded", false)]
    [InlineData("see-through", false)]
    [InlineData("small", false)]
    public void What_a_tall_opaque_panel_hides_is_cut_out_or_left_undrawn_and_the_rest_draws_as_before(string panel, bool hides)
    {
        // Under it: a world with a mark on the ground, which its kept landscape shows; curves across the whole stage;
        // a painter wholly in the panel's middle, and one inside its edge that draws beyond its own box; and a shade
        // like a dialog's. The panel lies on parts of device pixels.
        var world = Runtime.Root.Add(new WorldNode());
        var camera = world.Add(new Camera { LocalPosition = new Vector3(0, 0, -30) });
        world.Add(new Mark());
        Show(new WorldView(world, camera) { Focus = new SKPoint(360, 640) }.Size(720, 1280));
        var clippedAround = false;
        Show(new Painter((canvas, box) =>
        {
            clippedAround = !canvas.IsClipRect;
            for (var r = 40; r < 900; r += 70)
            {
                canvas.DrawCircle(box.MidX, box.MidY, r, Brush.Stroke(SKColors.Yellow, 9));
            }
        }).Size(720, 1280));
        var drawnInside = 0;
        Show(new Painter((canvas, box) => drawnInside++).Size(100, 100).At(Anchor.Center));
        Show(new Painter((canvas, box) => canvas.DrawRect(SKRect.Inflate(box, 40, 0), Brush.Fill(SKColors.Red)))
            .Size(50, 50)
            .At(Anchor.TopLeft, x: 80, y: 600));
        var skin = new BoxSkin(SKColors.Teal, panel == "see-through" ? SKColors.Navy.WithAlpha(250) : SKColors.Navy)
        {
            Radius = 30,
            Border = SKColors.Gold,
        };
        var body = new Widget { Skin = skin, Opacity = panel == "faded" ? 0.99f : 1 }
            .Size(panel == "small" ? 300 : 601.3f, 1000.7f)
            .At(Anchor.Center, x: 3.1f, y: -7.6f);
        var shade = Show(new Widget { Skin = new BoxSkin(SKColors.Black.WithAlpha(196)) }.Holding(new Widget().Holding(body)));

        using var halfSize = SKSurface.Create(new SKImageInfo(540, 960));
        halfSize.Canvas.Scale(0.75f);
        Assert.Equal((hides, hides ? 0 : 1), AssertAsDrawnWhole());

        // Drawn over the last frame where something moved, partly under the panel, as a whole frame draws it.
        Paint(holdsLastFrame: false);
        front.Offset = new Vector2(300, 500);
        Paint(holdsLastFrame: true);
        using (var frame = Whole())
        {
            AssertAlike(Pixels(frame), Pixels(kept));
        }

        // What was painted to be kept while the panel hid it shows whole once the panel has gone: the mark too.
        shade.Active = false;
        Assert.Equal((false, 1), AssertAsDrawnWhole());
        Assert.NotEqual(background, Pixels(halfSize)[(480 * 540) + 270]);

        // Drawn whole, with nothing left out, the pixels are the same but for smoothed edges outside the panel, which
        // Skia smooths otherwise inside a clip with a hole.
        (bool ClippedAround, int DrawnInside) AssertAsDrawnWhole()
        {
            drawnInside = 0;
            halfSize.Canvas.Clear(background);
            Stage.Paint(halfSize.Canvas);
            var painted = (clippedAround, drawnInside);
            using var whole = SKSurface.Create(new SKImageInfo(540, 960));
            whole.Canvas.Scale(0.75f);
            whole.Canvas.Clear(background);
            Stage.Render(whole.Canvas);
            AssertAlike(Pixels(whole), Pixels(halfSize), width: 540);
            return painted;
        }
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("faded")]
    [InlineData("clipped")]
    [InlineData("turned")]
    public void A_landscape_copied_opaque_is_not_cleared_first_and_one_drawn_otherwise_is(string way)
    {
        var world = Runtime.Root.Add(new WorldNode());
        var camera = world.Add(new Camera { LocalPosition = new Vector3(0, 0, -30) });
        world.Add(new Dot());
        var view = new WorldView(world, camera) { Landscape = new Landscape("Texture/场景/竹林"), Focus = new SKPoint(360, 300) }
            .Size(720, 600)
            .At(Anchor.TopLeft, y: 100);
        var holder = new Widget { Clips = way == "clipped", Opacity = way == "faded" ? 0.6f : 1, Rotation = way == "turned" ? 3 : 0 }
            .Size(500, 400)
            .At(Anchor.TopLeft, x: 100, y: 200);
        Show(holder.Holding(view));
        Paint(holdsLastFrame: false);

        // Wherever the frame draws and the landscape does not surely paint opaque, the scribble must be cleared away.
        kept.Canvas.DrawRect(0, 0, 720, 1280, Brush.Fill(SKColors.White));
        Paint(holdsLastFrame: false);

        using var whole = Whole();
        Assert.Equal(Pixels(whole), Pixels(kept));

        // Only through parents that draw it straight onto the device, and within their clips.
        var tracker = new ChangeTracker();
        tracker.Trace(Stage, kept.Canvas.TotalMatrix);
        if (way is "plain" or "clipped")
        {
            // The view lies from (25, 75) on the device, to the stage's edge or to the bottom right of its clipping parent.
            var cover = way == "plain" ? new SKRectI(25, 75, 180, 225) : new SKRectI(25, 75, 150, 150);
            Assert.Equal([cover], tracker.Covered);
        }
        else
        {
            Assert.Empty(tracker.Covered);
        }
    }

    [Theory]
    [InlineData("text")]
    [InlineData("clip")]
    public void What_a_layer_that_a_redrawn_rectangle_cuts_holds_lands_on_the_pixels_of_a_whole_frame(string held)
    {
        // A list that scrolls fades its edges in a layer, whose corner is where the clip begins. Placed as the shop's
        // first price is, the third glyph of a price, or the edge of a clip as far in, comes out on half a device pixel
        // on the stage's pixels, and just under it in a layer that begins at the redrawn rectangle: a pixel off.
        Widget inside = held == "text"
            ? Text("8100", 23).At(Anchor.TopLeft, x: 65.4f)
            : new Widget { Clips = true }.Size(27.6f, 40).At(Anchor.TopLeft, x: 65.4f).Holding(Square(red, 0, 0));
        var price = new Widget().Size(148, 48).At(Anchor.TopLeft, x: 438).Holding(inside);
        Show(new ScrollView(new Widget().Size(600, 1200).Holding(price)).Size(616, 600).At(Anchor.TopLeft, x: 52, y: 300));
        var tick = 0;
        Show(new Painter((_, _) => { }, () => tick) { Clips = true }.Size(300, 600).At(Anchor.TopLeft, x: 420, y: 300));

        using var halfSize = SKSurface.Create(new SKImageInfo(540, 960));
        halfSize.Canvas.Scale(0.75f);
        Stage.PaintOver(halfSize.Canvas, background, holdsLastFrame: false);

        tick++;
        var drawn = Stage.PaintOver(halfSize.Canvas, background, holdsLastFrame: true);

        using var whole = Whole(halfSize.Canvas.DeviceClipBounds.Size, 0.75f);
        Assert.All(drawn, area => Assert.InRange(area.Left, 300, 330));
        Assert.Equal(Pixels(whole), Pixels(halfSize));
    }

    private static Widget Square(Skin skin, float left, float top) =>
        new Widget { Skin = skin }.Size(300, 300).At(Anchor.TopLeft, x: left, y: top);

    private static SKColor[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    /// <summary>The most that a smoothed edge drawn in a clip of several rectangles comes out apart from the whole frame's.</summary>
    private const int EdgeLevels = 2;

    private static void AssertAlike(SKColor[] expected, SKColor[] actual, int width = 180)
    {
        Assert.Equal(expected.Length, actual.Length);
        var unlike = Enumerable.Range(0, expected.Length)
            .Where(i => Levels(expected[i], actual[i]) > EdgeLevels)
            .Select(i => $"{i % width},{i / width}: {expected[i]} drawn {actual[i]}")
            .ToList();
        Assert.True(unlike.Count == 0, string.Join("; ", unlike.Take(10)));
    }

    private static int Levels(SKColor a, SKColor b) => new[]
    {
        Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha),
    }.Max();

    private IReadOnlyList<SKRectI> Paint(bool holdsLastFrame) => Stage.PaintOver(kept.Canvas, background, holdsLastFrame);

    private static SKSurface Whole() => Whole(new SKSizeI(180, 320), 0.25f);

    private static SKSurface Whole(SKSizeI size, float scale)
    {
        var whole = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        whole.Canvas.Clear(background);
        whole.Canvas.Scale(scale);
        Stage.Paint(whole.Canvas);
        return whole;
    }

    /// <summary>A picture on the ground, which the view paints into its kept landscape.</summary>
    private sealed class Mark : WorldNode, IWorldDrawable
    {
        public WorldLayer Layer => WorldLayer.Backdrop;

        public void Draw(SKCanvas canvas, Camera camera)
        {
            var at = camera.Project(Position).At;
            Resources.Store.FindSprite("Texture/标记/星")!.Draw(canvas, SKRect.Create(at.X - 30, at.Y - 30, 60, 60));
        }
    }

    /// <summary>A round mark in the world.</summary>
    private sealed class Dot : WorldNode, IWorldDrawable
    {
        public WorldLayer Layer => WorldLayer.Figures;

        /// <summary>Whether it is behind the camera or otherwise draws nothing.</summary>
        public bool IsOutOfSight { get; init; }

        public void Draw(SKCanvas canvas, Camera camera)
        {
            if (IsOutOfSight)
            {
                return;
            }

            var at = camera.Project(Position);
            canvas.DrawCircle(at.At, 3 * at.PixelsPerUnit, Brush.Fill(SKColors.Yellow));
            canvas.DrawCircle(at.At, 3 * at.PixelsPerUnit, Brush.Stroke(SKColors.Green, 4));
        }
    }
}
