namespace Qingya.Game;

/// <summary>The points on a model that attacks start from and are aimed at.</summary>
public enum MountType
{
    Fire = 0,
    Aim = 1,
}
