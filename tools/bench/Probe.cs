/*
 * Builds a bench command that breaks drawing costs down into milliseconds and prints them, holding
 * no figure to a budget. Environment variables choose the path, and only their presence counts:
 * PROBE_MICRO times single fills and blits without a game, else PROBE_MAP times opening one screen
 * of a late game, and with neither a new game's step, layout and paint are averaged. That last
 * path ends by walking the widget tree or, with PROBE_LOOP, by painting 600 more times instead.
 */
using System.Diagnostics;
using System.CommandLine;
using SkiaSharp;

namespace Qingya.Tool;

internal static class Probe
{
    public static Command Create()
    {
        var command = new Command("probe", "temporary");
        command.SetAction(_ =>
        {
            if (Environment.GetEnvironmentVariable("PROBE_MICRO") is not null)
            {
                using var surf = SKSurface.Create(new SKImageInfo(720, 1280));
                var skin = Theme.PanelSkin;
                var box = SKRect.Create(52, 100, 616, 1000);
                using var img = SKSurface.Create(new SKImageInfo(616, 1000));
                // The panel is drawn once at the box's own size, so the blit below covers the same
                // pixels as the skin does, unscaled, and the two times compare directly.
                skin.Draw(img.Canvas, SKRect.Create(0, 0, 616, 1000));
                using var snap = img.Snapshot();
                using var raster = snap.ToRasterImage();
                for (var round = 0; round < 3; round++)
                {
                    var t = Stopwatch.StartNew();
                    for (var i = 0; i < 100; i++) skin.Draw(surf.Canvas, box);
                    // Flushed before the clock is read, so that drawing still pending is charged
                    // to this case and not to the next.
                    surf.Flush();
                    var a = t.Elapsed.TotalMilliseconds / 100; t.Restart();
                    for (var i = 0; i < 100; i++) surf.Canvas.DrawImage(raster, 52, 100, SKSamplingOptions.Default);
                    surf.Flush();
                    var b = t.Elapsed.TotalMilliseconds / 100; t.Restart();
                    var plain = new BoxSkin(Theme.Well) { Radius = 12 };
                    for (var i = 0; i < 100; i++) plain.Draw(surf.Canvas, box);
                    surf.Flush();
                    var c = t.Elapsed.TotalMilliseconds / 100; t.Restart();
                    using var full = SKImage.FromBitmap(new SKBitmap(720, 1280));
                    for (var i = 0; i < 100; i++) surf.Canvas.DrawImage(full, SKRect.Create(720, 1280), new SKSamplingOptions(SKFilterMode.Linear));
                    surf.Flush();
                    var d = t.Elapsed.TotalMilliseconds / 100;
                    Console.WriteLine($"ornate {a:0.000} blit {b:0.000} plainbox {c:0.000} fullblit {d:0.000}");
                    double T(Action draw) { var w = Stopwatch.StartNew(); for (var i = 0; i < 50; i++) draw(); surf.Flush(); return w.Elapsed.TotalMilliseconds / 50; }
                    var grad = new BoxSkin(new SKColor(0xFF1F3A3D), new SKColor(0xFF132528)) { Radius = 12 };
                    // The gradient runs in canvas coordinates from 0 to 1002 while the box spans
                    // 100 to 1100, so its last 98 rows take the clamped end colour.
                    using var shader = SKShader.CreateLinearGradient(SKPoint.Empty, new SKPoint(0, 1002), [new SKColor(0xFF1F3A3D), new SKColor(0xFF132528)], SKShaderTileMode.Clamp);
                    using var p1 = new SKPaint { Shader = shader, IsAntialias = true };
                    using var p2 = new SKPaint { Shader = shader, IsAntialias = false };
                    // Neighbouring figures differ in one thing: rrAA less rectAA is the price of
                    // the round corners, rectAA less rectNoAA that of smoothed edges.
                    Console.WriteLine($"gradbox {T(() => grad.Draw(surf.Canvas, box)):0.000} rrAA {T(() => surf.Canvas.DrawRoundRect(box, 12, 12, p1)):0.000} rectAA {T(() => surf.Canvas.DrawRect(box, p1)):0.000} rectNoAA {T(() => surf.Canvas.DrawRect(box, p2)):0.000} ornate-only {T(() => skin.Draw(surf.Canvas, box)):0.000}");
                }
                return 0;
            }
            if (Environment.GetEnvironmentVariable("PROBE_MAP") is not null)
            {
                var dir = Directory.CreateTempSubdirectory().FullName;
                using var late = LateGame.Create(dir);
                using var surf = SKSurface.Create(new SKImageInfo(720, 1280));
                for (var round = 0; round < 4; round++)
                {
                    // Screens.Open is not told which game it acts on, so this game's runtime has
                    // to be current first.
                    late.Runtime.MakeCurrent();
                    var t0 = Stopwatch.StartNew();
                    Screens.Open("MapUI#MapUI");
                    // The watch is never restarted within a round, so each reading is a running
                    // total and the printed line subtracts the one before: readings of 5 and 8 ms
                    // give a step of 3.
                    var open = t0.Elapsed.TotalMilliseconds;
                    late.Step();
                    var step = t0.Elapsed.TotalMilliseconds;
                    late.Stage.LayOut();
                    var lay = t0.Elapsed.TotalMilliseconds;
                    late.Stage.Paint(surf.Canvas);
                    var paint = t0.Elapsed.TotalMilliseconds;
                    // Painted again with no step between, to show what the first painting costs
                    // beyond a repeat.
                    late.Stage.Paint(surf.Canvas);
                    var paint2 = t0.Elapsed.TotalMilliseconds;
                    Console.WriteLine($"open {open:0.0} step {step - open:0.0} layout {lay - step:0.0} paint {paint - lay:0.0} paint2 {paint2 - paint:0.0}");
                    Screens.Close("MapUI#MapUI"); late.Step();
                    // The third opening thus follows 40 seconds with the screen closed, the second
                    // and fourth a single step.
                    if (round == 1) { late.Run(40); }
                }
                return 0;
            }
            using var game = TestGame.NewCharacter().Run(30);
            using var surface = SKSurface.Create(new SKImageInfo(720, 1280));
            // Unmeasured frames first, so that first-use costs such as compiling weigh less on the
            // averages.
            for (var i = 0; i < 60; i++) { game.Step(); game.Stage.Paint(surface.Canvas); }
            var stepT = Stopwatch.StartNew(); for (var i = 0; i < 60; i++) game.Step(); Console.WriteLine($"step {stepT.Elapsed.TotalMilliseconds / 60:0.00}");
            // The game is not stepped between these passes, so the average is mostly that of a
            // stage already laid out.
            var layT = Stopwatch.StartNew(); for (var i = 0; i < 60; i++) game.Stage.LayOut(); Console.WriteLine($"layout {layT.Elapsed.TotalMilliseconds / 60:0.00}");
            var all = Stopwatch.StartNew(); for (var i = 0; i < 60; i++) game.Stage.Paint(surface.Canvas); Console.WriteLine($"paint {all.Elapsed.TotalMilliseconds / 60:0.00}");
            void Walk(Widget w, int depth, string path)
            {
                var t = Stopwatch.StartNew();
                // Restoring to the saved count undoes whatever state a render leaves, so each
                // widget, children included, starts from the same canvas and not under its
                // parent's transform or clip.
                for (var i = 0; i < 20; i++) { var s = surface.Canvas.Save(); w.Render(surface.Canvas); surface.Canvas.RestoreToCount(s); }
                var ms = t.Elapsed.TotalMilliseconds / 20;
                // A cheap widget ends its branch: 20 renders in 5 ms make 0.25, so neither it nor
                // its children are printed. A printed time includes the children's, so the lines
                // must not be summed.
                if (ms < 0.3) return;
                Console.WriteLine($"{new string(' ', depth * 2)}{ms:0.00} {w.GetType().Name} {w.Name}");
                if (depth < 9) foreach (var c in w.Shown.OfType<Widget>()) Walk(c, depth + 1, path);
            }
            surface.Canvas.Save();
            if (Environment.GetEnvironmentVariable("PROBE_LOOP") is not null) { for (var i = 0; i < 600; i++) game.Stage.Paint(surface.Canvas); return 0; }
            Walk(game.Stage, 0, "");
            return 0;
        });
        return command;
    }
}
