using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A layered character or creature. It faces right, with its feet at the origin and y running down.</summary>
/// <remarks>Immutable, so every actor and every game of the process can share one.</remarks>
public sealed class Figure
{
    private const int FlashSteps = 16;

    private readonly FigureSource source;
    private readonly FigureForm form;
    private readonly Lazy<FigurePart[]> parts;
    private readonly SKRect? stated;

    /// <param name="stated">What its still paints, as the table of the figures' stills states it, if it does.</param>
    internal Figure(string path, FigureSource source, FigureForm form, RasterCache rasters, SKRect? stated = null)
    {
        Path = path;
        this.source = source;
        this.form = form;
        this.stated = stated;
        parts = new(() => [.. CutParts(rasters)]);

        var scale = SKMatrix.CreateScale(form.Scale, form.Scale);
        Bounds = scale.MapRect(source.Box);
        FirePoint = scale.MapPoint(source.Fire);
        AimPoint = scale.MapPoint(source.Aim);
    }

    /// <summary>The resource path that it was found by.</summary>
    public string Path { get; }

    /// <summary>The box of the figure at rest. Auras and the ornaments of later stages reach beyond it.</summary>
    public SKRect Bounds { get; }

    /// <summary>Where its projectiles start.</summary>
    public SKPoint FirePoint { get; }

    /// <summary>Where projectiles are aimed at it.</summary>
    public SKPoint AimPoint { get; }

    /// <summary>Draws the figure at the canvas's origin, without a shadow. Mirror the canvas to face it left.</summary>
    public void Draw(SKCanvas canvas, FigurePose pose)
    {
        var stance = new Stance(pose, source.Box, source.Hover);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(form.Scale);
        canvas.Concat(stance.Whole);
        if (stance.Opacity < 1)
        {
            // Faded as one layer, or the parts would show through each other. The layer covers only the parts, since
            // one as large as the view costs more to fill and blend than the whole figure does.
            using var fade = new SKPaint { ColorF = new SKColorF(1, 1, 1, stance.Opacity) };
            canvas.SaveLayer(Reach(stance), fade);
        }

        var flash = (int)MathF.Round(Math.Clamp(pose.Flinch, 0, 1) * FlashSteps);
        Sprite.Recolouring? flashed = flash > 0 ? new(flash, Flashed) : null;
        foreach (var (layer, part) in parts.Value.Index())
        {
            canvas.Save();
            canvas.Concat(stance.Place(part, layer));
            part.Sprite.Draw(canvas, part.Box, null, keepsClear: true, part.Role == PartRole.Aura ? null : flashed);
            canvas.Restore();
        }
    }

    public override string ToString() => Path;

    /// <summary>
    /// The size of <see cref="Still"/> when it is known without drawing the figure: the face that a head icon shows, or
    /// the box that the table of stills states.
    /// </summary>
    internal SKSize? StillSize => form.Framing == FigureFraming.Head ? source.Face.Size : Frame(stated)?.Size;

    /// <summary>The box around all that the still of its stage paints, measured on the drawing itself.</summary>
    /// <remarks>What the table of stills states, so that a screen of figures can ask for their rasters at once.</remarks>
    public SKRect MeasureStill()
    {
        using var drawing = source.Whole(form.Stage);
        return Measure(drawing);
    }

    /// <summary>
    /// The figure standing still, framed as its path asks: a head icon, a portrait or a square. Without its pale rim,
    /// which its sprite lays on the raster (<see cref="Backlight"/>).
    /// </summary>
    internal SKPicture Still()
    {
        // Scraps of a weapon or an aura would only clutter the edges of a head icon.
        using var drawing = form.Framing == FigureFraming.Head
            ? source.Whole(form.Stage, PartRole.Arm, PartRole.Cast, PartRole.Float, PartRole.Aura)
            : source.Whole(form.Stage);
        return PictureCrop.Cut(drawing, Frame(stated ?? Measure(drawing))!.Value);
    }

    // The part of the drawing that a still shows, around what it paints.
    private SKRect? Frame(SKRect? painted) => (form.Framing, painted) switch
    {
        (FigureFraming.Head, _) => source.Face,
        (_, null) => null,
        (FigureFraming.Portrait, { } box) => Widen(box, aspect: 0.75f),
        (_, { } box) => Widen(box, aspect: 1),
    };

    /// <summary>Where the parts are drawn in a stance, in the figure's coordinates.</summary>
    private SKRect Reach(Stance stance)
    {
        var reach = SKRect.Empty;
        foreach (var (layer, part) in parts.Value.Index())
        {
            var box = stance.Place(part, layer).MapRect(part.Box);
            reach = reach.IsEmpty ? box : SKRect.Union(reach, box);
        }

        // Pixels that the edges are smoothed into.
        return SKRect.Inflate(reach, 2, 2);
    }

    private IEnumerable<FigurePart> CutParts(RasterCache rasters)
    {
        foreach (var (role, pivot, picture) in source.Layers(form.Stage))
        {
            using (picture)
            {
                var box = PictureCrop.PaintedBox(picture);
                var cut = PictureCrop.Cut(picture, box);
                yield return new FigurePart(role, pivot, box, new Sprite(Path, rasters, () => cut));
            }
        }
    }

    // A still's frame holds its rim too.
    private static SKRect Measure(SKPicture drawing)
    {
        using var lit = Backlight.Around(drawing);
        return PictureCrop.PaintedBox(lit);
    }

    // Spare height goes above the head, so that figures shown side by side stand on one line.
    private static SKRect Widen(SKRect box, float aspect)
    {
        var width = Math.Max(box.Width, box.Height * aspect);
        return SKRect.Create(box.MidX - (width / 2), box.Bottom - (width / aspect), width, width / aspect);
    }

    // The parts' rasters are flashed as they are first hit, each step once; a flinch fades in six frames, so that a
    // flash a sixteenth stronger or weaker cannot be seen.
    private static SKImage Flashed(SKImage raster, int step)
    {
        using var surface = SKSurface.Create(raster.Info);
        using var paint = Flash(step / (float)FlashSteps);
        paint.BlendMode = SKBlendMode.Src;
        surface.Canvas.DrawImage(raster, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    private static SKPaint Flash(float flinch)
    {
        // Red is added and the other colours are dimmed, since a plain tint turns a green creature to mud.
        byte Share(int full) => (byte)(Math.Min(flinch, 1) * full);
        using var filter = SKColorFilter.CreateLighting(
            new SKColor(255, (byte)(255 - Share(70)), (byte)(255 - Share(80))),
            new SKColor(Share(110), Share(16), Share(10)));
        return new SKPaint { ColorFilter = filter };
    }
}
