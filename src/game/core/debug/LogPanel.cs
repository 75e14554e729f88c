/*
 * Lists the journal's recent lines in a dialog that closing only hides, so the same panel can be
 * activated again.
 */
using Microsoft.Extensions.Logging;

namespace Qingya.Game;

/// <summary>Shows the latest lines of the log; hidden until it is made active.</summary>
public sealed class LogPanel : Widget
{
    private readonly ListView<JournalLine> lines = ListOf<JournalLine>(Line, "还没有日志");
    /// <summary>
    /// No count equals -1, so the first update fills the list even from an empty journal.
    /// </summary>
    private long shownCount = -1;

    public LogPanel()
    {
        Active = false;
        Add(new Modal("日志", [lines])).Closing += () => Active = false;
    }

    protected override void Update()
    {
        // Rebuilds the list only when the count has moved.
        if (shownCount != Runtime.Journal.Count)
        {
            shownCount = Runtime.Journal.Count;
            lines.SetItems(Runtime.Journal.Recent.Reverse());
        }
    }

    private static Label Line(JournalLine line) =>
        Text(line.Text, 21).Verbatim().Colored(line.Level > LogLevel.Information ? Theme.Gold : Theme.Quiet);
}
