using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A vector picture, rasterised on first use at the size that it takes on the screen.</summary>
public sealed partial class Sprite
{
    // Rasters come in four sizes an octave, so that a scale tween reuses a few instead of making one a frame.
    private const int StepsPerOctave = 4;
    private const int LongestSide = 4096;

    private readonly Func<SKPicture> record;
    private readonly Lock gate = new();
    private readonly Lazy<SKSize> size;
    private SKPicture? picture;
    private readonly RasterCache rasters;
    private readonly PictureDisk.Entry? kept;
    private readonly bool backlit;
    private readonly Func<SKSize?>? declared;

    /// <param name="kept">Where its size and rasters are kept between games, if anywhere.</param>
    /// <param name="stated">Its size when known without parsing the drawing, which then waits until it is drawn.</param>
    /// <param name="backlit">A figure's still, which its rasters show with a pale rim.</param>
    /// <param name="declared">Its size as its drawing states it, if that can be read without parsing the drawing.</param>
    internal Sprite(
        string path,
        RasterCache rasters,
        Func<SKPicture> record,
        PictureDisk.Entry? kept = null,
        SKSize? stated = null,
        bool backlit = false,
        Func<SKSize?>? declared = null)
    {
        Path = path;
        this.rasters = rasters;
        this.kept = kept;
        this.record = record;
        this.backlit = backlit;
        this.declared = declared;
        size = stated is { } known ? new(known) : new(StatedSize);
    }

    /// <summary>The resource path that it was found by.</summary>
    public string Path { get; }

    /// <summary>True once its size is known, so that asking for it parses nothing.</summary>
    internal bool IsSized => size.IsValueCreated;

    /// <summary>The size that the drawing states, in design pixels.</summary>
    public SKSize Size => size.Value;

    /// <summary>Stretches the picture over a rectangle. The paint may fade or tint it.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null) =>
        Draw(canvas, destination, paint, keepsClear: paint is null, recolour: null);

    /// <param name="keepsClear">
    /// The paint draws a clear texel as nothing, as no paint, a fade or a filter that lights the colours does, and it
    /// neither blurs nor blends otherwise: then the processor's path may sample the raster itself.
    /// </param>
    /// <param name="recolour">
    /// A change of colours texel by texel, made on the raster once and kept with it: a filter on the paint would send
    /// every pixel of every frame down the drawing library's slow path, in floating point.
    /// </param>
    internal void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint, bool keepsClear, Recolouring? recolour)
    {
        var matrix = canvas.TotalMatrix;
        var device = new SKSize(
            destination.Width * float.Hypot(matrix.ScaleX, matrix.SkewY),
            destination.Height * float.Hypot(matrix.SkewX, matrix.ScaleY));
        if (!(device.Width > 0 && device.Height > 0) || canvas.QuickReject(destination))
        {
            return;
        }

        var natural = SizeOn(canvas);
        var pixels = new SKSizeI(Bucket(device.Width, natural.Width), Bucket(device.Height, natural.Height));
        var draw = new SpriteDraw(this, rasters, destination, paint, keepsClear, recolour, pixels, device);
        var path = DrawingPath.Current;
        if (canvas is DryRun dry)
        {
            dry.Wanted.Add((this, pixels));
            path.NoteAhead(dry, draw);
            return;
        }

        path.Draw(canvas, draw);
    }

    public override string ToString() => Path;

    /// <summary>The size that the drawing states; a dry run that has not found it yet notes it and gets a stand-in.</summary>
    public SKSize SizeOn(SKCanvas canvas)
    {
        if (size.IsValueCreated || canvas is not DryRun dry)
        {
            return size.Value;
        }

        dry.Unsized.Add(this);
        return new SKSize(1, 1);
    }

    internal SKImage Rasterise(SKSizeI pixels)
    {
        if (kept?.Raster(pixels) is { } image)
        {
            return image;
        }

        var (scaleX, scaleY) = (pixels.Width / Size.Width, pixels.Height / Size.Height);
        var drawing = Drawing();
        if (backlit)
        {
            image = Backlight.Rasterise(drawing, pixels, scaleX, scaleY);
        }
        else
        {
            using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
            surface.Canvas.Clear();
            surface.Canvas.Scale(scaleX, scaleY);
            surface.Canvas.DrawPicture(drawing);
            image = surface.Snapshot();
        }

        // Another thread may let go of the drawing meanwhile; the collector must not free it under the canvas.
        GC.KeepAlive(drawing);
        kept?.Keep(pixels, image);
        return image;
    }

    /// <summary>
    /// Parses its drawing now, on the calling thread, unless the picture cache keeps a raster of it to read back: for a
    /// picture that the first frame shows, which would otherwise parse it then, on the frame's thread.
    /// </summary>
    public void PrepareDrawing()
    {
        if (kept?.HasRaster() != true)
        {
            _ = Drawing();
        }
    }

    /// <summary>
    /// Makes the raster that drawing it at its own size shows on a canvas of that scale, for a frame still to come:
    /// that frame waits for this one, and then finds it made, instead of making it again.
    /// </summary>
    public void PrepareRaster(float scale) =>
        rasters.Borrow(this, new SKSizeI(Bucket(Size.Width * scale, Size.Width), Bucket(Size.Height * scale, Size.Height)))
            .Dispose();

    /// <summary>True once its drawing is parsed and held.</summary>
    internal bool HasDrawing
    {
        get
        {
            lock (gate)
            {
                return picture is not null;
            }
        }
    }

    /// <summary>Lets the collector free the parsed drawing; it is parsed again if a raster of it is wanted.</summary>
    /// <remarks>
    /// A parsed drawing takes more memory than its rasters, and a closed screen's pictures are read back from the
    /// picture cache when they are shown again. Not disposed here: a frame on another thread may be drawing it.
    /// </remarks>
    internal void LetGoOfDrawing()
    {
        lock (gate)
        {
            picture = null;
        }
    }

    private SKPicture Drawing()
    {
        lock (gate)
        {
            return picture ??= record();
        }
    }

    private SKSize StatedSize()
    {
        // Read off the drawing's root where it can be: a screen laid out with new pictures parsed each drawing in turn
        // on the frame's thread to learn its size, 1-4 ms of a list's first frame.
        if (declared?.Invoke() is { } rooted)
        {
            return rooted;
        }

        if (kept?.Size() is { } known)
        {
            return known;
        }

        var stated = Drawing().CullRect.Size;
        kept?.KeepSize(stated);
        return stated;
    }

    /// <summary>A step of a change of colours that leaves every texel's opacity as it was.</summary>
    /// <param name="Make">Makes the raster's copy with the step's colours.</param>
    internal readonly record struct Recolouring(int Step, Func<SKImage, int, SKImage> Make);

    private static int Bucket(float wanted, float natural)
    {
        // The allowance keeps a rounding error from pushing an exact step into the next one.
        var step = MathF.Ceiling((MathF.Log2(wanted / natural) * StepsPerOctave) - 0.01f);
        return (int)Math.Clamp(MathF.Round(natural * MathF.Pow(2, step / StepsPerOctave)), 1, LongestSide);
    }
}
