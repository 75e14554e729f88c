using System.Numerics;

namespace Qingya.Harness;

// Input as a player gives it: every click goes through real layout and hit-testing, and then a frame is played.
public sealed partial class TestGame
{
    public Stage Stage
    {
        get
        {
            Runtime.MakeCurrent();
            return Stage.Current;
        }
    }

    /// <summary>The texts on the stage, without tags. A long list has only those of the lines in view.</summary>
    public IEnumerable<string> Texts => Visible<Label>(Stage).Select(label => label.PlainText);

    public bool Sees(string fragment) => Texts.Any(text => text.Contains(fragment));

    /// <summary>The topmost shown widget of that name.</summary>
    public T Find<T>(string name)
        where T : Widget => Visible<T>(Stage).LastOrDefault(widget => widget.Name == name) ?? throw NotFound(name);

    public bool CanClick(string target) => Search(() => Matching(Stage, target)) is not null;

    /// <summary>Clicks the control with that caption or name, scrolling to it if need be.</summary>
    public TestGame Click(string target) => ClickAt(Search(() => Matching(Stage, target)) ?? throw NotFound(target));

    /// <summary>
    /// Clicks the <paramref name="target"/> nearest to a text or name, as the button of one list entry.
    /// </summary>
    public TestGame Click(string target, string beside) =>
        ClickAt(Search(() => Matching(Stage, beside).SelectMany(anchor => Nearest(anchor, target)))
            ?? throw NotFound($"{target} beside {beside}"));

    public TestGame Click(Widget widget) => ClickAt(Reach(widget) ?? throw NotFound(widget.ToString()));

    public TestGame ClickAt(Vector2 point)
    {
        Stage.PointerDown(point);
        Stage.PointerUp(point);
        return Step().Sync();
    }

    /// <summary>Clicks a field, by name or hint, and types over what it holds.</summary>
    public TestGame Type(string field, string text)
    {
        Click(field).Stage.PressKey(Key.SelectAll);
        Stage.TypeText(text);
        return Step();
    }

    public TestGame Press(Key key)
    {
        Stage.PressKey(key);
        return Step();
    }

    public TestGame Drag(Vector2 from, Vector2 to)
    {
        Stage.PointerDown(from);
        Stage.PointerMove(to);
        Stage.PointerUp(to);
        return Step();
    }

    private static IEnumerable<T> Visible<T>(Widget root)
        where T : Widget
    {
        Stage.Current.LayOut();
        return root.Descendants<T>().Where(widget => widget.IsActiveInTree).ToList();
    }

    private static IEnumerable<Widget> Matching(Widget root, string target) =>
        Visible<Widget>(root).Where(widget => widget.Name == target || (widget as Label)?.PlainText == target);

    private static IEnumerable<Widget> Nearest(Widget anchor, string target)
    {
        for (var around = anchor; around is not (null or Scroller or BaseUI); around = around.Parent as Widget)
        {
            if (Matching(around, target).ToList() is [_, ..] found)
            {
                return found;
            }
        }

        return [];
    }

    private static Vector2 Middle(Widget widget) => new(widget.StageBox.MidX, widget.StageBox.MidY);

    /// <summary>The point at which a click reaches the control that a widget is, or is part of.</summary>
    private Vector2? Reach(Widget widget)
    {
        var control = widget;
        while (control is { TakesPointer: false })
        {
            control = control.Parent as Widget;
        }

        Stage.LayOut();
        if (control is not (Button or TextField or Slider) || !control.IsActiveInTree)
        {
            return null;
        }

        if (control.Ancestor<Scroller>() is { } scroller && !scroller.StageBox.Contains(control.StageBox))
        {
            scroller.Position += control.StageBox.MidY - scroller.StageBox.MidY;
            Stage.LayOut();
        }

        return new[] { Middle(widget), Middle(control) }
            .Select(point => (Vector2?)point)
            .FirstOrDefault(point => Stage.WidgetAt(point!.Value) == control);
    }

    private Vector2? Search(Func<IEnumerable<Widget>> candidates)
    {
        Vector2? Look() => candidates().Select(Reach).FirstOrDefault(point => point is not null);

        if (Look() is { } inView)
        {
            return inView;
        }

        // Lines out of view do not exist, so each list is paged through.
        foreach (var scroller in Visible<Scroller>(Stage).Reverse().Where(list => list.Range > 0))
        {
            var before = scroller.Position;
            for (var top = 0f; top < scroller.Range + scroller.Box.Height; top += Math.Max(40, scroller.Box.Height / 2))
            {
                scroller.Position = top;
                if (Look() is { } point)
                {
                    return point;
                }
            }

            scroller.Position = before;
        }

        return null;
    }

    private InvalidOperationException NotFound(string target) =>
        new($"Cannot reach \"{target}\". The stage reads: {string.Join(" | ", Texts.Where(text => text != ""))}");
}
