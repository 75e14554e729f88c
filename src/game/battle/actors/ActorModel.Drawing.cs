using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class ActorModel : IWorldDrawable
{
    private const float FlinchSeconds = 0.22f;
    private const float FlinchStrength = 0.7f;
    private const float ArrivalSeconds = 0.3f;
    private const float SittingOutOpacity = 0.4f;

    private static readonly Vector3 RankStep = new(0.6f, 0, -4);

    private readonly float breathOffset = Rng.Cosmetic(0, 10);
    private double shownTime;

    public WorldLayer Layer => WorldLayer.Figures;

    /// <summary>Where its feet are drawn.</summary>
    public Vector3 Footing => Position + (RankStep * Rank);

    Vector3 IWorldDrawable.Position => Footing;

    private FigurePose Pose => new(
        Enum.Parse<FigureMotion>(animator.Current.Name),
        animator.NormalizedTime,
        (float)(Time.Scaled % 3600) + breathOffset,
        Flinch: FlinchStrength * (1 - ShareOf(FlinchSeconds, hitTime)));

    public void Draw(SKCanvas canvas, Camera camera)
    {
        var role = Ancestor<Role>();
        var feet = camera.Project(Footing);
        var pose = Pose;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(feet.At);
        canvas.Scale(feet.PixelsPerUnit * size);
        if (Vector3.Dot(role?.Forward ?? Forward, camera.Right) < 0)
        {
            canvas.Scale(-1, 1);
        }

        var opacity = ShareOf(ArrivalSeconds, shownTime) * (role is { SitsOut: true } ? SittingOutOpacity : 1);
        if (opacity < 1)
        {
            using var fade = new SKPaint { ColorF = new SKColorF(1, 1, 1, opacity) };
            canvas.SaveLayer(fade);
        }

        DrawShadow(canvas, pose.Motion == FigureMotion.Death ? 1 - pose.Progress : 1);
        if (figure is null)
        {
            Resources.LoadSprite("Texture/标记/缺图")?.Draw(canvas, Bounds with { Top = -Bounds.Width });
        }

        figure?.Draw(canvas, pose);
    }

    protected override void OnEnable() => shownTime = Time.Scaled;

    private static float ShareOf(float seconds, double since) => (float)Math.Min((Time.Scaled - since) / seconds, 1);

    private void DrawShadow(SKCanvas canvas, float strength)
    {
        var halfWidth = Bounds.Width * 0.3f;
        canvas.DrawOval(0, 0, halfWidth, halfWidth * 0.2f, Brush.Fill(Theme.Well.WithAlpha((byte)(60 * strength))));
    }
}
