/*
 * Speeds up an attack clip that is longer than the role's interval, and calls Role.Fire once per
 * pass through the state. The attack flag is cleared on entry and set by the first update at or
 * past the middle.
 */
namespace Qingya.Game;

/// <summary>Fits the attack animation into the attack interval, and fires half-way through it.</summary>
public sealed class AttackAnimBehaviour : StateBehaviour
{
    private bool attack;

    public override void OnStateEnter(Animator animator, AnimatorState state)
    {
        attack = false;
        if (animator.Ancestor<Role>() is not { } role)
        {
            return;
        }

        // Milliseconds, at least 1 to keep the division valid: an interval of 300 against a 600 ms
        // clip gives speed 2.
        var interval = Math.Max(Util.GetAttr(role, AttrType.Speed), 1);
        var length = state.Length * 1000;
        if (interval < length)
        {
            animator.SetFloat(ActorModel.AttackSpeed, length / interval);
        }
    }

    public override void OnStateUpdate(Animator animator, float normalizedTime)
    {
        if (!attack && normalizedTime >= 0.5f)
        {
            attack = true;
            animator.Ancestor<Role>()?.Fire();
        }
    }

    public override void OnStateExit(Animator animator) => animator.SetFloat(ActorModel.AttackSpeed, 1);
}
