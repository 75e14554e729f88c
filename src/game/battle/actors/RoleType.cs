namespace Qingya.Game;

/// <summary>Which kind of fighter an actor is.</summary>
public enum RoleType
{
    Player = 0,
    Pet = 1,
    Enemy = 2,
}
