using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// How a host's presenter wants its frames drawn: <see cref="Plain"/>, each picture one call of the drawing library, as
/// the graphics card wants, or <see cref="Software"/>, with what makes drawing on the processor fast.
/// </summary>
public abstract class DrawingPath
{
    /// <summary>How every picture is sampled: the one option, so that both paths draw the same pixels.</summary>
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Each picture is one call of the library, and every frame is drawn whole.</summary>
    public static DrawingPath Plain { get; } = new PlainDrawing();

    /// <summary>Frames over kept pixels draw only what changed, and pictures are sampled by the engine.</summary>
    public static DrawingPath Software { get; } = new SoftwareDrawing();

    /// <summary>The path of the stage that the thread's game draws; outside a game, the processor's.</summary>
    internal static DrawingPath Current => Runtime.OnThread?.Get<Stage>()?.Drawing ?? Software;

    /// <summary>Whether a frame over a canvas that still holds the last one traces what changed and draws only that.</summary>
    internal virtual bool DrawsOnlyChanges => false;

    /// <summary>Whether what lies under a panel that hides much of the stage is left out of the frame.</summary>
    internal virtual bool CutsUnderPanels => false;

    /// <summary>
    /// Whether a costly fill that stays the same from frame to frame (a shaded box, a glow, the fight's landscape) is
    /// painted once and then copied: on the processor a copy costs a fraction of the fill, a graphics card fills as fast.
    /// </summary>
    internal virtual bool CopiesCostlyFills => false;

    /// <summary>Draws a picture stretched over the destination, as the library draws it with <see cref="Sampling"/>.</summary>
    internal abstract void Draw(SKCanvas canvas, in SpriteDraw draw);

    /// <summary>What a dry run notes beside the picture's raster, to be made ahead of the frame with it.</summary>
    internal virtual void NoteAhead(DryRun dry, in SpriteDraw draw)
    {
    }

    private sealed class PlainDrawing : DrawingPath
    {
        internal override void Draw(SKCanvas canvas, in SpriteDraw draw)
        {
            using var raster = draw.Borrow();
            canvas.DrawImage(draw.Image(raster), draw.Destination, Sampling, draw.Paint);
        }
    }
}

/// <summary>One picture drawn: where, with what paint, and at which raster's size.</summary>
/// <param name="KeepsClear">
/// The paint draws a clear texel as nothing, as no paint, a fade or a filter that lights the colours does, and it
/// neither blurs nor blends otherwise.
/// </param>
/// <param name="Device">The size that the destination takes on the device, in pixels.</param>
internal readonly record struct SpriteDraw(
    Sprite Sprite,
    RasterCache Rasters,
    SKRect Destination,
    SKPaint? Paint,
    bool KeepsClear,
    Sprite.Recolouring? Recolour,
    SKSizeI Pixels,
    SKSize Device)
{
    /// <summary>The raster of the picture at its size, valid until disposed.</summary>
    public RasterCache.Raster Borrow() => Rasters.Borrow(Sprite, Pixels);

    /// <summary>The raster's pixels, recoloured if asked.</summary>
    public SKImage Image(RasterCache.Raster raster) =>
        Recolour is var (step, make) ? Rasters.Filtered(raster, step, make) : raster.Image;
}
