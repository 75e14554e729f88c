using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qingya.Tool;

/// <summary>Pixels that a frame drawn over the last one left unlike the same frame drawn whole.</summary>
/// <param name="Frame">The checked frame at which they first differed.</param>
/// <param name="Pixels">How many pixels differ beyond a seam.</param>
/// <param name="Missed">How many of them were not drawn again, though the whole frame changed there.</param>
/// <param name="Levels">The largest difference of one colour channel.</param>
/// <param name="Area">The device rectangle round them.</param>
/// <param name="Widgets">The widgets drawn on top at those pixels, most pixels first.</param>
public sealed record StaleFinding(string Context, int Frame, int Pixels, int Missed, int Levels, SKRectI Area, string Widgets)
{
    public int Times { get; set; } = 1;

    public override string ToString() =>
        $"{Context}, frame {Frame}: {Pixels} pixels off by up to {Levels} in {Area}, {Missed} not drawn again ({Times}x)"
        + $"\n    under {Widgets}";
}

/// <summary>
/// Draws every frame that a game plays twice: over the pixels of the frame before, as the window does, and whole on a
/// clean surface. Where the two differ, a widget's drawing depends on something that its look does not tell.
/// </summary>
/// <remarks>
/// A pixel that was not drawn again, where the whole frame differs from the whole frame before, is stale by any amount:
/// the window would go on showing what was there. Inside the rectangles drawn again, the one difference allowed is the
/// seam where a rectangle cuts a curve: Skia cuts the curve's outline at the clip before smoothing it, so along the
/// part inside, its edge pixels may come out a fraction of a pixel apart from the whole curve's, by tens of levels.
/// Such a pixel is allowed where its colour lies between the darkest and the lightest of the other frame's pixels round
/// it, give or take <see cref="SeamLevels"/>, both ways, and, unless it lies on a line of such pixels, within
/// <see cref="WidestSeamAllowed"/> of the whole frame's own: a cut smoothed edge comes out a fraction of a pixel apart,
/// by more only on a few pixels of a thin line, while an edge a whole pixel off differs by all of its contrast along
/// it. A stale picture, text or fill has pixels that nothing round them in the whole frame has. A pixel left unlike an
/// earlier whole frame is judged as a seam again in every frame.
/// </remarks>
public sealed class StalePixels : IDisposable
{
    /// <summary>How far a pixel on a seam may lie outside its neighbours' colours, in levels of a channel out of 255.</summary>
    public const int SeamLevels = 24;

    /// <summary>The most that a pixel on a seam may differ from the whole frame's, unless too few such lie on lines.</summary>
    public const int WidestSeamAllowed = 64;

    /// <summary>
    /// Fewer stale pixels than this in a frame are taken for a seam that came out past the levels allowed, as one where
    /// a few curves meet; what a widget leaves stale is a glyph, a fill or a picture, many pixels at once.
    /// </summary>
    private const int FewestStale = 3;

    /// <summary>
    /// Fewer pixels than this on lines of pixels that differ by more than a seam are taken for a thin smoothed line cut
    /// where it runs along the rectangle's edge; a glyph or an edge drawn a pixel off has more.
    /// </summary>
    private const int FewestFar = 8;

    /// <summary>Pixels named under each finding, to find the widgets on top there.</summary>
    private const int Sampled = 400;

    private readonly SKMatrix toDevice;
    private readonly SKImageInfo size;
    private readonly SKSurface kept;
    private readonly SKSurface whole;
    private readonly SKPixmap keptPixels;
    private readonly SKPixmap wholePixels;

    // The whole frame before, to tell where a frame changed.
    private readonly uint[] wholeBefore;
    private bool isBeforeKept;

    private readonly Dictionary<string, StaleFinding> findings = [];
    private readonly HashSet<string> open = [];
    private Stage? drewLast;

