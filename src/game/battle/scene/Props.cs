namespace Qingya.Game;

/// <summary>A prop that keeps turned to a target and shoots at a steady rate. It deals no damage.</summary>
public sealed class BattleUnit(Func<WorldNode> m_Arrow, WorldNode m_initPos, WorldNode target) : WorldNode
{
    public float m_atkTime = 1;
    public float m_timer;

    protected override void Update()
    {
        LookAt(target.Position);
        m_timer += Time.Delta;
        if (m_timer >= m_atkTime)
        {
            m_timer = 0;
            SceneObjRoot.Instance.Dynamic.Add(m_Arrow()).AlignWith(m_initPos);
        }
    }
}

/// <summary>A prop that keeps making copies of its first template under a spawn point.</summary>
public sealed class PlayerBattleCreator(Func<WorldNode>[] m_arrow, WorldNode m_InitPos) : Node
{
    public float m_atkSpeed = 0.5f;
    public float m_timer;

    protected override void Update()
    {
        m_timer += Time.Delta;
        if (m_timer > m_atkSpeed)
        {
            m_timer = 0;
            m_InitPos.Add(m_arrow[0]()).AlignWith(m_InitPos);
        }
    }
}

/// <summary>A prop that drifts to its target.</summary>
public sealed class BulletMove : WorldNode
{
    private const float Speed = 5;

    private WorldNode? target;

    public void SetTarget(WorldNode target) => this.target = target;

    protected override void Update() => MoveTowards(target?.Position ?? Position, Speed * Time.Delta);
}

/// <summary>Marks a prop as a missile. It has no behaviour.</summary>
public sealed class Projectile : WorldNode;

/// <summary>Describes a prop's hit. It has no behaviour.</summary>
public sealed class HitProbe : WorldNode
{
    public int skillID;
    public bool canPierce;
    public WorldNode? hitEffect;
}
