namespace Qingya.Engine;

public partial class Node
{
    private Runtime? runtime;
    private bool started;

    /// <summary>The runtime whose tree holds this node; the current one until it is added to a tree.</summary>
    public Runtime Runtime => runtime ?? Runtime.Current;

    /// <summary>Rises at every deactivation, which is how timed calls learn that they have ended.</summary>
    internal int Activation { get; private set; }

    /// <summary>The per-frame lists that hold this node at present.</summary>
    internal FrameHooks Listed { get; set; }

    /// <summary>Calls <paramref name="action"/> once after a delay, unless the node is deactivated first.</summary>
    public TimedCall After(float seconds, Action action, Clock clock = Clock.Scaled) =>
        Runtime.Timers.Schedule(this, action, clock, seconds, interval: null);

    /// <summary>Calls <paramref name="action"/> again and again until the node is deactivated.</summary>
    public TimedCall Every(float seconds, Action action, float? firstAfter = null, Clock clock = Clock.Scaled) =>
        Runtime.Timers.Schedule(this, action, clock, firstAfter ?? seconds, seconds);

    /// <summary>
    /// Feeds <paramref name="apply"/> an eased 0..1 over a time. It goes on while the node is hidden.
    /// </summary>
    public Tween Tween(float seconds, Action<float> apply, Func<float, float>? ease = null) =>
        Runtime.Tweens.Start(new Tween(this, seconds, apply, ease ?? Ease.OutQuad));

    /// <summary>Runs once, as the node joins a running tree (active or not), after its children's.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs whenever the node becomes active in the tree.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the node's first frame.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs every <see cref="Time.FixedDelta"/> of scaled time, before the frame's updates.</summary>
    protected virtual void FixedUpdate()
    {
    }

    /// <summary>Runs every frame.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Runs every frame after all updates, timed calls and tweens.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Runs whenever the node stops being active in the tree.</summary>
    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The player left the window (true) or came back to it (false). The game runs on either way.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The program is about to end; no frame follows.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    internal static Node CreateRoot(Runtime owner) => new() { Name = "Root", runtime = owner, IsActiveInTree = true };

    internal void NotifyPause(bool paused) => OnApplicationPause(paused);

    internal void NotifyQuit() => OnApplicationQuit();

    internal void Run(FrameHooks hook)
    {
        if (!started)
        {
            // Activated in the middle of this frame: its first frame is the next one.
            if (hook == FrameHooks.Start)
            {
                started = true;
                Start();
            }

            return;
        }

        switch (hook)
        {
            case FrameHooks.FixedUpdate:
                FixedUpdate();
                break;
            case FrameHooks.Update:
                Update();
                break;
            case FrameHooks.LateUpdate:
                LateUpdate();
                break;
        }
    }

    private void Attach(Runtime owner)
    {
        if (runtime is not null)
        {
            return;
        }

        runtime = owner;
        foreach (var child in children.ToArray())
        {
            child.Attach(owner);
        }

        owner.Guard(this, static node => node.Awake());
    }

    private void RefreshEnabled()
    {
        var enabled = active && !IsDestroyed && Parent is { IsActiveInTree: true };
        if (enabled == IsActiveInTree || runtime is null)
        {
            return;
        }

        IsActiveInTree = enabled;
        if (!enabled)
        {
            Activation++;
        }

        foreach (var child in children.ToArray())
        {
            child.RefreshEnabled();
        }

        // A child's hook may have switched this node back, and that switch has run its own hooks.
        if (enabled != IsActiveInTree)
        {
            return;
        }

        if (enabled)
        {
            runtime.Hooks.Enlist(this, started);
            runtime.Guard(this, static node => node.OnEnable());
        }
        else
        {
            runtime.Guard(this, static node => node.OnDisable());
        }
    }
}
