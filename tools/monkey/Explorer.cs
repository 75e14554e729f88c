using System.Numerics;

namespace Qingya.Tool;

/// <summary>
/// Clicks every control that it can reach from the main screen, and every control of what those open, and records
/// the clicks that first showed each screen.
/// </summary>
/// <param name="game">A game at the main screen.</param>
/// <param name="skipped">Captions and names of controls not to press, such as one that ends the game.</param>
public sealed class Explorer(TestGame game, IReadOnlySet<string> skipped)
{
    /// <summary>A list entry's control is told apart from the same control of other entries up to this many.</summary>
    private const int EntriesTold = 3;

    /// <summary>Controls that end the run or undo a prepared save: quitting, replacing the save, releasing pets.</summary>
    public static readonly IReadOnlySet<string> Unpressed =
        new HashSet<string> { "退出游戏", "取回存档", "转移", "妖兽", "魂兽", "灵兽", "仙兽", "神兽" };

    // What the explorers that walk together have pressed, seen and reached; an explorer alone walks by itself.
    private Shared walk = new();

    /// <summary>For each screen class shown, the clicks from the main screen that showed it first.</summary>
    public Dictionary<string, IReadOnlyList<string>> Reached => walk.Reached;

    public int Clicks { get; private set; }

    /// <summary>Clicks of a recorded way that could no longer be found, with what the stage showed instead.</summary>
    public List<string> Lost { get; } = [];

    /// <summary>Controls that were shown past the edge of the stage, where no click reaches them.</summary>
    public SortedSet<string> OffTheStage => walk.OffTheStage;

    /// <summary>The way from the main screen that is being walked, and the control pressed at its end.</summary>
    public string Doing { get; private set; } = "";

    /// <summary>Goes back to the main screen. Set to reset more, such as a restart.</summary>
    public Action<TestGame> GoHome { get; init; } = WayOut.LeaveAll;

    private Stage Stage => game.Stage;

    /// <summary>A shown control outside every list that reaches past the edge of the stage cannot be clicked.</summary>
    public static bool IsOffTheStage(Button control)
    {
        if (!control.IsActiveInTree || control.Ancestor<Scroller>() is not null || control.StageBox.Width <= 0)
        {
            return false;
        }

        var box = control.StageBox;
        return box.Bottom > Stage.DesignHeight + 1 || box.Right > Stage.DesignWidth + 1 || box.Top < -1 || box.Left < -1;
    }

    /// <summary>Explores breadth first, so that each screen's recorded way is among the shortest.</summary>
    public Explorer Explore(int depth = 6)
    {
        Note([]);
        var frontier = new List<List<string>> { new() };
        for (var level = 0; level < depth && frontier.Count > 0; level++)
        {
            var next = new List<List<string>>();
            foreach (var path in frontier)
            {
                foreach (var key in ToPress(path))
                {
                    if (Try(path, key))
                    {
                        next.Add([.. path, key]);
                    }
                }
            }

            frontier = next;
        }

        return this;
    }

    /// <summary>
    /// Explores breadth first with several explorers, each with a game of its own, on threads of their own, sharing
    /// what they have pressed and found. Each level's controls are listed first, and each press goes to whichever
    /// explorer is free, so that none waits on one that walks a long way.
    /// </summary>
    /// <param name="told">Told of each level as it begins.</param>
    public static void Explore(IReadOnlyList<Explorer> explorers, int depth = 6, Action<string>? told = null)
    {
        var walk = new Shared();
        foreach (var explorer in explorers)
        {
            explorer.walk = walk;
            explorer.Note([]);
        }

        var frontier = new List<List<string>> { new() };
        for (var level = 0; level < depth && frontier.Count > 0; level++)
        {
            var listed = Share(explorers, frontier, (explorer, path) => explorer.ToPress(path).Select(key => (path, key)));
            told?.Invoke($"level {level + 1}: {frontier.Count} ways, {listed.Count} controls to press");
            frontier = Share(explorers, listed, (explorer, step) =>
                explorer.Try(step.path, step.key) ? [[.. step.path, step.key]] : Enumerable.Empty<List<string>>());
        }
    }

    /// <summary>Hands the work out in turn to whichever explorer is free, and returns what came of it in its order.</summary>
    private static List<TResult> Share<TWork, TResult>(
        IReadOnlyList<Explorer> explorers, List<TWork> work, Func<Explorer, TWork, IEnumerable<TResult>> take)
    {
        var results = new List<TResult>[work.Count];
        var taken = -1;
        Parallel.ForEach(explorers, new ParallelOptions { MaxDegreeOfParallelism = explorers.Count }, explorer =>
        {
            for (var i = Interlocked.Increment(ref taken); i < work.Count; i = Interlocked.Increment(ref taken))
            {
                results[i] = [.. take(explorer, work[i])];
            }
        });
        return [.. results.SelectMany(result => result)];
    }

    /// <summary>The controls that the end of a way shows and that no explorer has pressed yet, taken to be pressed.</summary>
    private List<string> ToPress(List<string> path) => Replay(path)
        ? [.. ControlKeys().Where(key => !skipped.Contains(Caption(key)) && walk.Press(key))]
        : [];

    /// <summary>Presses a control at the end of a way; true when it showed a screen or controls not seen before.</summary>
    private bool Try(List<string> path, string key)
    {
        Doing = string.Join(" > ", [.. path, key]);
        if (!Replay(path) || !Press(key))
        {
            // It may be found from a later state.
            walk.Unpress(key);
            return false;
        }

        game.Run(0.5).Sync();
        var opened = Note([.. path, key]);
        var revealed = InView().Count(found => walk.See(found.Key)) > 0;
        return opened || revealed;
    }

