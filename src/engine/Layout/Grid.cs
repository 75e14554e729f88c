/*
 * Lays children out line by line; measuring and arranging both derive line heights from the same
 * cell width, so they agree when given the same room.
 */
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Children in reading order, in columns of equal width. A line is as tall as its tallest child.</summary>
public class Grid(int columns) : Widget
{
    public float Gap { get; set => Change(ref field, value); }

    /// <summary>
    /// Each line adds a gap and the last one is taken off again; without children that gives -Gap,
    /// which is raised to 0.
    /// </summary>
    protected override SKSize MeasureContent(float room) =>
        new(room, Math.Max(0, Shown.Chunk(columns).Sum(line => LineHeight(line, CellWidth(room)) + Gap) - Gap));

    protected override void ArrangeContent(SKRect inner)
    {
        var width = CellWidth(inner.Width);
        var y = inner.Top;
        foreach (var line in Shown.Chunk(columns))
        {
            var height = LineHeight(line, width);
            for (var i = 0; i < line.Length; i++)
            {
                line[i].Place(SKRect.Create(inner.Left + (i * (width + Gap)), y, width, height));
            }

            y += height + Gap;
        }
    }

    private static float LineHeight(Widget[] line, float width) => line.Max(child => child.Measure(width).Height);

    /// <summary>
    /// Three columns with gaps of 10 in a room of 320 are 100 wide each.
    /// </summary>
    private float CellWidth(float room) => (room - (Gap * (columns - 1))) / columns;
}
