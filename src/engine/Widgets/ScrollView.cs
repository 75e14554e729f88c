/*
 * Measures its one child and places it shifted up by the scroll position.
 */
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Scrolls one widget. It wants the content's height and makes do with less.</summary>
public class ScrollView : Scroller
{
    private readonly Widget content;

    public ScrollView(Widget content) => this.content = Add(content);

    protected override void ArrangeContent(SKRect inner)
    {
        var width = inner.Width;
        var height = content.Measure(width).Height;
        if (height > inner.Height)
        {
            // Giving up the bar's lane can make the content taller, so it is measured again at
            // that width.
            width = ContentWidth(inner, scrolls: true);
            height = content.Measure(width).Height;
        }

        // Comes before the placing, which reads the Position that this clamps.
        SetContentHeight(height);
        content.Place(SKRect.Create(inner.Left, inner.Top - Position, width, height));
    }
}
