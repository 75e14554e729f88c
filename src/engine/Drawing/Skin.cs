using System.Collections.Concurrent;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The look of a widget's background, at any size. Skins are immutable and shared.</summary>
public abstract record Skin
{
    /// <summary>True when it paints every pixel of a box on whole pixels with opaque paint, hiding what lies under.</summary>
    public virtual bool Covers => false;

    /// <summary>
    /// Two parts of a box that it surely paints with opaque paint, hiding what lies under them: for a rounded box, the
    /// band across it between its corners and the band down it between them. None by default.
    /// </summary>
    public virtual (SKRect Across, SKRect Down) Hides(SKRect box) => default;

    public abstract void Draw(SKCanvas canvas, SKRect box);
}

/// <summary>A rounded box, shaded from top to bottom, with an optional border and shadow.</summary>
public record BoxSkin(SKColor Top, SKColor Bottom) : Skin
{
    /// <summary>A radius that rounds any box into a pill or a circle.</summary>
    public const float Pill = float.MaxValue;

    // Bounded, since heights are rounded to a few pixels and a theme has few colour pairs.
    private static readonly ConcurrentDictionary<(SKColor, SKColor, int), SKShader> gradients = new();

    // A screen's boxes, and a dialog as tall as a large window, kept on the processor's path.
    private static readonly ShadedFills shadedFills = new(16L * 1024 * 1024);

    public BoxSkin(SKColor color)
        : this(color, color)
    {
    }

    public float Radius { get; init; }

    /// <summary>Marks a frame as drawn and, when asked, drops the shaded boxes that it did not draw.</summary>
    internal static void EndFrame(bool sweep) => shadedFills.EndFrame(sweep);

    public SKColor Border { get; init; } = SKColors.Empty;

    public float BorderWidth { get; init; } = 1.5f;

    public bool HasShadow { get; init; }

    // Only the plain box: a kind that draws more may leave gaps in it.
    public override bool Covers => GetType() == typeof(BoxSkin) && Top.Alpha == 255 && Bottom.Alpha == 255 && Radius <= 0;

    /// <summary>True for a kind that paints the whole rounded box first, whatever it draws over it.</summary>
    protected virtual bool PaintsWholeBox => GetType() == typeof(BoxSkin);

    public override (SKRect Across, SKRect Down) Hides(SKRect box)
    {
        if (!PaintsWholeBox || Top.Alpha < 255 || Bottom.Alpha < 255)
        {
            return default;
        }

        var radius = Math.Max(Math.Min(Radius, Math.Min(box.Width, box.Height) / 2), 0);
        return (SKRect.Inflate(box, 0, -radius), SKRect.Inflate(box, -radius, 0));
    }

    public override void Draw(SKCanvas canvas, SKRect box)
    {
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (HasShadow)
        {
            var shadow = box;
            shadow.Offset(0, 3);
            canvas.DrawRoundRect(shadow, radius, radius, Brush.Fill(SKColors.Black.WithAlpha(90)));
        }

        if (Top != Bottom)
        {
            // On the processor's path a shaded box is painted once and copied; a graphics card fills it as fast.
            var shading = Shading(box.Height);
            if (!DrawingPath.Current.CopiesCostlyFills || !shadedFills.TryDraw(canvas, box, radius, shading))
            {
                canvas.Save();
                canvas.Translate(box.Location);
                canvas.DrawRoundRect(SKRect.Create(box.Size), radius, radius, shading);
                canvas.Restore();
            }
        }
        else if (Top.Alpha > 0)
        {
            canvas.DrawRoundRect(box, radius, radius, Brush.Fill(Top));
        }

        if (Border.Alpha > 0)
        {
            canvas.DrawRoundRect(box, radius, radius, Brush.Stroke(Border, BorderWidth));
        }
    }

    /// <summary>A paint that shades from y = 0 down to <paramref name="height"/>.</summary>
    protected SKPaint Shading(float height) =>
        Brush.Fill(SKColors.Black, gradients.GetOrAdd((Top, Bottom, (int)(height / 4) * 4), static key =>
            SKShader.CreateLinearGradient(
                SKPoint.Empty, new SKPoint(0, key.Item3 + 2), [key.Item1, key.Item2], SKShaderTileMode.Clamp)));
}
