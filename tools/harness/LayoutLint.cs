/*
 * Lists layout faults on a stage, one line of text per faulty widget. Check lays the stage out,
 * asks FaultOf about each active widget and adds the place from Describe; identical lines are
 * merged. An empty result means no rule matched.
 */
using System.Text.RegularExpressions;

namespace Qingya.Harness;

/// <summary>Finds what a player should never see: text that is cut, tiny or raw, and widgets that spill.</summary>
public static partial class LayoutLint
{
    private const float Tolerance = 2;

    public static IEnumerable<string> Check(Stage stage)
    {
        // Bounds and overflow are read below, so the layout must be current first.
        stage.LayOut();
        return stage.Descendants<Widget>()
            .Where(widget => widget.IsActiveInTree)
            .Select(widget => FaultOf(widget) is { } fault ? $"{fault}: {Describe(widget)}" : null)
            .OfType<string>()
            .Distinct()
            .ToList();
    }

    /// <summary>
    /// The first matching arm wins, so a widget reports one fault at most. Direct children of a
    /// Scroller may spill, since scrolling reaches them.
    /// </summary>
    private static string? FaultOf(Widget widget) => widget switch
    {
        Label { FontSize: < Label.SmallestSize } => "text too small",
        Label { Text: not "", Overflows: true } => "text does not fit",
        Label { ReadsTags: true } label when RawText().IsMatch(label.PlainText) => "raw text",
        Scroller { Box.Height: < 40 } => "no room to scroll in",
        { Parent: Widget parent and not Scroller } when Spills(widget, parent) => "spills out of its parent",
        _ => null,
    };

    /// <summary>
    /// Bounds are compared in the parent's own space: with a parent 100 wide, a right edge of 102
    /// passes and 103 spills.
    /// </summary>
    private static bool Spills(Widget widget, Widget parent) =>
        !parent.Clips
        && (widget.Bounds.Left < -Tolerance
            || widget.Bounds.Top < -Tolerance
            || widget.Bounds.Right > parent.Box.Right + Tolerance
            || widget.Bounds.Bottom > parent.Box.Bottom + Tolerance);

    private static string Describe(Widget widget)
    {
        // A widget that is no label is described by the first label inside it, if there is one.
        var text = (widget as Label ?? widget.Descendants<Label>().FirstOrDefault())?.PlainText;
        return $"{widget.Ancestor<BaseUI>()?.Name} … {widget.Parent?.Name}/{widget.Name} \"{text}\"";
    }

    /// <summary>
    /// Four decimals count as raw: 0.3333 matches and 0.333 does not. So do 1E+10 and an unfilled
    /// {0}.
    /// </summary>
    [GeneratedRegex(@"NaN|Infinity|#|</?color|\{\d\}|\d\.\d{4}|\dE[+-]\d")]
    private static partial Regex RawText();
}
