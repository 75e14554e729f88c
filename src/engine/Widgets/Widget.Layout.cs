using SkiaSharp;

namespace Qingya.Engine;

// Layout is "height for width": a widget says what size it wants within a width, then its parent places it.
// It runs only when something is drawn or clicked, and only below widgets that changed.
public partial class Widget
{
    private Widget[]? shown;
    private bool arranged;

    // A row asks twice, for the room that is left and for the width it settled on, so two answers are kept.
    private (float Width, SKSize Size)? latestMeasure;
    private (float Width, SKSize Size)? earlierMeasure;

    /// <summary>A fixed width; none leaves it to the content and the parent.</summary>
    public float? Width { get; set => Change(ref field, value); }

    /// <summary>A fixed height; none leaves it to the content and the parent.</summary>
    public float? Height { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); }

    public float MinHeight { get; set => Change(ref field, value); }

    /// <summary>In a row or column, the widget's share of the room that the fixed children leave.</summary>
    public float Flex { get; set => Change(ref field, value); }

    public Insets Margin { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    public Align? AlignX { get; set => Change(ref field, value); }

    public Align? AlignY { get; set => Change(ref field, value); }

    /// <summary>The widget's place in its parent, as of the last layout.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The box less the padding.</summary>
    public SKRect Inner =>
        new(Padding.Left, Padding.Top, Bounds.Width - Padding.Right, Bounds.Height - Padding.Bottom);

    /// <summary>The size wanted, margin included, when at most <paramref name="room"/> wide.</summary>
    public SKSize Measure(float room)
    {
        if (latestMeasure?.Width != room)
        {
            var known = earlierMeasure?.Width == room ? earlierMeasure.Value.Size : MeasureAfresh(room);
            (earlierMeasure, latestMeasure) = (latestMeasure, (room, known));
        }

        return latestMeasure!.Value.Size;
    }

    /// <summary>Puts the widget into a slot of its parent. Its own alignment beats the parent's default.</summary>
    public void Place(SKRect slot, Align defaultX = Align.Stretch, Align defaultY = Align.Stretch)
    {
        var wanted = Measure(slot.Width);
        var (left, width) = Fit(slot.Left, slot.Width, wanted.Width, Width is not null, AlignX ?? defaultX);
        var (top, height) = Fit(slot.Top, slot.Height, wanted.Height, Height is not null, AlignY ?? defaultY);
        var bounds = SKRect.Create(
            left + Margin.Left, top + Margin.Top, width - Margin.Horizontal, height - Margin.Vertical);

        var unchanged = arranged && bounds.Size == Bounds.Size;
        Bounds = bounds;
        if (!unchanged)
        {
            ArrangeContent(Inner);
            arranged = true;
        }
    }

    /// <summary>Asks for a new layout of this widget and of all that hold it.</summary>
    public void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
        {
            widget.arranged = false;
            widget.latestMeasure = null;
            widget.earlierMeasure = null;
        }
    }

    /// <summary>The size that the content wants, when at most <paramref name="room"/> wide.</summary>
    protected virtual SKSize MeasureContent(float room)
    {
        var size = SKSize.Empty;
        foreach (var child in Shown)
        {
            var wanted = child.Measure(room);
            size = new SKSize(Math.Max(size.Width, wanted.Width), Math.Max(size.Height, wanted.Height));
        }

        return size;
    }

    protected virtual void ArrangeContent(SKRect inner)
    {
        foreach (var child in Shown)
        {
            child.Place(inner);
        }
    }

    protected override void OnChildrenChanged()
    {
        shown = null;
        InvalidateLayout();
    }

    /// <summary>Sets a field that the layout depends on.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            InvalidateLayout();
        }
    }

    private static (float Start, float Length) Fit(float start, float room, float wanted, bool isFixed, Align align)
    {
        var length = isFixed ? wanted : align == Align.Stretch ? room : Math.Min(wanted, room);
        var before = align switch
        {
            Align.Start => 0,
            Align.End => room - length,
            _ => (room - length) / 2,
        };
        return (start + before, length);
    }

    private SKSize MeasureAfresh(float room)
    {
        var content = Width is not null && Height is not null
            ? SKSize.Empty
            : MeasureContent(Math.Max(0, (Width ?? (room - Margin.Horizontal)) - Padding.Horizontal));
        return new SKSize(
            (Width ?? Math.Max(MinWidth, content.Width + Padding.Horizontal)) + Margin.Horizontal,
            (Height ?? Math.Max(MinHeight, content.Height + Padding.Vertical)) + Margin.Vertical);
    }
}
