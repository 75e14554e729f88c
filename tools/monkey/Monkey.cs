using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;

namespace Qingya.Tool;

/// <summary>How far along the character of a monkey run is.</summary>
public enum SaveKind
{
    /// <summary>Just named.</summary>
    New,

    /// <summary>Half-way up the realms, with a stocked bag, a few pets and half the maps.</summary>
    Middle,

    /// <summary>Every level-bearing system at its table's last row, every item, pet and map.</summary>
    Maxed,
}

/// <summary>One run of the monkey: a seed, how many actions, on which save, with or without a server.</summary>
/// <param name="DataDir">A real folder to save in; none keeps the files in memory.</param>
/// <param name="Saves">With a real folder, how many times the game saves after each action.</param>
/// <param name="Developer">Started with the developer panel.</param>
/// <param name="Draw">Each action ends with a frame drawn as the window draws it, over the one before.</param>
public sealed record MonkeyRun(
    int Seed,
    int Actions,
    SaveKind Save,
    bool Online,
    string? DataDir = null,
    int Saves = 1,
    bool Developer = false,
    bool Draw = false)
{
    public override string ToString() =>
        $"--seed {Seed} --save {Save} {(Online ? "--online" : "--offline")}{(Developer ? " --dev" : "")}"
        + (Draw ? " --draw" : "");
}

/// <summary>Something that went wrong, with the action at which it first did.</summary>
public sealed record MonkeyFinding(MonkeyRun Run, int Action, string Did, string Fault)
{
    public int Times { get; set; } = 1;

    public override string ToString() =>
        $"{Run} --actions {Action}: after \"{Did}\" ({Times}x)\n    {Fault.ReplaceLineEndings("\n    ")}";
}

/// <summary>
/// Clicks, types, scrolls, waits, changes the day and restarts at random on a real game, and after every action checks
/// that nothing failed, no count went negative and the screen on top can be left.
/// </summary>
public sealed class Monkey
{
    /// <summary>
    /// The screens that are the game itself rather than something opened over it: the start, the new character, the
    /// main screen and its tabs.
    /// </summary>
    private static readonly HashSet<string> homeScreens =
    [
        nameof(MainUI), nameof(UpdateUI), nameof(InitUI),
        nameof(RoleInfoUI), nameof(SkillInfoUI), nameof(EquipUI), nameof(PetListUI),
    ];

    private static readonly string[] typed =
    [
        "", "0", "1", "-1", "7", "99", "100000", "2147483648", "-2147483649", "99999999999999999999", "1e9", "0x10",
        "abc", "青云", "道友你好", "   ", "😀", "<color=red>x</color>", "'; DROP TABLE players; --", "..\\..\\x",
        new string('长', 300), "%s%n{0}", "\t\n",
    ];

    private readonly MonkeyRun run;
    private readonly Random dice;
    private readonly Dictionary<string, MonkeyFinding> findings = [];
    private readonly GameSettings settings = new();

    /// <summary>Lines that the game logged as text but that tell of an exception it caught.</summary>
    private readonly ConcurrentQueue<string> caught = new();
    private TestServer? server;
    private TestGame game = null!;
    private int action;

    // With drawing, the window's pixels, and the stage that drew them last.
    private SKSurface? window;
    private Stage? drewLast;

    public Monkey(MonkeyRun run)
    {
        this.run = run;
        dice = new Random(run.Seed);
    }

    /// <summary>What went wrong, each fault once, in the order first met.</summary>
    public IReadOnlyList<MonkeyFinding> Findings => [.. findings.Values];

    /// <summary>The screens that were shown at some point, by class.</summary>
    public SortedSet<string> Seen { get; } = [];

    public int ActionsDone => action;

    /// <summary>
    /// For each screen, the clicks from the main screen that open it, as an explorer recorded them; with them the
    /// monkey now and then goes straight to a screen that random clicks seldom find.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>>? Ways { get; init; }

    /// <summary>Changes the prepared game before the first action, as a test does to plant a fault.</summary>
    public Action<TestGame>? Arrange { get; init; }

