/*
 * Draws a battle figure standing at its Footing. Draw moves the canvas to the projected feet and
 * scales it to the figure's units, so the shadow, the figure and the wisps share coordinates with
 * the feet at 0 and up negative. They are painted in that order, from a pose built once per draw
 * from the animator and the clock.
 */
using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class ActorModel : IWorldDrawable
{
    private const float FlinchSeconds = 0.2f;
    private const float SittingOutOpacity = 0.45f;

    // A boss takes every hit of the fight, and would flicker if it recoiled as hard as the others.
    private const float BossFlinch = 0.45f;

    // The share of the death clip after which the body turns into wisps.
    private const float Dissolving = 0.4f;
    private const int Wisps = 11;

    private static readonly SKColor WispColour = new(0xff, 0xc8, 0x3c);

    private readonly float breathOffset = Rng.Cosmetic(0, 10);

    public WorldLayer Layer => WorldLayer.Figures;

    /// <summary>
    /// Depth sorting goes by the drawn feet, not by the node's own place.
    /// </summary>
    Vector3 IWorldDrawable.Position => Footing;

    /// <summary>
    /// The state's name must be a FigureMotion name, or Enum.Parse throws. The flinch fades over
    /// FlinchSeconds: 0.1 s after a hit it is 0.5, or 0.225 when Scale is above 1.
    /// </summary>
    private FigurePose Pose => new(
        Enum.Parse<FigureMotion>(animator.Current.Name),
        animator.NormalizedTime,
        (float)(Time.Scaled % 3600) + breathOffset,
        Flinch: (Scale > 1 ? BossFlinch : 1) * (1 - ShareOf(FlinchSeconds, hitTime)));

    public void Draw(SKCanvas canvas, Camera camera)
    {
        var role = Ancestor<Role>();
        var feet = camera.Project(Footing);
        var pose = Pose;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(feet.At);
        canvas.Scale(feet.PixelsPerUnit * DrawnSize);
        if (Vector3.Dot(role?.Forward ?? Forward, camera.Right) < 0)
        {
            canvas.Scale(-1, 1);
        }

        var opacity = Arrival * (role is { SitsOut: true } ? SittingOutOpacity : 1);
        if (opacity < 1)
        {
            // The layer fades overlapping parts as one; restore pops it along with the transforms.
            using var fade = new SKPaint { ColorF = new SKColorF(1, 1, 1, opacity) };
            canvas.SaveLayer(SKRect.Inflate(Bounds, Bounds.Width / 2, Bounds.Height / 2), fade);
        }

        var death = pose.Motion == FigureMotion.Death ? pose.Progress : 0;
        DrawShadow(canvas, 1 - death);
        if (figure is null)
        {
            Resources.LoadSprite("Texture/标记/缺图")?.Draw(canvas, Bounds with { Top = -Bounds.Width });
        }

        figure?.Draw(canvas, pose);
        if (death > Dissolving)
        {
            // Progress 0.7 gives age 0.5.
            DrawWisps(canvas, (death - Dissolving) / (1 - Dissolving));
        }
    }

    private void DrawShadow(SKCanvas canvas, float strength)
    {
        var halfWidth = Bounds.Width * 0.32f;
        canvas.DrawOval(0, 0, halfWidth, halfWidth * 0.2f, Brush.Fill(Theme.Well.WithAlpha((byte)(70 * strength))));
    }

    /// <summary>The lights that rise from a fallen body as it fades.</summary>
    private void DrawWisps(SKCanvas canvas, float age)
    {
        var strength = Math.Min(age * 5, 1) * (1 - Ease.InQuad(age));
        // Fixed for each model, so its wisps do not jump between frames.
        var seed = (int)(breathOffset * 100);
        for (var i = 0; i < Wisps; i++)
        {
            // Runs from about -0.52 to 0.20 of the width, mostly left of the feet before
            // mirroring.
            var across = (((i + 0.5f) / Wisps) - 0.7f) * Bounds.Width * 0.8f;
            var rise = (0.1f + (Ease.OutQuad(age) * (0.2f + (0.7f * Glow.Noise(i, seed))))) * Bounds.Height;
            var radius = (0.1f + (0.1f * Glow.Noise(seed, i))) * Bounds.Height;
            Glow.Draw(canvas, new SKPoint(across, -rise), radius, WispColour, strength);
        }
    }
}
