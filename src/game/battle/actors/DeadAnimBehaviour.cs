namespace Qingya.Game;

/// <summary>Announces a death once its animation has played out; only then does a kill count.</summary>
public sealed class DeadAnimBehaviour : StateBehaviour
{
    public override void OnStateExit(Animator animator)
    {
        if (animator.Ancestor<Role>() is { isDead: true } role)
        {
            role.Model?.Active = false;
            ClienEventManager.Instance.TriggerEvent<Role>(EventID.RoleDead, role);
        }
    }
}
