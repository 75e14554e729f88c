namespace Qingya.Engine;

/// <summary>What a figure is doing.</summary>
public enum FigureMotion
{
    Idle,
    Attack,
    Death,
}

/// <summary>One moment of a figure's movement.</summary>
/// <param name="Motion">What it is doing.</param>
/// <param name="Progress">How far the attack or the death has got, 0 to 1. An attack strikes at 0.5.</param>
/// <param name="Time">Any running clock, in seconds. Breathing and swaying follow it under every motion.</param>
/// <param name="Flinch">How hard it recoils and flashes, 0 to 1, on top of the motion.</param>
public readonly record struct FigurePose(FigureMotion Motion, float Progress = 0, float Time = 0, float Flinch = 0);
