namespace Qingya.Engine;

/// <summary>
/// One running game: its scene tree, clocks and all state. Static members such as <see cref="Time"/> are facades
/// over the runtime that is current on the thread, so several games can live in one process.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic]
    private static Runtime? current;

    private static int slotCount;

    private readonly MainThread mainThread;
    private object?[] slots = [];

    public Runtime(EngineHost host)
    {
        Host = host;
        Journal = new Journal(host.Logger);
        mainThread = new MainThread(this);
        Hooks = new HookLists(this);
        Timers = new Timers(this);
        Tweens = new Tweens(this);
        Scenes = new SceneManager(this);
        Root = Node.CreateRoot(this);
        MakeCurrent();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    /// <summary>The runtime current on this thread, if any: a picture may be drawn outside a game, as a test does.</summary>
    internal static Runtime? OnThread => current;

    public EngineHost Host { get; }

    public Journal Journal { get; }

    public SceneManager Scenes { get; }

    /// <summary>The top of the tree. What is added here lives as long as the runtime.</summary>
    public Node Root { get; }

    internal HookLists Hooks { get; }

    internal Timers Timers { get; }

    internal Tweens Tweens { get; }

    /// <summary>Points the static facades, and awaits begun on this thread, at this runtime.</summary>
    public void MakeCurrent()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(mainThread);
    }

    /// <summary>This runtime's one value of a type: where a singleton or a static class keeps its state.</summary>
    public T State<T>()
        where T : class, new() => Get<T>() ?? Set(new T());

    public T? Get<T>()
        where T : class => Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;

    public T Set<T>(T value)
        where T : class
    {
        if (Slot<T>.Index >= slots.Length)
        {
            Array.Resize(ref slots, Slot<T>.Index + 32);
        }

        slots[Slot<T>.Index] = value;
        return value;
    }

    /// <summary>The first node of that type in the tree, inactive ones included.</summary>
    public T? FindByType<T>()
        where T : class => Root.Descendants<T>().FirstOrDefault();

    public Node? FindByTag(string tag) => Root.Descendants<Node>().FirstOrDefault(node => node.Tag == tag);

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame. Safe from any thread.</summary>
    public void Post(Action action) => mainThread.Post(_ => action(), null);

    /// <summary>Runs game code so that its exception is logged and the caller goes on.</summary>
    public void Guard(Action action) => Guard(action, static call => call());

    internal void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Journal.Write(exception);
        }
    }

    /// <summary>Gives each type its index in every runtime's slots.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
