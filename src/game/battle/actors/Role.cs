namespace Qingya.Game;

/// <summary>A fighter of the battle scene. It attacks by itself whenever its interval has run out.</summary>
public abstract class Role : WorldNode
{
    /// <summary>The value of <see cref="m_skillId"/> for a plain attack.</summary>
    public const int NoSkill = -1;

    private const float SecondShotDelay = 0.2f;

    public bool isDead;
    public int m_skillId = NoSkill;
    public Role? attackTarget;

    /// <summary>The real time at which the last attack began.</summary>
    public double lastFireTime;

    protected Role() => RoleSceneUI = Add(new RoleSceneUI());

    public abstract RoleType RoleType { get; }

    public abstract int Lv { get; }

    public abstract int ElementType { get; }

    /// <summary>What the damage rule may read. An attribute that is missing here has no effect on a hit.</summary>
    public abstract Dictionary<AttrType, int> Attrs { get; }

    public RoleSceneUI RoleSceneUI { get; }

    /// <summary>The figure; none until the actor is first reset.</summary>
    public ActorModel? Model { get; private set; }

    /// <summary>Whether the map leaves this fighter out: it neither attacks nor can be hit.</summary>
    public virtual bool SitsOut => false;

    public abstract int GetAttrByType(AttrType type);

    public abstract void OnHurt(BattleResult result);

    public abstract void OnHeal(BattleResult result);

    /// <summary>Lets the projectiles go, half-way through the attack animation.</summary>
    public virtual void Fire()
    {
    }

    public bool IsDead() => isDead;

    public void Attack()
    {
        if (isDead)
        {
            return;
        }

        m_skillId = ChooseSkill();
        if ((Time.Real - lastFireTime) * 1000 < GetAttrByType(AttrType.Speed))
        {
            return;
        }

        // Set before the search, so that finding nobody also costs a whole interval.
        lastFireTime = Time.Real;
        if (ChooseAttackTarget() is { } target)
        {
            LookAt(target.GetMountPoint(MountType.Aim).Position);
            OnWindUp();
            SetTrigger(ActorModel.AttackTrigger);
        }
    }

    /// <summary>Stays on one target until it dies.</summary>
    public Role? ChooseAttackTarget() =>
        attackTarget is { isDead: false }
            ? attackTarget
            : attackTarget = MapMgr.Instance.ChooseAttackTarget((int)RoleType);

    public List<Role>? ChooseAttackTargetBuyNum(int num) => MapMgr.Instance.ChooseAttackTarget((int)RoleType, num);

    public WorldNode GetMountPoint(MountType type) => Model?.mountPoint.Get(type) ?? this;

    public void SetTrigger(string name) => Model?.animator.SetTrigger(name);

    public void SetCollider(bool enabled) => Model?.collider.Active = enabled;

    public void HealByPercent(int percent)
    {
        var hp = GetAttrByType(AttrType.HP);
        var maxHp = GetAttrByType(AttrType.Max_HP);
        var heal = (int)(percent / 100f * maxHp);
        OnHeal(new BattleResult(hp, int.CreateSaturating((long)hp + heal), maxHp));
    }

    protected override void Update()
    {
        if (!SitsOut)
        {
            Attack();
        }
    }

    protected virtual int ChooseSkill() => NoSkill;

    protected virtual void OnWindUp()
    {
    }

    protected virtual void OnFall()
    {
    }

    protected Dictionary<AttrType, int> ViewOf(AttrType[] types) => types.ToDictionary(type => type, GetAttrByType);

    /// <summary>Puts a model that was just loaded under this actor in the place of the old one.</summary>
    protected void Wear(ActorModel model)
    {
        Model?.Destroy();
        Model = model;
        Name = model.Name;
        model.Name = "模型";
    }

    /// <summary>Stands the actor up again with a full bar and no target.</summary>
    protected void Revive(bool isBoss)
    {
        if (isDead)
        {
            Model?.animator.Rebind();
        }

        isDead = false;
        attackTarget = null;
        Model?.Active = true;
        SetCollider(true);
        RoleSceneUI.Reset(isBoss);
    }

    /// <summary>Shows a hit on the bar and the figure.</summary>
    protected void ShowHurt(BattleResult result)
    {
        RoleSceneUI.UpdateHp(result);
        Model?.Flinch();
    }

    /// <summary>Starts the death animation after a lethal hit. Test mode refills the actor instead.</summary>
    protected void FallIfLethal(BattleResult result)
    {
        if (result.curHp > 0)
        {
            return;
        }

        if (MapMgr.Instance.isTestMode && result.maxHp > 0)
        {
            OnHurt(result with { curHp = result.maxHp });
            return;
        }

        isDead = true;
        SetCollider(false);
        SetTrigger(ActorModel.DeathTrigger);
        OnFall();
    }

    protected void ShootOnceOrTwice(float doubleChance, Action shot)
    {
        var twice = Rng.Range(0f, 100f) <= doubleChance;
        shot();
        if (twice)
        {
            After(SecondShotDelay, shot);
        }
    }

    protected void Launch(ProjectileMover projectile, Role target)
    {
        projectile.Position = GetMountPoint(MountType.Fire).Position;
        projectile.LookAt(target.GetMountPoint(MountType.Aim).Position);
        projectile.SetOwner(this);
    }
}
