namespace Qingya.Game;

/// <summary>One hit: who struck whom, with a plain attack or with the skill of that id.</summary>
public readonly record struct BattleArgs(Role sender, Role taker, int dmgType)
{
    /// <summary>The damage type of every attack that is not a skill.</summary>
    public const int PlainAttack = 1;
}
