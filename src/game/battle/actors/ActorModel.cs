using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The body of an actor: its figure, the animator that drives it, its collider and its mount points.</summary>
public sealed partial class ActorModel : WorldNode
{
    public const string AttackTrigger = "isAttack";
    public const string DeathTrigger = "isDead";
    public const string AttackSpeed = "AttackSpeed";

    /// <summary>The clips' lengths. A kill counts when the death clip ends, so they set the kill rate.</summary>
    public const float AttackSeconds = 0.6f;
    public const float DeathSeconds = 0.7f;

    private const float WorldPerFigureUnit = 1 / 28f;
    private const float BodyRadius = 0.6f;

    // Five monsters, or three pets and their master, must fit one half of the field, and so must a boss.
    private const float PetShare = 0.76f;
    private const float WidestAtScaleOne = 5.7f;
    private const float Tallest = 9;
    private const float Widest = 9.8f;

    private static readonly SKRect StandInBounds = new(-50, -150, 50, 0);

    public readonly Animator animator = new(
        new AnimatorState(nameof(FigureMotion.Idle), Length: 1),
        new AnimatorState(nameof(FigureMotion.Attack), AttackSeconds)
        {
            Trigger = AttackTrigger,
            SpeedParameter = AttackSpeed,
            Behaviour = new AttackAnimBehaviour(),
        },
        new AnimatorState(nameof(FigureMotion.Death), DeathSeconds)
        {
            Trigger = DeathTrigger,
            Interrupts = true,
            Behaviour = new DeadAnimBehaviour(),
        });

    public readonly Collider collider = new();
    public readonly MountPoint mountPoint = new();

    private readonly Figure? figure;
    private readonly float naturalSize;
    private float size;
    private double hitTime = double.NegativeInfinity;

    /// <param name="path">The figure's resource path.</param>
    public ActorModel(string path)
    {
        Name = Path.GetFileName(path);
        figure = Resources.Reported(Resources.Store.FindFigure(path), path);
        var share = path.StartsWith(ContentStore.PetFolder, StringComparison.Ordinal) ? PetShare : 1;
        naturalSize = share * Math.Min(WorldPerFigureUnit, WidestAtScaleOne / Bounds.Width);
        AddRange([animator, collider, mountPoint]);
        Scale = 1;
    }

    public float Scale
    {
        get;
        set
        {
            field = value;
            size = Math.Min(value * naturalSize, Math.Min(Tallest / Bounds.Height, Widest / Bounds.Width));
            var fire = figure?.FirePoint ?? new SKPoint(Bounds.Right, Bounds.MidY);
            var aimHeight = -(figure?.AimPoint.Y ?? Bounds.MidY) * size;
            mountPoint.Place(new Vector2(fire.X, -fire.Y) * size, aimHeight);
            collider.LocalPosition = Vector3.UnitY * aimHeight;
            collider.Radius = BodyRadius * size / naturalSize;
        }
    }

    private SKRect Bounds => figure?.Bounds ?? StandInBounds;

    /// <summary>Recoils from a hit. That is only drawn, so it interrupts no animation.</summary>
    public void Flinch() => hitTime = Time.Scaled;
}
