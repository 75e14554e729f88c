/*
 * Maps one moment of idling, attacking or dying to matrices and an opacity. The constructor
 * reduces the pose to weights from 0 to 1 for wind-up, strike and fall, then builds the matrix of
 * the whole figure and the breathing of its trunk. Place combines those stored values with a
 * part's role and pivot to move that part alone.
 */
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Turns a pose into the placing of a figure and of each of its parts. Angles are clockwise degrees.</summary>
internal readonly struct Stance
{
    private const float WoundUp = 0.38f;
    private const float Struck = 0.5f;
    private const float Recovering = 0.62f;
    private const float Fallen = 0.55f;
    private const float BreathSeconds = 2.6f;

    private readonly float time;
    private readonly float windUp;
    private readonly float strike;
    private readonly float fall;
    private readonly SKMatrix trunk;

    public Stance(FigurePose pose, SKRect box, float hover)
    {
        time = pose.Time;
        Opacity = 1;
        if (pose.Motion == FigureMotion.Attack)
        {
            // Up to 0.38 only the wind-up grows; from there to 0.5 the release trades it for the
            // strike, so the two sum to 1. The strike holds until 0.62 and eases out by 1.
            var release = Ease.InQuad(Share(pose.Progress, WoundUp, Struck));
            windUp = Ease.InOutSine(Share(pose.Progress, 0, WoundUp)) * (1 - release);
            strike = release * (1 - Ease.InOutSine(Share(pose.Progress, Recovering, 1)));
        }
        else if (pose.Motion == FigureMotion.Death)
        {
            // Fading waits for the fall to end at 0.55, so at 0.775 the fallen figure is half
            // transparent.
            fall = Ease.InQuad(Share(pose.Progress, 0, Fallen));
            Opacity = 1 - Share(pose.Progress, Fallen, 1);
        }

        var flinch = Math.Clamp(pose.Flinch, 0, 1);
        // Wave reads time and fall, so both must be set before this.
        var breath = Wave(BreathSeconds, 0);
        var step = SKMatrix.CreateTranslation(Swing(-6, 14) - (8 * flinch), hover * Wave(1.9f, 0));
        // The skew grows with height and leaves y = 0 in place: at y = -100 a full wind-up shifts
        // x by -11, a full strike by 16.
        var lean = SKMatrix.CreateSkew(Swing(0.11f, -0.16f) + (0.12f * flinch), 0);

        // What stands upright topples backwards; what is long and low slumps where it is.
        var collapse = box.Height > box.Width * 0.88f
            ? SKMatrix.CreateRotationDegrees(-82 * fall, -12, -6)
            : SKMatrix.CreateScale(1 + (0.1f * fall), 1 - (0.5f * fall));
        // Points pass through the collapse first, then the lean, then the step.
        Whole = step.PreConcat(lean).PreConcat(collapse);
        trunk = SKMatrix.CreateScale(1 - (0.006f * breath), 1 + (0.016f * breath));
    }

    /// <summary>Moves the figure as a whole.</summary>
    public SKMatrix Whole { get; }

    public float Opacity { get; }

    /// <param name="part">The part to place.</param>
    /// <param name="layer">Its number, which puts it out of step with the others of its role.</param>
    public SKMatrix Place(FigurePart part, int layer)
    {
        var (x, y) = (part.Pivot.X, part.Pivot.Y);
        var lag = layer * 0.9f;
        var breath = Wave(BreathSeconds, -0.8f);
        SKMatrix Turn(float degrees) => SKMatrix.CreateRotationDegrees(degrees, x, y);
        SKMatrix Grow(float share) => SKMatrix.CreateScale(1 + share, 1 + share, x, y);

        // At a full fall the aura's share is -1, which scales it to nothing.
        var own = part.Role switch
        {
            PartRole.Head => Turn((1.5f * breath) + Swing(-9, 7) + (18 * fall)),
            PartRole.Arm => Turn((2.5f * breath) + Swing(-48, 42) + (40 * fall)),
            PartRole.Cast => SKMatrix.CreateTranslation(Swing(-8, 4), 0)
                .PreConcat(Turn((2 * breath) + Swing(-24, 10) + (35 * fall))),
            PartRole.OffArm => Turn((-2 * breath) + Swing(-12, 20)),
            PartRole.Tail => Turn((4 * Wave(2.1f, lag)) + Swing(-6, 12) - (15 * fall)),
            PartRole.Wing => Turn((11 * Wave(0.9f, lag / 4)) + Swing(16, -18) + (20 * fall)),
            PartRole.Float => SKMatrix.CreateTranslation(Swing(-4, 8), (3 * Wave(1.7f, lag)) + Swing(-5, 0)),
            PartRole.Aura => Grow((0.03f * Wave(1.5f, lag)) + Swing(0.04f, 0.1f) - fall),
            _ => SKMatrix.Identity,
        };
        // The part makes its own move first, then breathes with the trunk; legs stay out of the
        // breathing.
        return part.Role == PartRole.Legs ? own : trunk.PreConcat(own);
    }

    private static float Share(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0, 1);

    private float Swing(float woundUp, float struck) => (woundUp * windUp) + (struck * strike);

    // The fallen lie still.
    private float Wave(float seconds, float phase) => MathF.Sin((time / seconds * MathF.Tau) + phase) * (1 - fall);
}
