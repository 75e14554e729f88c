using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

public sealed partial class Stage
{
    /// <summary>How far a press must move before it counts as a drag.</summary>
    private const float DragThreshold = 12;

    private Vector2 pointer;
    private Widget? hovered;
    private Press? press;
    private Widget? dragged;

    /// <summary>The widget that a click at this point would reach.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        LayOut();
        return HitTest(new SKPoint(point.X, point.Y));
    }

    public void PointerMove(Vector2 point) => Input(() =>
    {
        var movement = point - pointer;
        pointer = point;
        if (press is not null && dragged is null && Vector2.Distance(point, press.Origin) > DragThreshold)
        {
            movement = point - press.Origin;
            dragged = press.Chain.FirstOrDefault(widget => widget.IsActiveInTree && widget.WantsDrag(movement));
        }

        Hover(dragged ?? WidgetAt(point));
        dragged?.OnDrag(dragged.FromStage(point), movement);
    });

    public void PointerDown(Vector2 point) => Input(() =>
    {
        pointer = point;
        var target = WidgetAt(point);
        Hover(target);
        Focus = target as TextField;
        if (target is not null)
        {
            press = new Press(target, target.ToString(), [.. Chain(target)], point);
            (target as Scroller ?? target.Ancestor<Scroller>())?.StopGliding();
            target.IsPressed = true;
            target.OnPointerDown(target.FromStage(point));
        }
    });

    public void PointerUp(Vector2 point) => Input(() =>
    {
        var (ended, drag) = (press, dragged);
        (press, dragged) = (null, null);
        if (ended is null)
        {
            return;
        }

        ended.Target.IsPressed = false;
        if (drag is not null)
        {
            drag.OnDragEnd();
            return;
        }

        ended.Target.OnPointerUp(ended.Target.FromStage(point));

        // A list may be rebuilt between press and release; the cell that took the pressed one's place gets the click.
        var under = WidgetAt(point);
        if (under == ended.Target || (under is not null && ended.WasReplacedBy(under)))
        {
            under.OnClick();
        }
    });

    /// <summary>The pointer left the window. A drag goes on, since the button is still held.</summary>
    public void PointerLeave() => Input(() => Hover(dragged));

    public void Wheel(Vector2 point, float notches) => Input(() =>
    {
        if (Chain(WidgetAt(point)).Any(widget => widget.OnWheel(notches)))
        {
            Hover(dragged ?? WidgetAt(point));
        }
    });

    private static IEnumerable<Widget> Chain(Widget? widget)
    {
        for (; widget is not null; widget = widget.Parent as Widget)
        {
            yield return widget;
        }
    }

    private void Hover(Widget? widget)
    {
        if (widget == hovered)
        {
            return;
        }

        hovered?.IsHovered = false;
        hovered?.IsPressed = false;
        hovered?.OnPointerExit(hovered.FromStage(pointer));
        hovered = widget;
        widget?.IsHovered = true;
    }

    private void Input(Action handle)
    {
        if (!Runtime.HasQuit)
        {
            Runtime.MakeCurrent();
            Runtime.Guard(handle);
        }
    }

    /// <summary>A press in progress: the widget under it and those that hold it, and where it began.</summary>
    private sealed record Press(Widget Target, string Path, Widget[] Chain, Vector2 Origin)
    {
        // Neighbouring cells often share a path, so the place counts too.
        public bool WasReplacedBy(Widget other) =>
            Target.IsDestroyed && other.ToString() == Path && other.StageBox.Contains(Origin.X, Origin.Y);
    }
}
