using System.Numerics;

namespace Qingya.Engine;

/// <summary>Setters that return their widget, so that a screen's tree can be written as one expression.</summary>
public static class Fluent
{
    public static T Named<T>(this T node, string name)
        where T : Node => node.With(it => it.Name = name);

    public static T Hidden<T>(this T node)
        where T : Node => node.With(it => it.Active = false);

    /// <summary>Adds children.</summary>
    public static T Holding<T>(this T node, params IEnumerable<Node> children)
        where T : Node => node.With(it => it.AddRange(children));

    public static T Size<T>(this T widget, float width, float height)
        where T : Widget => widget.Width(width).Height(height);

    public static T Size<T>(this T widget, float side)
        where T : Widget => widget.Size(side, side);

    public static T Width<T>(this T widget, float width)
        where T : Widget => widget.With(it => it.Width = width);

    public static T Height<T>(this T widget, float height)
        where T : Widget => widget.With(it => it.Height = height);

    /// <summary>Takes a share of the room left over in its row or column.</summary>
    public static T Grow<T>(this T widget, float share = 1)
        where T : Widget => widget.With(it => it.Flex = share);

    public static T Pad<T>(this T widget, float all)
        where T : Widget => widget.Pad(all, all);

    public static T Pad<T>(this T widget, float horizontal, float vertical)
        where T : Widget => widget.With(it => it.Padding = new Insets(horizontal, vertical));

    public static T Pad<T>(this T widget, float left, float top, float right, float bottom)
        where T : Widget => widget.With(it => it.Padding = new Insets(left, top, right, bottom));

    public static T Margin<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Widget => widget.With(it => it.Margin = new Insets(left, top, right, bottom));

    /// <summary>Keeps its own size and sits at one of the nine places of its slot, moved by (x, y).</summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Widget
    {
        widget.AlignX = Align.Start + ((int)anchor % 3);
        widget.AlignY = Align.Start + ((int)anchor / 3);
        widget.Offset = new Vector2(x, y);
        return widget;
    }

    /// <summary>Fills the width of its slot even where it would keep its own.</summary>
    public static T Stretched<T>(this T widget)
        where T : Widget => widget.With(it => it.AlignX = Align.Stretch);

    public static T Skinned<T>(this T widget, Skin? skin)
        where T : Widget => widget.With(it => it.Skin = skin);

    public static T Gap<T>(this T line, float gap)
        where T : Line => line.With(it => it.Gap = gap);

    public static Grid Gap(this Grid grid, float gap) => grid.With(it => it.Gap = gap);

    public static T Justify<T>(this T line, Justify justify)
        where T : Line => line.With(it => it.Justify = justify);

    public static T Across<T>(this T line, Align align)
        where T : Line => line.With(it => it.Across = align);

    /// <summary>Any other setting.</summary>
    public static T With<T>(this T node, Action<T> set)
        where T : Node
    {
        set(node);
        return node;
    }
}
