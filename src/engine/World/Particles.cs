using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>How a burst of sparks looks. Lengths are world units.</summary>
public sealed record ParticleStyle(SKColor Colour, int Count = 10, float Reach = 2, float Seconds = 0.4f)
{
    /// <summary>How far a spark has fallen by its end; below 0 it rises.</summary>
    public float Fall { get; init; } = 0.5f;

    /// <summary>Draws the sparks as rays instead of as motes.</summary>
    public bool Rays { get; init; }
}

/// <summary>
/// Bursts of sparks. Only a burst's start is kept and every spark is worked out from its age when it is drawn, so
/// particles cost nothing while nobody looks.
/// </summary>
public sealed class Particles : WorldNode, IWorldDrawable
{
    private readonly Burst[] bursts = new Burst[48];
    private int next;

    public WorldLayer Layer => WorldLayer.Effects;

    public void Emit(Vector3 position, ParticleStyle style)
    {
        bursts[next] = new Burst(position, style, Time.Scaled);
        next = (next + 1) % bursts.Length;
    }

    public void Draw(SKCanvas canvas, Camera camera)
    {
        for (var i = 0; i < bursts.Length; i++)
        {
            if (bursts[i] is { Style: { } style } burst && Time.Scaled - burst.Start < style.Seconds)
            {
                var age = (float)(Time.Scaled - burst.Start) / style.Seconds;
                DrawBurst(canvas, camera.Project(burst.Position), style, age, i);
            }
        }
    }

    private static void DrawBurst(SKCanvas canvas, Projection centre, ParticleStyle style, float age, int seed)
    {
        var unit = centre.PixelsPerUnit;
        var strength = 1 - Ease.InQuad(age);
        var spread = Ease.OutCubic(0.15f + (0.85f * age));
        Glow.Draw(canvas, centre.At, style.Reach * unit * (0.6f + (0.4f * age)), style.Colour, strength * (1 - age));

        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < style.Count; i++)
        {
            var angle = (i + Glow.Noise(seed, i)) / style.Count * MathF.Tau;
            var reach = style.Reach * unit * (0.55f + (0.45f * Glow.Noise(i, seed))) * spread;
            var way = new SKPoint(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
            var tip = centre.At + way + new SKPoint(0, style.Fall * unit * age * age);
            var tail = style.Rays ? tip - new SKPoint(way.X * 0.5f * (1 - age), way.Y * 0.5f * (1 - age)) : tip;
            paint.Color = (i % 3 == 0 ? SKColors.White : style.Colour).WithAlpha((byte)(255 * strength));
            paint.StrokeWidth = unit * (style.Rays ? 0.12f : 0.3f * (1 - (0.6f * age)));
            canvas.DrawLine(tail, tip, paint);
        }
    }

    /// <summary>One burst of sparks: where and when it began, and how it looks.</summary>
    private readonly record struct Burst(Vector3 Position, ParticleStyle? Style, double Start);
}