    /// <summary>Plays the run to its end and reports what it found.</summary>
    public IReadOnlyList<MonkeyFinding> Play()
    {
        try
        {
            var files = run.DataDir is null ? (IFiles)new MemoryFiles() : new DiskFiles(run.DataDir);
            server = run.Online ? new TestServer(settings) : null;
            var device = new TestDevice
            {
                Files = files,
                Random = new ScriptedRandom(run.Seed),
                Settings = settings,
                Servers = server ?? new TestDevice().Servers,
                Clock = server?.Clock ?? new ManualClock(),
                IsDeveloper = run.Developer,

                // As the program saves, so that a restart or a kill meets saves still being written.
                SavesInBackground = true,
            };
            // A real folder may hold the game of an earlier run, which then goes on.
            game = new TestGame(device);
            game.Log.ExpectsFaults = true;
            game.Log.Written += line =>
            {
                if (line.Contains("Exception", StringComparison.Ordinal))
                {
                    caught.Enqueue(line);
                }
            };
            game.Step().Enter();
            if (game.IsOpen<InitUI>())
            {
                game.Name("青云");
                Prepared.Apply(game, run.Save);
            }

            Restart(TimeSpan.Zero);
            Arrange?.Invoke(game);
            Check("prepare the save");
            for (action = 1; action <= run.Actions; action++)
            {
                var did = "?";
                try
                {
                    did = Act();
                    Draw();
                }
                catch (Exception exception)
                {
                    Found(did, exception.ToString());
                    Recover();
                }

                Check(did);

                // On a real disk every action ends with a save, so that a kill is likely to fall inside one.
                for (var save = 0; run.DataDir is not null && save < run.Saves && !game.Runtime.HasQuit; save++)
                {
                    game.Get<GameMgr>().SaveData();
                }
            }

            action = run.Actions;
            CheckTheSave();
            Check("save at the end");
        }
        catch (Exception exception)
        {
            Found("the run itself", exception.ToString());
        }
        finally
        {
            try
            {
                (game as TestGame)?.Dispose();
            }
            catch (Exception exception)
            {
                Found("closing the game", exception.ToString());
            }

            server?.Dispose();
            window?.Dispose();
        }

        return Findings;
    }

    private Stage Stage => game.Stage;

    private string Act()
    {
        if (game.Runtime.HasQuit)
        {
            Restart(TimeSpan.Zero);
            return "start again after the game quit";
        }

        if (game.IsOpen<InitUI>())
        {
            game.Name("青云");
            return "name a new character";
        }

        var roll = dice.NextDouble();
        return roll switch
        {
            < 0.62 => ClickSomething(),
            < 0.70 => TypeSomething(),
            < 0.76 => Press(Key.Escape, "Esc"),
            < 0.78 => Press(Key.Enter, "Enter"),
            < 0.80 => Letter(),
            < 0.85 => Scroll(),
            < 0.87 => Hold(),
            < 0.92 => Wait(dice.Next(1, 20)),
            < 0.95 => LeaveEverything(),
            < 0.965 => ChangeDay(),
            < 0.97 => PinDraws(),
            < 0.98 => Restart(TimeSpan.FromMinutes(dice.Next(0, 720))),
            < 0.985 => Restart(TimeSpan.FromDays(dice.Next(1, 40))),
            < 0.995 when Ways is { Count: > 0 } => GoSomewhere(Ways),
            _ when server is not null => RestartServer(),
            _ => Wait(60),
        };
    }

    private List<Widget> Controls() =>
        [.. Stage.Descendants<Widget>().Where(widget => widget is Button or TextField or Slider && Stage.IsReachable(widget))];

    private static Vector2 Middle(Widget widget) => new(widget.StageBox.MidX, widget.StageBox.MidY);

    private static string Describe(Widget widget)
    {
        var caption = widget as Label ?? widget.Descendants<Label>().FirstOrDefault(label => label.PlainText != "");
        var screen = widget.Ancestor<BaseUI>()?.GetType().Name ?? Within(widget);
        return $"{screen}: {widget.GetType().Name} {widget.Name ?? ""} \"{caption?.PlainText}\"".Replace("  ", " ");
    }

    /// <summary>For a control outside every screen, the names of what holds it.</summary>
    private static string Within(Widget widget)
    {
        var names = new List<string>();
        for (var around = widget.Parent as Widget; around is not (null or Engine.Stage); around = around.Parent as Widget)
        {
            names.Add(around.Name ?? around.GetType().Name);
        }

        return string.Join('<', names.Take(4));
    }

    /// <summary>Draws a frame over the last one, which also makes the pictures of a screen that has just opened.</summary>
    private void Draw()
    {
        if (!run.Draw || game.Runtime.HasQuit)
        {
            return;
        }

        window ??= SKSurface.Create(new SKImageInfo((int)Engine.Stage.DesignWidth, (int)Engine.Stage.DesignHeight));
        Stage.PaintOver(window.Canvas, Theme.Well, holdsLastFrame: drewLast == Stage);
        drewLast = Stage;
    }

