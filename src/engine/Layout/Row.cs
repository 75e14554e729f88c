/*
 * Lays children side by side; measuring and arranging each work out the widths anew from the room
 * they are given, so the two differ if the rooms do.
 */
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Children from left to right, centred in height.</summary>
public class Row : Line
{
    public Row() => Across = Align.Center;

    protected override SKSize MeasureContent(float room)
    {
        var widths = Widths(room);
        var height = 0f;
        for (var i = 0; i < widths.Length; i++)
        {
            height = Math.Max(height, Shown[i].Measure(widths[i]).Height);
        }

        return new SKSize(widths.Sum() + Gaps, height);
    }

    protected override void ArrangeContent(SKRect inner)
    {
        var widths = Widths(inner.Width);
        var (x, between) = Spread(widths, inner.Width);
        for (var i = 0; i < widths.Length; i++)
        {
            Shown[i].Place(SKRect.Create(inner.Left + x, inner.Top, widths[i], inner.Height), defaultY: Across);
            x += widths[i] + between;
        }
    }

    private float[] Widths(float room)
    {
        var widths = new float[Shown.Count];
        // Stated widths come off first, wherever those children stand; a child without one counts
        // as 0 until it is measured below.
        var left = room - Gaps - Shown.Sum(child => child.Flex > 0 ? 0 : child.Width + child.Margin.Horizontal ?? 0);
        for (var i = 0; i < widths.Length; i++)
        {
            if (Shown[i].Flex == 0)
            {
                widths[i] = Shown[i].Measure(Math.Max(0, left)).Width;
                // With 100 left, a child without a stated width that measures 70 leaves 30 for the
                // next.
                left -= Shown[i].Width is null ? widths[i] : 0;
            }
        }

        // Flex children still have width 0 here.
        ShareOut(widths, room);
        return widths;
    }
}
