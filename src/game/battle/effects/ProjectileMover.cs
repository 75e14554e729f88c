using System.Numerics;

namespace Qingya.Game;

/// <summary>An attack in flight. It flies straight and hits the first hostile actor in its way.</summary>
public sealed partial class ProjectileMover : WorldNode
{
    private const float FlightSpeed = 35;
    private const float Radius = 0.2f;
    private const float LifeSeconds = 5;

    public float speed;

    /// <summary>A plain attack, or the id of the skill that this effect belongs to.</summary>
    public int dmgType = BattleArgs.PlainAttack;

    public Role? owner;

    /// <summary>The real time of the launch.</summary>
    public double startTime = -1;

    private readonly EffectLook friendlyLook;
    private readonly EffectLook hostileLook;
    private readonly Predicate<Collider> isHostile;
    private Vector3 origin;

    /// <param name="name">The effect's name under "Prefab/技能模型/".</param>
    public ProjectileMover(string name)
    {
        Name = name;
        friendlyLook = EffectLook.Load(name);
        hostileLook = name == Util.skillNames[Util.PlainAttackEffect] ? EffectLook.Load(name + "@紫") : friendlyLook;
        isHostile = IsHostile;
        dmgType = Cfg.Instance.NewSkill.DataList.FirstOrDefault(skill => skill.SkillPrefab == name)?.Id ?? dmgType;
    }

    /// <summary>Pets and monsters share one attack, so the monsters' has a colour of its own.</summary>
    private EffectLook Look => owner is Enemy ? hostileLook : friendlyLook;

    public void SetOwner(Role owner)
    {
        startTime = Time.Real;
        this.owner = owner;
        Init();
    }

    public void Init()
    {
        speed = FlightSpeed;
        origin = Position;
        launchOffset = owner?.Model is { } model ? model.Footing - model.Position : Vector3.Zero;
        After(LifeSeconds, TimeOut, Clock.Real);
    }

    /// <summary>Back to the pool, which deactivates it and so cancels its time-out.</summary>
    public void Release()
    {
        speed = 0;
        Util.SkillPoolPush(this);
    }

    protected override void FixedUpdate()
    {
        if (speed == 0)
        {
            return;
        }

        var from = Position;
        Position = from + (Forward * speed * Time.FixedDelta);
        if (Collider.Sweep(from, Position, Radius, isHostile)?.Ancestor<Role>() is not { } taker)
        {
            return;
        }

        // Released first, so that a hit which fails cannot strike again at every step.
        Release();
        SceneObjRoot.Instance.Sparks.Emit(Position, Look.Burst);
        ClienEventManager.Instance.TriggerEvent(EventID.AttackRole, new BattleArgs(owner!, taker, dmgType));
    }

    private void TimeOut() => Release();

    private bool IsHostile(Collider collider) =>
        owner is not null
        && collider.Ancestor<Role>() is { SitsOut: false } other
        && (owner.RoleType == RoleType.Enemy) != (other.RoleType == RoleType.Enemy);
}
