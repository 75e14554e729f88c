using SkiaSharp;

namespace Qingya.Tests.Kit;

/// <summary>The processor's speed-ups draw the game's screens as the plain path, one library call a picture, does.</summary>
public sealed class DrawingPathTests
{
    public static TheoryData<string, string[], float> Screens => new()
    {
        // The screen, the clicks that open it over the fight, and the window's scale: at 0.75 the figures and the
        // pictures are sampled by the engine, at 1.1 the map's chart is large enough to be sampled ahead.
        { "the fight", [], 0.75f },
        { "the fight, larger", [], 1.1f },
        { "the map over the fight", ["地图"], 0.75f },
        { "the map, larger", ["地图"], 1.1f },
        { "the bag", ["背包"], 0.75f },
        { "the character", ["角色"], 1.1f },
        { "a pet", ["灵宠"], 0.75f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_drawn_with_the_speed_ups_matches_the_plain_path(string screen, string[] clicks, float scale)
    {
        using var game = TestGame.NewCharacter().AtLevel(30);
        game.Run(seconds: 12);
        foreach (var caption in clicks)
        {
            game.Click(caption);
        }

        game.Step();

        // The first frame after an opening prepares the screen's pictures, sampling ahead what the processor's path
        // would, and may decide which pictures stay, which draws everything and so cuts nothing out under a panel.
        Frame(game, DrawingPath.Software, scale).Dispose();
        using var software = Frame(game, DrawingPath.Software, scale);
        using var plain = Frame(game, DrawingPath.Plain, scale);

        // The engine's sampler blends with what lies below rounding twice where the library rounds once (a level or
        // two), a cut under a tall panel smooths an edge a level apart, and a pixel on a picture's smoothed rim may be
        // covered otherwise (up to 8 levels in the pictures' own test). A shaded box painted once from a column of its
        // shading, placed to a sixteenth of a pixel, smooths its rounded edge up to 45 levels apart from the box filled
        // directly, on some two hundred pixels of a million. A sample taken half a texel off moves thousands of pixels
        // by tens of levels, a copy or a cut put a pixel wrong tens of thousands.
        var levels = plain.Pixels.Zip(software.Pixels, (a, b) => Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).ToList();
        var beyond = levels.Count(level => level > 2);
        Assert.True(
            beyond <= levels.Count / 1000 && levels.Max() <= 48,
            $"{screen}: {beyond} of {levels.Count} pixels off by more than 2 levels, at most {levels.Max()}");
    }

    [Fact]
    public void The_plain_path_traces_nothing_and_cuts_nothing_out()
    {
        // The map over the fight: its tall panel hides the fight.
        using var game = TestGame.NewCharacter().AtLevel(30);
        game.Run(seconds: 12);
        game.Click("地图");
        var probe = new DrawCounter();
        game.Stage.SceneLayer.Add(probe.Size(20, 20).At(Anchor.Center));
        game.Step();

        // The software path, first, as the control: under the panel the probe is left out.
        Frame(game, DrawingPath.Software, 1.1f).Dispose();
        probe.Drawn = 0;
        Frame(game, DrawingPath.Software, 1.1f).Dispose();
        Assert.Equal(0, probe.Drawn);

        var size = new SKSizeI((int)(Stage.DesignWidth * 1.1f), (int)(Stage.DesignHeight * 1.1f));
        using var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(1.1f);
        game.Stage.Drawing = DrawingPath.Plain;
        try
        {
            foreach (var holds in new[] { false, true, true })
            {
                probe.Drawn = 0;
                var drawn = game.Stage.PaintOver(canvas, Theme.Well, holdsLastFrame: holds);
                Assert.Equal([SKRectI.Create(size)], drawn);
                Assert.Equal(1, probe.Drawn);
            }
        }
        finally
        {
            game.Stage.Drawing = DrawingPath.Software;
        }
    }

    private sealed class DrawCounter : Widget
    {
        public int Drawn { get; set; }

        protected override void Draw(SKCanvas canvas) => Drawn++;
    }

    // Drawn whole, as a window that keeps no pixels draws.
    private static SKBitmap Frame(TestGame game, DrawingPath path, float scale)
    {
        var bitmap = new SKBitmap((int)(Stage.DesignWidth * scale), (int)(Stage.DesignHeight * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        game.Stage.Drawing = path;
        game.Stage.PaintOver(canvas, Theme.Well, holdsLastFrame: false);
        game.Stage.Drawing = DrawingPath.Software;
        return bitmap;
    }
}
