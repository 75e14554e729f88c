using Qingya.Tool;
using SkiaSharp;

namespace Qingya.Tests.Tools;

/// <summary>Drawing each frame over the last one, as the window does, leaves what drawing it whole shows.</summary>
public sealed class StalePixelTests
{
    [Theory]
    [InlineData(true, 250f)]
    [InlineData(false, 250f)]
    // An edge moved by one device pixel, each pixel of which has its like beside it in the other frame.
    [InlineData(false, 22 + (1 / 0.75f))]
    public void A_widget_whose_look_leaves_out_what_it_draws_is_named(bool tellsItsLook, float filledAfter)
    {
        using var game = TestGame.NewCharacter();
        using var check = new StalePixels();
        check.Watch(game);
        // Its edges lie on whole device pixels, and so are sharp.
        var filled = 22f;
        var gauge = new Painter(
            (canvas, box) => canvas.DrawRect(box with { Right = box.Left + filled }, Brush.Fill(SKColors.Gold)),
            tellsItsLook ? () => filled : Painter.OnlyItsBox)
        { Name = "gauge" };
        game.Stage.OverlayLayer.Add(gauge.Size(300, 40).At(Anchor.Center));

        // The game's first frames: the one after the landscape is first copied is drawn whole, and hides nothing.
        game.Step(3);

        filled = filledAfter;
        StepDrawnOver(game);
        game.Step();

        if (tellsItsLook)
        {
            Assert.Empty(check.Findings);
        }
        else
        {
            Assert.Contains("Painter gauge", Assert.Single(check.Findings).Widgets);
        }
    }

    [Fact]
    public void An_edge_drawn_a_pixel_off_inside_a_rectangle_drawn_again_is_named()
    {
        using var game = TestGame.NewCharacter();
        using var check = new StalePixels();
        check.Watch(game);

        // Its edge moves a device pixel when the clip begins inside it, as a glyph's rounding in a layer once did.
        var gauge = new Painter(
            (canvas, box) =>
            {
                var moved = canvas.DeviceClipBounds.Left > 0 ? 1 / 0.75f : 0;
                canvas.DrawRect(box with { Right = box.Left + 150 + moved }, Brush.Fill(SKColors.Gold));
            },
            () => 0)
        { Name = "gauge" };
        var tick = 0;
        var cut = new Painter((_, _) => { }, () => tick) { Clips = true };
        game.Stage.OverlayLayer.Add(cut.Size(120, 40).At(Anchor.Center, x: 30));
        game.Stage.OverlayLayer.Add(gauge.Size(300, 40).At(Anchor.Center));
        game.Step(3);

        tick++;
        StepDrawnOver(game);
        game.Step();

        Assert.Contains("Painter gauge", Assert.Single(check.Findings).Widgets);
    }

    [Fact]
    public void A_short_run_of_random_play_leaves_no_stale_pixels()
    {
        var (check, monkey) = RepaintRuns.Monkey(new MonkeyRun(Seed: 11, Actions: 10, SaveKind.New, Online: false));
        using var _ = check;

        Assert.True(monkey.Findings.Count == 0, string.Join('\n', monkey.Findings));
        Assert.True(check.Findings.Count == 0, string.Join('\n', check.Findings));
        Assert.InRange(check.Frames, 100, 2000);
    }

    // A fault of the frames drawn over the last shows only in such a frame: one drawn whole, as the frame that lets go
    // of the pictures no longer drawn, would hide it, and a check that finds nothing would pass for that alone.
    private static void StepDrawnOver(TestGame game)
    {
        game.Step();
        // The checker draws at three quarters of the design size.
        var whole = SKRectI.Create(0, 0, 540, 960);
        Assert.DoesNotContain(whole, game.Stage.LastRedrawn);
    }
}
