namespace Qingya.Engine;

/// <summary>Swaps the one scene of a runtime. Nodes added to the runtime's root instead outlive every scene.</summary>
public sealed class SceneManager(Runtime runtime)
{
    private readonly Dictionary<string, Func<Node>> templates = [];
    private string? requested;

    /// <summary>Raised with the scene's name once it stands and every start hook has run.</summary>
    public event Action<string>? Loaded;

    public Node? Current { get; private set; }

    public void Define(string name, Func<Node> template) => templates[name] = template;

    /// <summary>Asks for a scene. It loads at the start of the next frame, never inside the calling handler.</summary>
    public void Load(string name) => requested = name;

    internal void LoadRequested()
    {
        if (requested is not { } name)
        {
            return;
        }

        requested = null;
        Current?.Destroy();
        Current = templates[name]();
        Current.Name = name;
        runtime.Root.Add(Current);
        runtime.Hooks.Run(FrameHooks.Start);
        Loaded?.Invoke(name);
    }
}
