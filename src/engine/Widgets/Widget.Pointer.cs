using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

// Points handed to these hooks are in the widget's own coordinates.
public partial class Widget
{
    /// <summary>The widget receives the pointer, and so keeps it from whatever lies behind.</summary>
    public bool TakesPointer { get; set; }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The topmost widget that takes the pointer at a point of the parent's coordinates.</summary>
    internal Widget? HitTest(SKPoint point)
    {
        if (!ToParent.TryInvert(out var toLocal))
        {
            return null;
        }

        var local = toLocal.MapPoint(point);
        var inside = Box.Contains(local);
        if (Clips && !inside)
        {
            return null;
        }

        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (Shown[i].HitTest(local) is { } hit)
            {
                return hit;
            }
        }

        return inside && TakesPointer ? this : null;
    }

    internal Vector2 FromStage(Vector2 point)
    {
        var local = ToStage.Invert().MapPoint(point.X, point.Y);
        return new Vector2(local.X, local.Y);
    }

    protected internal virtual void OnPointerDown(Vector2 point)
    {
    }

    protected internal virtual void OnPointerUp(Vector2 point)
    {
    }

    /// <summary>The pointer left the widget, or a drag took the press away from it.</summary>
    protected internal virtual void OnPointerExit(Vector2 point)
    {
    }

    protected internal virtual void OnClick()
    {
    }

    /// <summary>Whether the widget takes over a press, on it or on a child, that has begun to move.</summary>
    protected internal virtual bool WantsDrag(Vector2 movement) => false;

    protected internal virtual void OnDrag(Vector2 point, Vector2 movement)
    {
    }

    protected internal virtual void OnDragEnd()
    {
    }

    /// <summary>The wheel turned, upwards for positive notches. False passes it on to the parent.</summary>
    protected internal virtual bool OnWheel(float notches) => false;
}