    /// <summary>Follows a recorded way to a screen, as far as this game lets it.</summary>
    private string GoSomewhere(IReadOnlyDictionary<string, IReadOnlyList<string>> ways)
    {
        var (screen, way) = ways.ElementAt(dice.Next(ways.Count));
        var walked = new Explorer(game, Explorer.Unpressed).Walk(way);
        return $"go to {screen}{(walked ? "" : ", as far as the way goes")}";
    }

    private string ClickSomething()
    {
        var controls = Controls();
        if (controls.Count == 0)
        {
            return Wait(1);
        }

        var target = controls[dice.Next(controls.Count)];
        var what = "click " + Describe(target);
        game.ClickAt(Middle(target));
        return what;
    }

    private string TypeSomething()
    {
        if (Stage.Focus is null)
        {
            var fields = Controls().OfType<TextField>().ToList();
            if (fields.Count == 0)
            {
                return ClickSomething();
            }

            game.ClickAt(Middle(fields[dice.Next(fields.Count)]));
        }

        var text = dice.Next(3) == 0 ? $"{dice.Next(-10, 1_000_000)}" : typed[dice.Next(typed.Length)];
        var field = Stage.Focus;
        if (field is null)
        {
            return "type into a field that would not take the keys";
        }

        var what = $"type \"{text[..Math.Min(text.Length, 20)]}\" into {Describe(field)}";
        Stage.PressKey(Key.SelectAll);
        Stage.TypeText(text);
        game.Step();
        if (dice.Next(2) == 0)
        {
            Stage.PressKey(Key.Enter);
            game.Step().Sync();
            what += " and Enter";
        }

        return what;
    }

    private string Press(Key key, string name)
    {
        Stage.PressKey(key);
        game.Step().Sync();
        return "press " + name;
    }

    private string Letter()
    {
        var letter = "WASDJKQE"[dice.Next(8)];
        Stage.PressLetter(letter);
        game.Step();
        return $"press {letter}";
    }

    private string Scroll()
    {
        var lists = Stage.Descendants<Scroller>().Where(list => list.IsActiveInTree && list.Range > 0).ToList();
        if (lists.Count == 0)
        {
            return Wait(1);
        }

        var list = lists[dice.Next(lists.Count)];
        var from = Middle(list);
        var by = dice.Next(-600, 600);
        if (dice.Next(2) == 0)
        {
            Stage.Wheel(from, by / 100f);
            game.Step();
        }
        else
        {
            game.Drag(from, from + new Vector2(0, by));
        }

        return $"scroll {by} in {Describe(list)}";
    }

    /// <summary>Presses a control and keeps it down for a while, as for a button that repeats.</summary>
    private string Hold()
    {
        var controls = Controls();
        if (controls.Count == 0)
        {
            return Wait(1);
        }

        var target = controls[dice.Next(controls.Count)];
        var seconds = dice.Next(1, 4);
        Stage.PointerDown(Middle(target));
        game.Run(seconds);
        Stage.PointerUp(Middle(target));
        game.Step().Sync();
        return $"hold {Describe(target)} for {seconds} s";
    }

    private string Wait(int seconds)
    {
        game.Run(seconds).Sync();
        return $"wait {seconds} s";
    }

    /// <summary>Leaves everything; then only the main screen and its tabs may be shown.</summary>
    private string LeaveEverything()
    {
        WayOut.LeaveAll(game);
        var left = game.Get<UIMgr>().OpenScreens.Select(screen => screen.GetType().Name)
            .Where(name => !homeScreens.Contains(name)).ToList();
        if (left.Count > 0 || !WayOut.AtHome(game))
        {
            var kept = WayOut.Next(Stage) is { } way ? $"; it keeps pressing {Describe(way)}" : "";
            Found("leave everything", $"Cannot get back to the main screen from {string.Join(", ", left)}{kept}; {Covered()}");
        }

        return "leave everything";
    }

    private string Covered() => Stage.Descendants<MainTab>().FirstOrDefault() is { } tab
        ? "the tabs are under " + WayOut.CoverAt(Stage, Middle(tab))
        : "there are no tabs";