    /// <summary>Records the screens shown now; true if one of them is new.</summary>
    /// <remarks>A click that shows controls not seen before, such as a tab inside a screen, is a step as well.</remarks>
    private bool Note(List<string> path)
    {
        if (game.Runtime.HasQuit)
        {
            return false;
        }

        foreach (var control in Stage.Descendants<Button>().Where(IsOffTheStage))
        {
            var caption = control.Descendants<Label>().FirstOrDefault(label => label.PlainText != "")?.PlainText;
            walk.NoteOffTheStage($"{control.Ancestor<BaseUI>()?.GetType().Name}: {control.Name ?? caption}");
        }

        var isNew = false;
        foreach (var screen in Stage.Descendants<BaseUI>().Where(screen => screen.IsActiveInTree))
        {
            isNew |= walk.Reach(screen.GetType().Name, path);
        }

        return isNew;
    }

    /// <summary>Goes home and presses the controls of a recorded way; false where one of them is no longer there.</summary>
    public bool Walk(IReadOnlyList<string> path) => Replay(path);

    private bool Replay(IReadOnlyList<string> path)
    {
        if (game.Runtime.HasQuit)
        {
            game.Relaunch().Enter();
        }

        GoHome(game);
        foreach (var key in path)
        {
            if (!Press(key))
            {
                return false;
            }

            game.Run(0.5).Sync();
        }

        return true;
    }

    private static string Caption(string key) => key.Split('/')[1];

    /// <summary>Every control that can be reached, paging through the lists, by a key that finds it again.</summary>
    private List<string> ControlKeys()
    {
        var keys = new List<string>();
        PageThrough(() =>
        {
            keys.AddRange(InView().Select(found => found.Key).Where(key => !keys.Contains(key)));
            return false;
        });
        return keys;
    }

    /// <summary>
    /// Looks at the stage as it is, and then with each list paged through, until a look succeeds; the lists stay where
    /// that look found what it wanted.
    /// </summary>
    private void PageThrough(Func<bool> look)
    {
        if (look())
        {
            return;
        }

        foreach (var list in Stage.Descendants<Scroller>().Where(list => list.IsActiveInTree && list.Range > 0).ToList())
        {
            var before = list.Position;
            for (var top = 0f; top < list.Range + list.Box.Height; top += Math.Max(40, list.Box.Height / 2))
            {
                list.Position = top;
                if (look())
                {
                    return;
                }
            }

            list.Position = before;
        }
    }

    private bool Press(string key)
    {
        if (Find(key) is not { } point)
        {
            var shown = Stage.Descendants<BaseUI>().Where(screen => screen.IsActiveInTree).Select(screen => screen.GetType().Name);
            var cover = Stage.Descendants<MainTab>().FirstOrDefault() is { } tab
                ? WayOut.CoverAt(Stage, new Vector2(tab.StageBox.MidX, tab.StageBox.MidY)) : "";
            Lost.Add($"{key} not found over {string.Join(", ", shown)}; the tabs are under {cover}");
            return false;
        }

        Clicks++;
        game.ClickAt(point);
        return true;
    }

    private Vector2? Find(string key)
    {
        Vector2? point = null;
        PageThrough(() => (point = InView().Where(found => found.Key == key).Select(found => (Vector2?)found.Point)
            .FirstOrDefault()) is not null);
        return point;
    }

    private List<(string Key, Vector2 Point)> InView()
    {
        var seen = new Dictionary<string, int>();
        var found = new List<(string, Vector2)>();
        foreach (var control in Stage.Descendants<Widget>().Where(widget => widget is Button && Stage.IsReachable(widget)))
        {
            var screen = control.Ancestor<BaseUI>()?.GetType().Name ?? "stage";
            var caption = control.Name
                ?? control.Descendants<Label>().FirstOrDefault(label => label.PlainText != "")?.PlainText
                ?? control.GetType().Name;
            // Counts and numbers change as the game goes on; a list entry is told by its place instead.
            var name = $"{screen}/{new string([.. caption.Replace('/', '|').Where(letter => !char.IsAsciiDigit(letter))])}";
            var ordinal = seen[name] = seen.GetValueOrDefault(name) + 1;
            if (ordinal <= EntriesTold)
            {
                found.Add(($"{name}/{ordinal}", new Vector2(control.StageBox.MidX, control.StageBox.MidY)));
            }
        }

        return found;
    }

    /// <summary>What the explorers walking together share, each change under one lock.</summary>
    private sealed class Shared
    {
        private readonly Lock gate = new();
        private readonly HashSet<string> pressed = [];
        private readonly HashSet<string> seen = [];

        public Dictionary<string, IReadOnlyList<string>> Reached { get; } = [];

        public SortedSet<string> OffTheStage { get; } = [];

        /// <summary>Takes a control to press; false when it has been taken.</summary>
        public bool Press(string key) => Change(() => pressed.Add(key));

        public void Unpress(string key) => Change(() => pressed.Remove(key));

        /// <summary>Takes note of a control in view; true when none had seen it.</summary>
        public bool See(string key) => Change(() => seen.Add(key));

        /// <summary>Keeps the way to a screen; true when it is the first.</summary>
        public bool Reach(string screen, List<string> path) => Change(() => Reached.TryAdd(screen, path));

        public void NoteOffTheStage(string control) => Change(() => OffTheStage.Add(control));

        private bool Change(Func<bool> change)
        {
            lock (gate)
            {
                return change();
            }
        }
    }
}
