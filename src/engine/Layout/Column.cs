/*
 * Stacks children at the full inner width, using the sharing and spacing that Line provides.
 */
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Children from top to bottom.</summary>
public class Column : Line
{
    protected override SKSize MeasureContent(float room) =>
        new(base.MeasureContent(room).Width, Shown.Sum(child => child.Measure(room).Height) + Gaps);

    protected override void ArrangeContent(SKRect inner)
    {
        float[] heights = [.. Shown.Select(child => child.Measure(inner.Width).Height)];
        ShareOut(heights, inner.Height);
        // Must follow ShareOut, which overwrites flexible heights: in 100 with a gap of 10, a
        // fixed 30 leaves one flexible child 60.
        var (y, between) = Spread(heights, inner.Height);
        for (var i = 0; i < heights.Length; i++)
        {
            Shown[i].Place(SKRect.Create(inner.Left, inner.Top + y, inner.Width, heights[i]), defaultX: Across);
            y += heights[i] + between;
        }
    }
}
