namespace Qingya.Game;

/// <summary>How a species fights; each kind brings a fixed bonus.</summary>
public enum PetCombatType
{
    LifeSteal = 1,
    Damage = 2,
    Attack = 3,
    Pierce = 4,
    Speed = 5,
    Critical = 6,

    /// <summary>A third of the attack, at a speed that nothing changes.</summary>
    Flurry = 7,
}
