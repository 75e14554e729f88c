namespace Qingya.Game;

/// <summary>A pet's element: metal, wood, water, fire or earth.</summary>
public enum PetType
{
    JIN = 1,
    MU = 2,
    SHUI = 3,
    HUO = 4,
    TU = 5,
}