    /// <summary>For a while every random draw gives the lowest or the highest of its range, where faults hide.</summary>
    private string PinDraws()
    {
        var pinned = game.Random.Pinned = dice.Next(3) switch { 0 => 0, 1 => 1, _ => null };
        return $"pin the draws to {pinned?.ToString() ?? "nothing"}";
    }

    private string ChangeDay()
    {
        var now = game.Device.Clock.Now;
        var toMidnight = now.Date.AddDays(1) - now;
        game.SkipClock(toMidnight - TimeSpan.FromSeconds(dice.Next(1, 10)));
        game.Run(dice.Next(10, 30)).Sync();
        return "play across midnight";
    }

    private string Restart(TimeSpan away)
    {
        if (!game.Runtime.HasQuit)
        {
            CheckTheSave();
        }

        game.Relaunch(away).Enter();
        if (game.IsOpen<InitUI>())
        {
            game.Name("青云");
        }

        return $"restart after {away.TotalMinutes} minutes away";
    }

    private string RestartServer()
    {
        server!.Stop();
        game.Run(dice.Next(1, 5));

        // Now and then the server comes back asking for a later version, until its next restart.
        var refuses = dice.Next(8) == 0;
        server.Operator.SetMinVersion(refuses ? Platform.VersionNumber + 1 : 0);
        server.Start();
        game.Run(2);
        return refuses ? "restart the server, refusing this version" : "restart the server";
    }

    /// <summary>After an exception in the middle of an action, starts the game again so that the run goes on.</summary>
    private void Recover()
    {
        try
        {
            game.Log.TakeFaults();
            Restart(TimeSpan.Zero);
        }
        catch (Exception exception)
        {
            Found("start again after a fault", exception.ToString());
        }
    }


    private void Check(string did)
    {
        foreach (var fault in game.Log.TakeFaults())
        {
            Found(did, fault);
        }

        while (caught.TryDequeue(out var line))
        {
            Found(did, "logged: " + line);
        }

        if (game.Runtime.HasQuit)
        {
            return;
        }

        game.Runtime.MakeCurrent();
        foreach (var (item, unit) in game.Bag.m_bag.Where(entry => entry.Value.m_curNum < 0))
        {
            Found(did, $"item {item} ({Cfg.Instance.Bag.GetOrDefault(item)?.Name}) counts {unit.m_curNum}");
        }

        // A screen may be shown inside another, as a tab of it, without being opened on its own.
        foreach (var screen in Stage.Descendants<BaseUI>().Where(screen => screen.IsActiveInTree))
        {
            Seen.Add(screen.GetType().Name);
        }

        foreach (var control in Stage.Descendants<Button>().Where(Explorer.IsOffTheStage))
        {
            Found(did, $"{Describe(control)} lies off the screen, at {control.StageBox}");
        }

        if (!WayOut.AtHome(game) && WayOut.Next(Stage) is null)
        {
            var top = game.Get<UIMgr>().OpenScreens.LastOrDefault()?.GetType().Name;
            Found(did, $"Nothing leaves what is over {top}; {Covered()}");
        }
    }

    /// <summary>Saves, and reads the file back: it must hold the very record that the game had.</summary>
    private void CheckTheSave()
    {
        if (game.Runtime.HasQuit)
        {
            Restart(TimeSpan.Zero);
        }

        game.Runtime.MakeCurrent();
        if (AccountManager.Instance.isFengHao || !GameMgr.Instance.HasPlayerState)
        {
            return;
        }

        game.Get<GameMgr>().SaveData();
        Archive.WaitForWrites();
        var written = game.Device.Files.ReadText(Archive.FullPath);
        var decoded = SaveJson.Read<Archive.Data>(SaveCipher.Decode(written, settings.SavePassword));
        var live = SaveJson.Write(Archive.Instance);
        if (SaveJson.Write(decoded) != live)
        {
            Found("save", "the written save decodes to a different record");
        }
    }

    private void Found(string did, string fault)
    {
        var lines = fault.Split('\n').Select(line => line.TrimEnd()).Where(line => line != "");
        var kept = string.Join('\n', lines.Take(8));
        var key = string.Join('\n', lines.Where(line => !line.Contains(" at ", StringComparison.Ordinal)).Take(1))
            + string.Join('\n', lines.Where(line => line.Contains(" at ", StringComparison.Ordinal)).Take(2));
        if (findings.TryGetValue(key, out var known))
        {
            known.Times++;
        }
        else
        {
            findings[key] = new MonkeyFinding(run, action, did, kept);
        }
    }
}
