using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A scrolling list or grid of any length: only the lines in view exist as widgets.</summary>
public class ListView<T>(Func<T, Widget> buildCell, int columns = 1) : Scroller
{
    private readonly Dictionary<int, Grid> lines = [];

    // A line's height is known once it has been in view; until then it is taken to be like the last new one.
    private readonly Dictionary<int, float> heights = [];
    private float usualHeight = 100;
    private int firstInView;

    public IReadOnlyList<T> Items { get; private set; } = [];

    public float Gap { get; init; }

    /// <summary>Shown in place of the lines while there are none.</summary>
    public Widget? Placeholder { get; init => field = value is null ? null : Add(value); }

    private int? WantedLine { get; set => Change(ref field, value); }

    private int LineCount => (Items.Count + columns - 1) / columns;

    /// <summary>Shows these items, rebuilding every cell and keeping the scroll position.</summary>
    public void SetItems(IEnumerable<T> items)
    {
        Items = [.. items];
        Placeholder?.Active = Items.Count == 0;
        Refresh();
    }

    /// <summary>Rebuilds the cells of the same items, for when what they show has changed.</summary>
    public void Refresh()
    {
        foreach (var line in lines.Values)
        {
            line.Destroy();
        }

        lines.Clear();
        InvalidateLayout();
    }

    /// <summary>Scrolls so that the item's line is the first in view, or as near as the list's end allows.</summary>
    public void ScrollTo(int index) => WantedLine = Math.Clamp(index / columns, 0, Math.Max(0, LineCount - 1));

    // A list has no height of its own: it takes what it is given, up to the whole stage. An empty one is only as tall
    // as its note, so that a panel round it need not stand mostly blank.
    protected override SKSize MeasureContent(float room) =>
        Items.Count == 0 && Placeholder is { } note
            ? new(room, note.Measure(room).Height)
            : new(room, Stage.DesignHeight);

    protected override void ArrangeContent(SKRect inner)
    {
        Placeholder?.Place(inner);

        // Counted from a line that is in view already, so that corrections above it do not make the view jump.
        var anchor = Position > 0 ? Math.Min(firstInView, LineCount) : 0;
        var fromAnchor = Position - TopOf(anchor);

        // Building lines corrects their guessed heights, which moves what is in view; this settles quickly.
        var width = inner.Width;
        for (var pass = 0; pass < 8; pass++)
        {
            Position = WantedLine is { } line ? TopOf(line) : TopOf(anchor) + fromAnchor;
            SetContentHeight(TopOf(LineCount) - Gap);
            var resized = width != (width = ContentWidth(inner, scrolls: Range > 0));
            if (!PlaceLines(inner, width) && !resized)
            {
                break;
            }
        }

        WantedLine = null;
        firstInView = lines.Keys.DefaultIfEmpty().Min();
    }

    private float HeightOf(int line) => heights.GetValueOrDefault(line, usualHeight);

    private float TopOf(int line) => Enumerable.Range(0, line).Sum(above => HeightOf(above) + Gap);

    /// <returns>Whether any line turned out to have another height than was thought.</returns>
    private bool PlaceLines(SKRect inner, float width)
    {
        var corrected = false;
        var y = inner.Top - Position;
        for (var index = 0; index < LineCount; index++)
        {
            var height = HeightOf(index);
            if (y + height >= 0 && y <= Box.Bottom)
            {
                var line = lines.GetValueOrDefault(index) ?? BuildLine(index);
                var measured = line.Measure(width).Height;
                if (measured != height)
                {
                    (corrected, usualHeight) = (true, measured);
                }

                heights[index] = height = measured;
                line.Place(SKRect.Create(inner.Left, y, width, height));
            }
            else if (lines.Remove(index, out var gone))
            {
                gone.Destroy();
            }

            y += height + Gap;
        }

        return corrected;
    }

    private Grid BuildLine(int index)
    {
        var line = new Grid(columns) { Gap = Gap, Name = $"line{index}" };
        lines[index] = line;
        line.AddRange(Items.Skip(index * columns).Take(columns).Select(buildCell));
        return Add(line);
    }
}
