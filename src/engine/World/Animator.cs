namespace Qingya.Engine;

/// <summary>A state machine that rests in one looping state and plays the others once each when triggered.</summary>
public sealed class Animator(AnimatorState resting, params AnimatorState[] triggered) : Node
{
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, float> floats = [];
    private AnimatorState? playing;

    public AnimatorState Current => playing ?? resting;

    /// <summary>The share of the current clip that has played; the resting state counts on past 1.</summary>
    public float NormalizedTime { get; private set; }

    public void SetTrigger(string name) => triggers.Add(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A parameter that was never set is 1.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name, 1);

    /// <summary>Goes back to rest and forgets every parameter, without running an exit hook.</summary>
    public void Rebind()
    {
        triggers.Clear();
        floats.Clear();
        playing = null;
        NormalizedTime = 0;
    }

    protected override void OnDisable() => Rebind();

    protected override void Update()
    {
        if (triggers.Count > 0 && NextState() is { } next)
        {
            triggers.Remove(next.Trigger!);
            SwitchTo(next);
        }

        var state = Current;
        var speed = state.SpeedParameter is { } parameter ? GetFloat(parameter) : 1;
        NormalizedTime += Time.Delta * speed / state.Length;
        state.Behaviour?.OnStateUpdate(this, NormalizedTime);
        if (playing is not null && NormalizedTime >= 1)
        {
            SwitchTo(null);
        }
    }

    private AnimatorState? NextState()
    {
        AnimatorState? next = null;
        foreach (var state in triggered)
        {
            if (triggers.Contains(state.Trigger!) && (state.Interrupts || (playing is null && next is null)))
            {
                next = state;
            }
        }

        return next;
    }

    private void SwitchTo(AnimatorState? next)
    {
        // The switch is made first, because an exit hook may pool the actor and put it to a new use.
        var left = Current;
        playing = next;
        NormalizedTime = 0;
        left.Behaviour?.OnStateExit(this);
        playing?.Behaviour?.OnStateEnter(this, playing);
    }
}
