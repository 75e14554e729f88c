namespace Qingya.Game;

/// <summary>A pet's quality, from demon beast up to holy beast.</summary>
public enum PetQuality
{
    妖兽 = 1,
    魂兽 = 2,
    灵兽 = 3,
    仙兽 = 4,
    神兽 = 5,
    圣兽 = 6,
}
