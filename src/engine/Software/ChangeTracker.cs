using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// Finds the pixels that a frame must draw again over the last one: wherever a widget appeared, vanished, moved, faded
/// or changed its look, and wherever one is drawn that may change in every frame.
/// </summary>
internal sealed class ChangeTracker
{
    // Antialiased edges may fall a pixel outside a box.
    private const int Bleed = 1;

    // Beyond this many changes, one box round them all is drawn again rather than sorting them out.
    private const int Scattered = 64;

    // Neighbours are joined until there are this few, since the window hands the system each one.
    private const int MostAreas = 3;

    private readonly List<SKRectI> areas = [];
    private readonly List<SKRectI> parts = [];
    private readonly List<SKRectI> covered = [];
    private List<Widget> traced = [];
    private List<Widget> tracing = [];

    // Above the frame that a widget never traced has, so that no widget is taken to have been shown before.
    private int frame = 1;

    /// <summary>
    /// Returns the rectangles of the device that changed since the last call, for a tree laid out as it is now.
    /// </summary>
    /// <remarks>
    /// Where a rectangle cuts through a curve, the curve's smoothed edge inside it can come out a fraction of a pixel
    /// off the edge drawn whole, since Skia cuts the outline at the clip before smoothing what is left of it.
    /// </remarks>
    public IReadOnlyList<SKRectI> Trace(Widget root, SKMatrix toDevice)
    {
        frame++;
        areas.Clear();
        covered.Clear();
        var everywhere = new SKRectI(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);
        Visit(root, toDevice, 1, 0, everywhere, everywhere, plain: true);
        foreach (var gone in traced)
        {
            if (gone.TracedFrame != frame)
            {
                areas.Add(gone.TracedArea);
            }
        }

        (traced, tracing) = (tracing, traced);
        tracing.Clear();
        var screen = SKRectI.Ceiling(toDevice.MapRect(root.Box), outwards: true);
        return Join([.. areas.Select(area => SKRectI.Intersect(area, screen)).Where(area => !area.IsEmpty)]);
    }

    /// <summary>
    /// The rectangles of the device that the traced frame fills with opaque paint whatever lies under them, as the
    /// fight's landscape, so that they need not be cleared before it is drawn.
    /// </summary>
    public IReadOnlyList<SKRectI> Covered => covered;

    /// <summary>Makes the next trace take every widget for new, so that the whole tree is drawn again.</summary>
    public void Forget() => frame++;

    /// <summary>Joins overlapping and neighbouring areas, and then those whose joining wastes least.</summary>
    private static List<SKRectI> Join(List<SKRectI> areas)
    {
        if (areas.Count > Scattered)
        {
            return [areas.Aggregate(SKRectI.Union)];
        }

        while (areas.Count > 1)
        {
            var (first, second, waste) = (0, 0, long.MaxValue);
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = i + 1; j < areas.Count; j++)
                {
                    var extra = Size(SKRectI.Union(areas[i], areas[j])) - Size(areas[i]) - Size(areas[j]);
                    if (extra < waste)
                    {
                        (first, second, waste) = (i, j, extra);
                    }
                }
            }

            if (waste > 0 && areas.Count <= MostAreas)
            {
                break;
            }

