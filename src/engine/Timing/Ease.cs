namespace Qingya.Engine;

/// <summary>Curves from a tween's elapsed share to its value.</summary>
public static class Ease
{
    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - ((1 - t) * (1 - t));

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>Swings either side of 0, ever less, and ends there.</summary>
    public static Func<float, float> Punch(float swings) => t => MathF.Sin(t * swings * MathF.PI) * (1 - t);
}
