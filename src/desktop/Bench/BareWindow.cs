using SkiaSharp;

namespace Qingya.Desktop;

/// <summary>
/// The window with no game in it, presenting one full-window picture at the game's frame rate: what every figure of
/// the game's own window is weighed against. The picture is painted at the window's own size in pixels, again when the
/// window is resized, so that a frame is a plain copy of pixels at any size and not a scaling of them.
/// </summary>
internal static class BareWindow
{
    public static void Run(Renderer renderer)
    {
        using var window = GameWindow.Open("青崖", renderer);
        SKImage? picture = null;
        var bench = new BenchControl(window, hasGame: false);
        var pacer = new FramePacer();
        var closes = false;
        while (!closes)
        {
            bench.Profile.Start();
            var drawn = window.IsVisible;
            if (drawn)
            {
                window.Present((canvas, size) =>
                {
                    if (picture is null || picture.Width != size.Width || picture.Height != size.Height)
                    {
                        picture?.Dispose();
                        picture = Paint(size);
                    }

                    canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
                });
                bench.Profile.Lap("present");
            }

            bench.AfterFrame(drawn);
            bench.Profile.EndFrame();
            closes = pacer.WaitForNextFrame(_ => { });
        }

        picture?.Dispose();
    }

    private static SKImage Paint(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var shade = SKShader.CreateLinearGradient(
            default,
            new SKPoint(0, size.Height),
            [Theme.Well, Theme.Gold],
            SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = shade };
        surface.Canvas.DrawPaint(brush);
        return surface.Snapshot();
    }
}