            areas[first] = SKRectI.Union(areas[first], areas[second]);
            areas.RemoveAt(second);
        }

        return areas;
    }

    private static long Size(SKRectI area) => (long)area.Width * area.Height;

    /// <param name="order">Where the widget comes in drawing order: its place among its siblings, and theirs.</param>
    /// <param name="clip">Whole pixels of the device that the parents' clips surely leave to the widget.</param>
    /// <param name="reachable">The pixels of the device outside of which the parents' clips cut off all drawing.</param>
    /// <param name="plain">Whether every parent draws its children straight onto the device, with nothing of its own.</param>
    private void Visit(
        Widget widget, SKMatrix parentToDevice, float parentOpacity, int order, SKRectI clip, SKRectI reachable, bool plain)
    {
        // The same test as drawing makes: what is wholly faded out draws nothing, children and all.
        if (widget.Opacity <= 0)
        {
            return;
        }

        var opacity = parentOpacity * widget.Opacity;
        var toDevice = Concat(parentToDevice, widget.ToParent);
        var area = SKRectI.Intersect(
            SKRectI.Inflate(SKRectI.Ceiling(MapRect(toDevice, widget.Reach), outwards: true), Bleed, Bleed), reachable);
        var own = widget.Look();
        var look = Digest(own ?? 0, toDevice, opacity, order);
        var wasShown = widget.TracedFrame == frame - 1;
        var isAsBefore = wasShown && look == widget.TracedLook && area == widget.TracedArea;
        if (own is null)
        {
            // What changes in every frame may know which parts of it did.
            isAsBefore &= widget.AddChanges(toDevice, parts);
            if (isAsBefore)
            {
                areas.AddRange(parts);
            }

            parts.Clear();
        }

        if (!isAsBefore)
        {
            if (wasShown)
            {
                areas.Add(widget.TracedArea);
            }

            areas.Add(area);
        }

        (widget.TracedFrame, widget.TracedArea, widget.TracedLook) = (frame, area, look);
        tracing.Add(widget);

        // A widget clips its own drawing and its children's, though not its skin. What a parent draws into a layer of
        // its own, or fades, may still show what lies under it.
        var inside = widget.Clips ? Inward(toDevice, widget.Box, clip) : clip;

        // So a shadow's room round a widget inside a clipping one, as a scrolled list's rows or a dial's hand, is
        // never drawn again: what reaches past the clip never shows.
        var within = widget.Clips ? SKRectI.Intersect(reachable, Outward(toDevice, widget.Box)) : reachable;
        if (plain && opacity >= 1 && SKRectI.Intersect(widget.OpaqueArea, inside) is { IsEmpty: false } opaque)
        {
            covered.Add(opaque);
        }

        plain &= widget.GetType() == typeof(Widget) || widget is Stage;

        // What is hidden is neither drawn nor traced, and counts as new when it shows again.
        var children = widget.ShownWidgets;
        for (var i = widget.FirstDrawn; i < children.Length; i++)
        {
            Visit(children[i], toDevice, opacity, HashCode.Combine(order, i), inside, within, plain);
        }
    }

    /// <summary>The whole pixels of the device that a clip to a box may leave, with a pixel's bleed.</summary>
    private static SKRectI Outward(SKMatrix toDevice, SKRect box) =>
        SKRectI.Inflate(SKRectI.Ceiling(MapRect(toDevice, box), outwards: true), Bleed, Bleed);

    /// <summary>The whole pixels of the device inside a box and a clip; none under a turn, whose clip is not a box.</summary>
    internal static SKRectI Inward(SKMatrix toDevice, SKRect box, SKRectI clip)
    {
        if (!IsScaleTranslate(toDevice))
        {
            return SKRectI.Empty;
        }

        var device = MapRect(toDevice, box);
        var whole = new SKRectI(
            (int)MathF.Ceiling(device.Left),
            (int)MathF.Ceiling(device.Top),
            (int)MathF.Floor(device.Right),
            (int)MathF.Floor(device.Bottom));
        return SKRectI.Intersect(whole, clip);
    }

    // Nearly every widget only moves, and the stage only scales and moves. Such products are worked out here as Skia works
    // them out, to the bit, rather than with two calls into it for each widget in every frame.
    internal static SKMatrix Concat(SKMatrix parent, SKMatrix child)
    {
        if (!IsScaleTranslate(parent) || !IsScaleTranslate(child))
        {
            return parent.PreConcat(child);
        }

        return SKMatrix.CreateScaleTranslation(
            parent.ScaleX * child.ScaleX,
            parent.ScaleY * child.ScaleY,
            (parent.ScaleX * child.TransX) + parent.TransX,
            (parent.ScaleY * child.TransY) + parent.TransY);
    }

    internal static SKRect MapRect(SKMatrix matrix, SKRect rect)
    {
        if (!IsScaleTranslate(matrix))
        {
            return matrix.MapRect(rect);
        }

        var (left, right) = ((rect.Left * matrix.ScaleX) + matrix.TransX, (rect.Right * matrix.ScaleX) + matrix.TransX);
        var (top, bottom) = ((rect.Top * matrix.ScaleY) + matrix.TransY, (rect.Bottom * matrix.ScaleY) + matrix.TransY);
        return new SKRect(Math.Min(left, right), Math.Min(top, bottom), Math.Max(left, right), Math.Max(top, bottom));
    }

    private static bool IsScaleTranslate(SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 };

    // What is brought to the front looks the same by itself, but covers what it now lies over.
    private static int Digest(int look, SKMatrix toDevice, float opacity, int order)
    {
        var digest = default(HashCode);
        digest.Add(look);
        digest.Add(opacity);
        digest.Add(order);
        digest.Add(toDevice.ScaleX);
        digest.Add(toDevice.SkewX);
        digest.Add(toDevice.TransX);
        digest.Add(toDevice.SkewY);
        digest.Add(toDevice.ScaleY);
        digest.Add(toDevice.TransY);
        digest.Add(toDevice.Persp0);
        digest.Add(toDevice.Persp1);
        digest.Add(toDevice.Persp2);
        return digest.ToHashCode();
    }
}