    /// <param name="scale">Device pixels to a design pixel, as a window of that size shows the stage.</param>
    public StalePixels(float scale = 0.75f)
    {
        toDevice = SKMatrix.CreateScale(scale, scale);
        size = new SKImageInfo(
            (int)MathF.Ceiling(Stage.DesignWidth * scale), (int)MathF.Ceiling(Stage.DesignHeight * scale),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        kept = SKSurface.Create(size);
        whole = SKSurface.Create(size);

        // A surface that is never snapshotted keeps its pixels in one place.
        keptPixels = kept.PeekPixels();
        wholePixels = whole.PeekPixels();
        wholeBefore = new uint[size.Width * size.Height];
    }

    /// <summary>Tells where in the run a finding came, as the action under way.</summary>
    public Func<string> Context { get; set; } = () => "";

    /// <summary>What differed, each fault once by the widgets under it, in the order first met.</summary>
    public IReadOnlyList<StaleFinding> Findings => [.. findings.Values];

    public int Frames { get; private set; }

    /// <summary>A folder to keep both frames of each finding in, and where they differ; none keeps no pictures.</summary>
    public string? Pictures { get; init; }

    /// <summary>Pixels that differed as a seam does.</summary>
    public long SeamPixels { get; private set; }

    /// <summary>The largest difference of a channel on a seam.</summary>
    public int WidestSeam { get; private set; }

    /// <summary>How many times each screen was opened while checked, by class.</summary>
    public SortedDictionary<string, int> Opened { get; } = [];

    /// <summary>Checks every frame that the game plays from now on, through its restarts.</summary>
    public void Watch(TestGame game) => game.Played += () => Check(game);

    public void Dispose()
    {
        keptPixels.Dispose();
        wholePixels.Dispose();
        kept.Dispose();
        whole.Dispose();
    }

    /// <summary>Draws the frame just played both ways and compares them.</summary>
    public void Check(TestGame game)
    {
        if (game.Runtime.HasQuit)
        {
            return;
        }

        var stage = game.Stage;
        var holds = drewLast == stage;
        drewLast = stage;
        kept.Canvas.SetMatrix(toDevice);
        stage.PaintOver(kept.Canvas, Theme.Well, holds);

        whole.Canvas.ResetMatrix();
        whole.Canvas.Clear(Theme.Well);
        whole.Canvas.SetMatrix(toDevice);
        stage.Paint(whole.Canvas);
        Frames++;
        Count(game);
        Compare(stage, holds && isBeforeKept);
        Pixels(whole, wholePixels).CopyTo(wholeBefore);
        isBeforeKept = true;
    }

    private void Count(TestGame game)
    {
        var now = game.Get<UIMgr>().OpenScreens.Select(screen => screen.GetType().Name).ToHashSet();
        foreach (var name in now.Where(name => !open.Contains(name)))
        {
            Opened[name] = Opened.GetValueOrDefault(name) + 1;
        }

        open.Clear();
        open.UnionWith(now);
    }

    /// <param name="followsOn">Whether the frame was drawn over the last one, whose whole frame is kept.</param>
    private void Compare(Stage stage, bool followsOn)
    {
        var over = Pixels(kept, keptPixels);
        var drawn = Pixels(whole, wholePixels);
        if (over.SequenceEqual(drawn))
        {
            return;
        }

        var redrawn = stage.LastRedrawn;
        var stale = new List<int>();
        var far = new HashSet<int>();
        var (missed, levels) = (0, 0);
        for (var i = 0; i < over.Length; i++)
        {
            if (over[i] == drawn[i])
            {
                continue;
            }

            var off = Difference(over[i], drawn[i]);
            var (x, y) = (i % size.Width, i / size.Width);
            var isRedrawn = redrawn.Any(area => area.Contains(x, y));
            if (!isRedrawn && followsOn && drawn[i] != wholeBefore[i])
            {
                missed++;
            }
            else if (IsNear(over[i], drawn, i) && IsNear(drawn[i], over, i))
            {
                if (off > WidestSeamAllowed)
                {
                    far.Add(i);
                }
                else
                {
                    Seam(off);
                }

                continue;
            }

            stale.Add(i);
            levels = Math.Max(levels, off);
        }

        // A thin smoothed line cut by a rectangle may differ by more on a few pixels; an edge a pixel off is a line.
        var lined = far.Where(i =>
        {
            var (x, y) = (i % size.Width, i / size.Width);
            var beside = Enumerable.Range(y - 1, 3).Sum(row => Enumerable.Range(x - 1, 3).Count(column =>
                (row, column) != (y, x) && column >= 0 && column < size.Width && far.Contains((row * size.Width) + column)));
            return beside >= 2;
        }).ToHashSet();
        if (lined.Count < FewestFar)
        {
            lined.Clear();
        }

        foreach (var i in far)
        {
            if (lined.Contains(i))
            {
                stale.Add(i);
                levels = Math.Max(levels, Difference(over[i], drawn[i]));
            }
            else
            {
                Seam(Difference(over[i], drawn[i]));
            }
        }

        if (missed == 0 && stale.Count is > 0 and < FewestStale)
        {
            foreach (var i in stale)
            {
                Seam(Difference(over[i], drawn[i]));
            }
        }
        else if (stale.Count > 0)
        {
            Report(stage, stale, missed, levels);

            // Each fault is told once, where it starts, and not again in every frame that keeps its pixels.
            drawn.CopyTo(over);
        }
    }

    private void Seam(int levels)
    {
        SeamPixels++;
        WidestSeam = Math.Max(WidestSeam, levels);
    }

    /// <summary>
    /// True when a pixel's colour lies, within <see cref="SeamLevels"/>, between the darkest and lightest of the other
    /// frame's pixels round the same place: the same smoothed edge, drawn a fraction of a pixel apart.
    /// </summary>
    private bool IsNear(uint pixel, Span<uint> other, int at)
    {
        var (x, y) = (at % size.Width, at / size.Width);
        for (var shift = 0; shift < 32; shift += 8)
        {
            var (least, most) = (255, 0);
            for (var row = Math.Max(0, y - 1); row <= Math.Min(size.Height - 1, y + 1); row++)
            {
                for (var column = Math.Max(0, x - 1); column <= Math.Min(size.Width - 1, x + 1); column++)
                {
                    var level = (int)((other[(row * size.Width) + column] >> shift) & 0xFF);
                    (least, most) = (Math.Min(least, level), Math.Max(most, level));
                }
            }

            var own = (int)((pixel >> shift) & 0xFF);
            if (own < least - SeamLevels || own > most + SeamLevels)
            {
                return false;
            }
        }

        return true;
    }

    private static Span<uint> Pixels(SKSurface surface, SKPixmap pixels)
    {
        surface.Flush();
        return MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
    }

    private static int Difference(uint first, uint second)
    {
        var most = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            most = Math.Max(most, Math.Abs((int)((first >> shift) & 0xFF) - (int)((second >> shift) & 0xFF)));
        }

        return most;
    }

