/*
 * Runs a monster through its life on the field. Reset dresses it for a row, rolls its stats and
 * revives it; Rotate then puts it under a spawn point and sets up its path. During the fight,
 * OnHurt and OnHeal write the remaining hit points into attrs, and Fire launches the projectiles
 * when the attack animation asks for them.
 */
using System.Numerics;

namespace Qingya.Game;

/// <summary>A monster in the fight. The actor is pooled, and takes a new row at every reset.</summary>
public sealed partial class Enemy : Role
{
    private const float BossScale = 3;
    private const int BossTargets = 2;
    private const float PathRadius = 6.5f;
    private const float PathSeconds = 20;

    public int cfgID;

    /// <summary>Whether it was spawned as the map's boss, whatever its row says.</summary>
    public bool isBoss;

    public int elementType;

    private Rotate? path;

    /// <summary>Tells the pooled actors apart.</summary>
    public int InstanceId { get; init; }

    public override RoleType RoleType => RoleType.Enemy;

    public override int Lv => Row.Type == FollowsCharacter ? PlayerManager.Instance.m_curIv : Row.Type;

    public override int ElementType => elementType;

    private cfg.item.MonsterCfg Row => Cfg.Instance.Monster.Get(cfgID);

    public void Reset(int cfgID, bool isBoss)
    {
        var row = Cfg.Instance.Monster.Get(cfgID);
        elementType = isBoss ? row.Type : Rng.Range(1, 6);
        if (Model is null || this.cfgID != cfgID)
        {
            // The field still holds the previous row's id here, so a new row with the same prefab
            // path keeps the loaded model and only has its scale set again.
            if (Model is null || Cfg.Instance.Monster.GetOrDefault(this.cfgID)?.PrefabPath != row.PrefabPath)
            {
                Wear(Util.LoadModel(row.PrefabPath, this));
            }

            Model!.Scale = isBoss ? BossScale : 1;
        }

        // Both fields must be stored before ResetAttrs, which reads the row through cfgID and
        // skips the spread for a boss.
        this.cfgID = cfgID;
        this.isBoss = isBoss;
        ResetAttrs();
        Revive(isBoss);
    }

    /// <summary>Stands the monster on a spawn point, facing the way that point does.</summary>
    public void Rotate(int startIndex, bool resetPos)
    {
        if (path is null)
        {
            path = Add(new Rotate());
            path.Init(PathRadius, PathSeconds, clockwise: true);
            // A path that was just made has no start index yet, so one is set whatever the caller
            // asked.
            resetPos = true;
        }

        path.isSync = !isBoss;
        if (resetPos)
        {
            path.SetStartIndex(startIndex);
        }

        var spawnPoint = (WorldNode)SceneObjRoot.Instance.EenmyPos.Children[startIndex];
        spawnPoint.Add(this);
        LocalPosition = Vector3.Zero;
        Face(spawnPoint.Forward);
    }

    public override void OnHurt(BattleResult result)
    {
        ShowHurt(result);
        // Stored before the lethal check, because in test mode that check calls OnHurt again with
        // full hit points, which must be the last value written.
        attrs[AttrType.HP] = result.curHp;
        if (!MonsterIds.IsUndying(cfgID))
        {
            FallIfLethal(result);
        }
    }

    public override void OnHeal(BattleResult result)
    {
        RoleSceneUI.UpdateHp(result);
        attrs[AttrType.HP] = Math.Min(result.curHp, attrs[AttrType.Max_HP]);
    }

    public override void Fire()
    {
        // The row's own flag decides the number of targets, not the isBoss given at the spawn. No
        // target at all ends in an empty loop.
        var targets = Row.IsBoss
            ? ChooseAttackTargetBuyNum(BossTargets)
            : ChooseAttackTarget() is { } one ? [one] : null;
        foreach (var target in targets ?? [])
        {
            Launch(Util.LoadSkill(Util.PlainAttackEffect), target);
        }
    }

    protected override void OnFall()
    {
        path?.isSync = false;
        // FallIfLethal has already set isDead, so the fallen monster is not among those that step
        // up under the same spawn point.
        foreach (var behind in Parent!.Children.OfType<Enemy>().Where(other => !other.isDead))
        {
            behind.Model?.StepUp();
        }
    }
}
