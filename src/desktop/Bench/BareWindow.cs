using SkiaSharp;

namespace Qingya.Desktop;

/// <summary>
/// The window with no game in it, presenting one full-window picture at the game's frame rate: what every figure of
/// the game's own window is weighed against.
/// </summary>
internal static class BareWindow
{
    public static void Run(Renderer renderer)
    {
        using var window = GameWindow.Open("青崖", renderer);
        using var picture = Paint();
        var bench = new BenchControl(window, hasGame: false);
        var pacer = new FramePacer();
        var stage = SKRect.Create(Stage.DesignWidth, Stage.DesignHeight);
        var closes = false;
        while (!closes)
        {
            bench.Profile.Start();
            var drawn = window.IsVisible;
            if (drawn)
            {
                window.Present(canvas => canvas.DrawImage(picture, stage, new SKSamplingOptions(SKFilterMode.Linear)));
                bench.Profile.Lap("present");
            }

            bench.AfterFrame(drawn);
            bench.Profile.EndFrame();
            closes = pacer.WaitForNextFrame(_ => { });
        }
    }

    private static SKImage Paint()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.DesignWidth, (int)Stage.DesignHeight));
        using var shade = SKShader.CreateLinearGradient(
            default,
            new SKPoint(0, Stage.DesignHeight),
            [Theme.Well, Theme.Gold],
            SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = shade };
        surface.Canvas.DrawPaint(brush);
        return surface.Snapshot();
    }
}