    private void Report(Stage stage, List<int> stale, int missed, int levels)
    {
        var area = stale.Select(i => SKRectI.Create(i % size.Width, i / size.Width, 1, 1)).Aggregate(SKRectI.Union);
        var drawers = Drawers(stage);
        var under = new Dictionary<Widget, int>();
        var step = Math.Max(1, stale.Count / Sampled);
        for (var n = 0; n < stale.Count; n += step)
        {
            var (x, y) = (stale[n] % size.Width, stale[n] / size.Width);
            var top = drawers.LastOrDefault(drawer => drawer.Area.Contains(x, y)).Widget;
            if (top is not null)
            {
                under[top] = under.GetValueOrDefault(top) + 1;
            }
        }

        var names = under.OrderByDescending(entry => entry.Value).Take(3).Select(entry => Describe(entry.Key)).ToList();
        var widgets = names.Count > 0 ? string.Join("; ", names) : "no widget";
        if (findings.TryGetValue(widgets, out var known))
        {
            known.Times++;
            return;
        }

        findings[widgets] = new StaleFinding(Context(), Frames, stale.Count, missed, levels, area, widgets);
        Keep(stale);
    }

    private void Keep(List<int> stale)
    {
        if (Pictures is null)
        {
            return;
        }

        Directory.CreateDirectory(Pictures);
        var name = Path.Combine(Pictures, $"{findings.Count:D3}-frame{Frames}");
        // A snapshot of a surface would move its pixels away from the maps read.
        Save(keptPixels, name + "-over.png");
        Save(wholePixels, name + "-whole.png");
        using var marked = SKSurface.Create(size);
        using var drawn = SKImage.FromPixelCopy(wholePixels);
        marked.Canvas.DrawImage(drawn, 0, 0, SKSamplingOptions.Default, Brush.Fill(SKColors.White.WithAlpha(90)));
        foreach (var i in stale)
        {
            marked.Canvas.DrawRect(SKRect.Create((i % size.Width) - 1, (i / size.Width) - 1, 3, 3), Brush.Fill(SKColors.Magenta));
        }

        using var markedPixels = marked.PeekPixels();
        Save(markedPixels, name + "-stale.png");
    }

    private static void Save(SKPixmap pixels, string path)
    {
        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100)!;
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The widgets that draw something of their own, in the order that they are drawn, with their area.</summary>
    private List<(Widget Widget, SKRectI Area)> Drawers(Stage stage)
    {
        var found = new List<(Widget, SKRectI)>();
        void Visit(Widget widget)
        {
            if (widget.Opacity <= 0)
            {
                return;
            }

            if (widget.Skin is not null || widget.GetType() != typeof(Widget))
            {
                found.Add((widget, SKRectI.Ceiling(toDevice.MapRect(widget.StageBox), outwards: true)));
            }

            foreach (var child in widget.Shown)
            {
                Visit(child);
            }
        }

        Visit(stage);
        return found;
    }

    /// <summary>The widget by its screen, the names of what holds it, its kind and its text.</summary>
    private static string Describe(Widget widget)
    {
        var path = new List<string>();
        for (var around = widget.Parent as Widget; around is not (null or Stage or BaseUI); around = around.Parent as Widget)
        {
            if (around.Name is { } name)
            {
                path.Add(name);
            }
        }

        path.Reverse();
        var screen = widget.Ancestor<BaseUI>()?.GetType().Name ?? "the stage";
        var caption = widget as Label ?? widget.Descendants<Label>().FirstOrDefault(label => label.PlainText != "");
        var text = caption is null ? "" : $" \"{caption.PlainText[..Math.Min(caption.PlainText.Length, 16)]}\"";
        var within = path.Count > 0 ? string.Join('>', path.TakeLast(3)) + ">" : "";
        return $"{screen}: {within}{widget.GetType().Name}{(widget.Name is { } own ? " " + own : "")}{text}";
    }
}
