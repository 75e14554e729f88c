/*
 * Runs an animator, collider sweeps and a camera on a runtime made for each test. Animator tests
 * set parameters and triggers, play whole frames, and compare the hooks that ran with an expected
 * list. The recorders of the states write to that one list, so it also shows the order between
 * states.
 */
using System.Numerics;

namespace Qingya.Tests.World;

public sealed class WorldTests
{
    private readonly Runtime runtime = new(new EngineHost(TestGame.Content));
    private readonly List<string> calls = [];

    [Fact]
    public void A_frame_longer_than_a_state_still_runs_its_update_before_its_exit()
    {
        var animator = NewAnimator();
        // Strike takes its speed from this parameter, so a state of length 1 is over within a
        // single frame.
        animator.SetFloat("speed", 100);
        animator.SetTrigger("strike");

        Play(frames: 1);

        Assert.Equal(["enter strike", "half of strike", "exit strike"], calls);
        Assert.Equal("rest", animator.Current.Name);
    }

    [Fact]
    public void An_interrupting_trigger_cuts_a_state_short_and_another_waits_its_turn()
    {
        var animator = NewAnimator();
        animator.SetTrigger("strike");
        Play(frames: 3);
        animator.SetTrigger("strike");
        // Fall interrupts, so it cuts strike off before its half, while the second strike trigger
        // is kept until fall has ended.
        animator.SetTrigger("fall");

        // Long enough for fall to run out and strike to begin again, too short for that strike to
        // reach its half.
        Play(frames: 35);

        Assert.Equal(["enter strike", "exit strike", "enter fall", "half of fall", "exit fall", "enter strike"], calls);
    }

    [Fact]
    public void Deactivation_resets_the_animator_without_an_exit_hook()
    {
        var animator = NewAnimator();
        animator.SetTrigger("fall");
        Play(frames: 3);
        animator.SetTrigger("strike");

        // Switching off drops both the running fall and the strike still waiting, so the frames
        // after it add no call.
        animator.Active = false;
        animator.Active = true;
        Play(frames: 60);

        Assert.Equal(["enter fall"], calls);
    }

    [Fact]
    public void A_sweep_meets_the_nearest_accepted_active_collider_however_long_the_step()
    {
        Collider At(float x, float z = 0) => runtime.Root.Add(new Collider { LocalPosition = new Vector3(x, 0, z) });
        var (far, near, refused) = (At(80), At(50), At(20));
        // Nearer than the one expected, but inactive. The next two stand beside the path and
        // behind its start, so neither may be met.
        At(10).Active = false;
        At(5, z: 0.8f);
        At(-5);

        Collider? SweepTo(float x) => Collider.Sweep(Vector3.Zero, Vector3.UnitX * x, 0.2f, other => other != refused);

        Assert.Same(near, SweepTo(100));
        // Stopping at 49 must fall short of the collider at 50, whose own size counts towards the
        // touch.
        Assert.Null(SweepTo(49));
        near.Destroy();
        Assert.Same(far, SweepTo(100));
    }

    [Fact]
    public void The_camera_puts_right_to_the_right_up_upwards_and_near_things_larger()
    {
        var camera = new Camera { LocalPosition = new Vector3(0, 10, 30) };
        camera.LookAt(Vector3.Zero);

        Assert.Equal(0, camera.Project(Vector3.Zero).At.Length, 0.01f);
        // Screen y grows downwards, so a point above the one looked at has a negative Y.
        Assert.True(camera.Project(new Vector3(3, 3, 0)).At is { X: > 0, Y: < 0 });
        Assert.True(camera.Project(Vector3.UnitZ).PixelsPerUnit > camera.Project(-Vector3.UnitZ).PixelsPerUnit);
    }

    /// <summary>
    /// Rest comes first and has no trigger: the animator starts there and returns to it when
    /// nothing waits.
    /// </summary>
    private Animator NewAnimator() => runtime.Root.Add(new Animator(
        new AnimatorState("rest", 1),
        new AnimatorState("strike", 1) { Trigger = "strike", SpeedParameter = "speed", Behaviour = NewRecorder() },
        new AnimatorState("fall", 1) { Trigger = "fall", Interrupts = true, Behaviour = NewRecorder() }));

    private Recorder NewRecorder() => new(calls);

    private void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Frame();
        }
    }

    private sealed class Recorder(List<string> calls) : StateBehaviour
    {
        /// <summary>
        /// Kept from the enter hook, because the update and exit hooks are not handed the state.
        /// </summary>
        private string name = "";

        public override void OnStateEnter(Animator animator, AnimatorState state) =>
            calls.Add($"enter {name = state.Name}");

        public override void OnStateUpdate(Animator animator, float normalizedTime)
        {
            // Once the half is written the last entry no longer starts with "enter", so later
            // updates add nothing. The enter hook must have run first, or the list could be empty
            // here.
            if (normalizedTime >= 0.5f && calls[^1].StartsWith("enter", StringComparison.Ordinal))
            {
                calls.Add($"half of {name}");
            }
        }

        public override void OnStateExit(Animator animator) => calls.Add($"exit {name}");
    }
}
