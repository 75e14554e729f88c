namespace Qingya.Game;

/// <summary>One level of a skill waiting in the learning queue.</summary>
[Serializable]
public sealed class SkillTimeUnit
{
    public int configId;

    /// <summary>The level that the skill reaches when the entry completes.</summary>
    public int m_lv;

    /// <summary>Seconds still to learn.</summary>
    public float m_time;

    public SkillType m_type;
}
