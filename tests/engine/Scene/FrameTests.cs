/*
 * Each test puts nodes or timed calls under a fresh root, advances the runtime by whole frames
 * with Step or Frame, and then checks what was recorded. The shared record is the calls list:
 * Recorder nodes append one word per hook, and timers, tweens and scene events append their own.
 * Comparing that list as a sequence therefore checks order, repetition and silence at once.
 */
namespace Qingya.Tests.Engine;

/// <summary>Hooks, timed calls and scenes over the frames of a runtime.</summary>
public sealed class FrameTests : BareEngine
{
    private readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_order_and_only_while_the_node_and_its_parents_are_active()
    {
        var parent = Runtime.Root.Add(new Node());
        var node = parent.Add(new Recorder(calls));
        Step();
        parent.Active = false;
        Step();
        parent.Active = true;
        Step();
        node.Destroy();
        Step();

        // The first frame gives the first five words. Deactivating the parent gives "off", and the
        // frame after it nothing. Reactivating gives "on" with no second "awake" or "start".
        Assert.Equal("awake on start update late off on update late off destroy", string.Join(' ', calls));
    }

    [Fact]
    public void An_exception_in_one_node_is_logged_and_the_others_still_run()
    {
        // This node records into a list of its own, so an "update" in calls can only come from the
        // second node.
        Runtime.Root.Add(new Recorder([]) { OnUpdate = () => throw new InvalidOperationException("broken") });
        Runtime.Root.Add(new Recorder(calls));

        Step();

        Assert.Contains("update", calls);
        Assert.Contains("broken", Assert.Single(Log.TakeFaults()));
    }

    [Fact]
    public void Nothing_runs_after_a_quit_not_even_the_rest_of_the_frame()
    {
        Runtime.Root.Add(new Recorder([]) { OnUpdate = Runtime.Quit });
        Runtime.Root.Add(new Recorder(calls)).After(0, () => calls.Add("timer"));

        Step(2);

        // The second node has "start" but no "update": start hooks of both nodes run before the
        // first node's update, which quits.
        Assert.Equal(["awake", "on", "start"], calls);
    }

    [Fact]
    public void A_scene_loads_after_the_calling_handler_and_after_every_start_hook()
    {
        Runtime.Scenes.Define("next", () => new Node());
        Runtime.Scenes.Loaded += calls.Add;
        Runtime.Scenes.Load("next");
        Runtime.Root.Add(new Recorder(calls));

        Step();

        Assert.Equal(["awake", "on", "start", "next", "update", "late"], calls);
    }

    [Fact]
    public void A_long_sleep_passes_in_real_time_but_is_not_replayed()
    {
        var beats = 0;
        Runtime.Root.Every(1, () => beats++, clock: Clock.Real);

        Runtime.Frame(realSeconds: 3600);
        Step(5);

        // Replaying the hour would give 3600 beats from a one-second timer.
        Assert.Equal(1, beats);
        Assert.InRange(Time.Real, 3600, 3601);
        Assert.InRange(Time.Scaled, 0, 1);
    }

    [Fact]
    public void Hiding_a_node_ends_its_timed_calls_but_not_its_tweens()
    {
        var node = Runtime.Root.Add(new Node());
        node.Every(0.1f, () => calls.Add("beat"));
        node.Tween(0.2f, _ => { }).Then(() => calls.Add("arrived"));
        node.Tween(0.2f, _ => { }).Then(() => calls.Add("stopped")).Stop();

        node.Active = false;
        node.Active = true;
        Step(30);

        Assert.Equal(["arrived"], calls);
    }

    [Fact]
    public void An_await_on_another_thread_resumes_in_a_frame()
    {
        var answer = new TaskCompletionSource();
        // An await captures the synchronization context current when it is reached, so this comes
        // before Resume.
        Runtime.MakeCurrent();
        Resume().LogFailure();
        var worker = new Thread(answer.SetResult);
        worker.Start();
        // After the join SetResult has returned, so a continuation run on the worker would already
        // be in calls.
        worker.Join();
        Assert.Empty(calls);

        Step();

        Assert.Equal([$"{Environment.CurrentManagedThreadId}"], calls);

        async Task Resume()
        {
            await answer.Task;
            calls.Add($"{Environment.CurrentManagedThreadId}");
        }
    }

    private sealed class Recorder(List<string> calls) : Node
    {
        public Action? OnUpdate { get; init; }

        protected override void Awake() => calls.Add("awake");

        protected override void OnEnable() => calls.Add("on");

        protected override void Start() => calls.Add("start");

        protected override void Update()
        {
            calls.Add("update");
            // Called after the word is recorded, so a callback that throws or quits still leaves
            // "update" behind.
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => calls.Add("late");

        protected override void OnDisable() => calls.Add("off");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
