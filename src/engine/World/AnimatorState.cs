namespace Qingya.Engine;

/// <summary>One state of an <see cref="Animator"/>: a clip of some seconds, entered by a trigger.</summary>
public sealed record AnimatorState(string Name, float Length)
{
    /// <summary>The trigger that leads here; none for the resting state.</summary>
    public string? Trigger { get; init; }

    /// <summary>Whether the trigger cuts another state short. Otherwise it waits for that state to end.</summary>
    public bool Interrupts { get; init; }

    /// <summary>The float parameter that sets how fast the clip plays.</summary>
    public string? SpeedParameter { get; init; }

    public StateBehaviour? Behaviour { get; init; }
}

/// <summary>Ties game rules to the playing of one state.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state)
    {
    }

    /// <summary>Runs every frame of the state, the last included, however long that frame is.</summary>
    public virtual void OnStateUpdate(Animator animator, float normalizedTime)
    {
    }

    public virtual void OnStateExit(Animator animator)
    {
    }
}
