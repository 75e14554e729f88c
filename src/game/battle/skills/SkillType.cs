namespace Qingya.Game;

/// <summary>The three families of skills.</summary>
public enum SkillType
{
    /// <summary>Divine abilities: passive bonuses.</summary>
    ShenTong = 1,

    /// <summary>Martial skills: cast in battle while equipped.</summary>
    WuJi = 2,

    /// <summary>Mind methods: only the equipped one gives its bonuses.</summary>
    XinFa = 3,
}
