namespace Qingya.Game;

public sealed partial class PetManager
{
    /// <summary>Gives the deployed pets the experience of a slain monster.</summary>
    public void OnRoleDead(Role role)
    {
        if (role is Enemy enemy && Cfg.Instance.Monster.GetOrDefault(enemy.cfgID) is { } monster)
        {
            AddExp((int)monster.Exp);
        }
    }

    protected override void Start() => ClienEventManager.Instance.AddEventListener<Role>(EventID.RoleDead, OnRoleDead);
}
