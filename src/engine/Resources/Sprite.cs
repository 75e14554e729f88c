using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A vector picture, rasterised on first use at the size that it takes on the screen.</summary>
public sealed class Sprite
{
    // Rasters come in four sizes an octave, so that a scale tween reuses a few instead of making one a frame.
    private const int StepsPerOctave = 4;
    private const int LongestSide = 4096;

    // A turned raster is sampled at about 22 ns a pixel; below this many pixels its clear corners cost less than a clip.
    private const float ClippedFrom = 4096;

    // A raster painted to its edges is sampled by the engine within them only from this many pixels: below it, the
    // second draw and its clip cost more than the library's own sampling saves.
    private const float SampledWithinRimFrom = 6000;

    // From this many pixels on the device, a picture drawn scaled is sampled once as it is first drawn, beside the
    // screen's other pictures, and each frame then copies those pixels: sampling the map's chart took 3-4 ms of the
    // frame, where a copy costs a tenth of that.
    private const int CopiedFrom = 256 * 1024;
    private const int SampledRowsABand = 160;
    private const int MostSampledBands = 4;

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
    /// <remarks>A dry run that has not found it yet is given a square stand-in, and finds it later with others.</remarks>
    public SKSize Size => size.IsValueCreated || !RasterCache.PutsOff(this) ? size.Value : new SKSize(1, 1);

    /// <summary>Stretches the picture over a rectangle. The paint may fade or tint it.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null) =>
        Draw(canvas, destination, paint, keepsClear: paint is null, recolour: null);

    /// <param name="keepsClear">
    /// The paint draws a clear texel as nothing, as no paint, a fade or a filter that lights the colours does, and it
    /// neither blurs nor blends otherwise: then a turned raster is drawn only around its paint.
    /// </param>
    /// <param name="recolour">
    /// A change of colours texel by texel, made on the raster once and kept with it: a filter on the paint would send
    /// every pixel of every frame down the drawing library's slow path, in floating point.
    /// </param>
    internal void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint, bool keepsClear, Recolouring? recolour)
    {
        var matrix = canvas.TotalMatrix;
        var width = destination.Width * float.Hypot(matrix.ScaleX, matrix.SkewY);
        var height = destination.Height * float.Hypot(matrix.SkewX, matrix.ScaleY);
        if (!(width > 0 && height > 0) || canvas.QuickReject(destination) || Occlusion.Hides(canvas, destination))
        {
            return;
        }

        var natural = Size;
        var pixels = new SKSizeI(Bucket(width, natural.Width), Bucket(height, natural.Height));
        var copy = width * height >= CopiedFrom
            ? CopyOf(canvas, destination, paint, keepsClear && recolour is null, pixels)
            : null;
        if (RasterCache.Notes(this, pixels, copy))
        {
            return;
        }

        using var raster = rasters.Borrow(this, pixels);
        // Only a turned raster: one that is merely scaled is sampled in steps along each row, so a clip that broke a row
        // could move its samples by a fraction, and it costs a quarter as much a pixel anyway.
        var turned = matrix.SkewX != 0 || matrix.SkewY != 0;
        // A smoothed paint covers the pixels on the raster's edges in part, which the engine's upright copy does not; so
        // it samples only a raster whose edges are clear, which is drawn the same either way.
        var edgesAgree = paint is not { IsAntialias: true } ||
            (width * 2 >= pixels.Width && height * 2 >= pixels.Height && raster.HasClearRim);
        if (keepsClear && edgesAgree &&
            Resampler.Draw(canvas, Image(), destination, paint, turned ? raster.Painted : null))
        {
            return;
        }

        // Before the raster's own pixels are asked for: one whose copy was read back is made only if a frame wants it.
        if (copy is { } wanted && raster.Copied(wanted, canvas.DeviceClipBounds) is var (copied, at))
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(copied, at.X, at.Y, SKSamplingOptions.Default, null);
            canvas.Restore();
            rasters.CountCopyDrawn();
            return;
        }

        var image = Image();

        if (keepsClear && !turned && width * height >= SampledWithinRimFrom
            && DrawWithinRim(canvas, image, destination, paint, matrix, default))
        {
            return;
        }

        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var reach = keepsClear && turned && width * height >= ClippedFrom
            ? raster.Painted.Reach(ToDevice(matrix, destination, pixels))
            : null;
        if (reach is not null)
        {
            using (reach)
            {
                canvas.Save();
                canvas.ClipRegion(reach);
                canvas.DrawImage(image, destination, sampling, paint);
                canvas.Restore();
            }

            return;
        }

        canvas.DrawImage(image, destination, sampling, paint);

        SKImage Image() => recolour is var (step, make) ? rasters.Filtered(raster, step, make) : raster.Image;
    }

    public override string ToString() => Path;

    /// <summary>
    /// The pixels that a large picture drawn upright and scaled covers on the device, to be sampled by
    /// <see cref="Sample"/>; null for a picture drawn otherwise, which is sampled in each frame.
    /// </summary>
    /// <param name="plain">The paint neither fades, tints nor blends: it draws the texels as they are.</param>
    /// <remarks>
    /// Only with a smoothed paint, and only for a raster whose paint runs to its edges (the cache sees to that): the
    /// engine samples any other itself in each frame, as Skia would.
    /// </remarks>
    private static DrawnCopy? CopyOf(SKCanvas canvas, SKRect destination, SKPaint? paint, bool plain, SKSizeI pixels)
    {
        var matrix = canvas.TotalMatrix;
        if (!plain || paint is not { IsAntialias: true, Color.Alpha: 255, BlendMode: SKBlendMode.SrcOver } ||
            paint.ColorFilter is not null || paint.Shader is not null || paint.ImageFilter is not null ||
            paint.MaskFilter is not null || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            return null;
        }

        var device = matrix.MapRect(destination);
        var bounds = SKRectI.Intersect(SKRectI.Ceiling(device, outwards: true), canvas.DeviceClipBounds);
        var isCopyAlready = device.Width == pixels.Width && device.Height == pixels.Height &&
            device.Left == MathF.Round(device.Left) && device.Top == MathF.Round(device.Top);
        return !bounds.IsEmpty && !isCopyAlready
            ? new DrawnCopy(device, bounds, destination, matrix)
            : null;
    }

    /// <summary>Samples a raster as a frame would draw it on the device, into the pixels that it covers there.</summary>
    /// <remarks>
    /// In bands of rows side by side, since the map's chart alone took 4-5 ms: each row is sampled from its own pixel
    /// centres, wherever a band begins, so the bands join without a seam.
    /// </remarks>
    internal static SKImage Sample(SKImage raster, DrawnCopy copy)
    {
        var bounds = copy.Bounds;
        var sampled = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height));
        var count = Math.Clamp(bounds.Height / SampledRowsABand, 1, MostSampledBands);
        Parallel.For(0, count, band =>
        {
            var (top, bottom) = (band * bounds.Height / count, (band + 1) * bounds.Height / count);
            var rows = new SKImageInfo(bounds.Width, bottom - top);
            using var surface = SKSurface.Create(rows, sampled.GetPixels() + (top * sampled.RowBytes), sampled.RowBytes)
                ?? throw new InvalidOperationException("No surface for a drawn copy.");
            PixelPages.Ready(surface);

            // Moved by whole pixels only, so that each pixel's sample is the one that the frame would take.
            var canvas = surface.Canvas;
            canvas.SetMatrix(SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top - top).PreConcat(copy.Matrix));

            // As the frame would have drawn it: within its edges by the engine, sampled with the frame's own matrix,
            // the ring round them by Skia.
            using var paint = new SKPaint { IsAntialias = true };
            var origin = new SKPointI(bounds.Left, bounds.Top + top);
            if (!DrawWithinRim(canvas, raster, copy.Destination, paint, copy.Matrix, origin))
            {
                canvas.DrawImage(raster, copy.Destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }

            surface.Flush();
        });

        sampled.SetImmutable();
        var image = SKImage.FromBitmap(sampled);
        sampled.Dispose();
        return image;
    }

    // A smoothed paint covers the pixels along a scaled raster's edges in part, which the engine's upright copy does
    // not: so the engine samples the pixels that the draw covers whole, and the library draws only the ring around
    // them, as it would have drawn it anyway. Its smoothed fill of a rectangle fills each edge column as a span of its
    // own, so clipping the rest away samples the ring no otherwise. A portrait or a backdrop painted to its edges cost
    // the library 4-6 ns a pixel to sample, several milliseconds of a screen's first frame.
    // The canvas may hold a part of the device's pixels, from the origin on, which the device's matrix places.
    private static bool DrawWithinRim(
        SKCanvas canvas, SKImage image, SKRect destination, SKPaint? paint, SKMatrix onDevice, SKPointI origin)
    {
        var matrix = canvas.TotalMatrix;
        var device = onDevice.MapRect(destination);
        var inner = new SKRectI(
            (int)MathF.Ceiling(device.Left) - origin.X,
            (int)MathF.Ceiling(device.Top) - origin.Y,
            (int)MathF.Floor(device.Right) - origin.X,
            (int)MathF.Floor(device.Bottom) - origin.Y);
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            return false;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(inner, SKClipOperation.Intersect, antialias: false);
        canvas.SetMatrix(matrix);
        var sampled = Resampler.Draw(canvas, image, destination, paint, painted: null, onDevice, origin);
        canvas.Restore();
        if (!sampled)
        {
            return false;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(inner, SKClipOperation.Difference, antialias: false);
        canvas.SetMatrix(matrix);
        canvas.DrawImage(image, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
        return true;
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

    /// <summary>The pixels sampled for a frame that draws a raster of it at a place, if the picture cache kept them.</summary>
    internal SKImage? ReadCopy(SKSizeI pixels, DrawnCopy copy) => kept?.Copy(pixels, copy);

    /// <summary>Keeps the pixels sampled for a place in the picture cache, for the next game that draws it there.</summary>
    internal void KeepCopy(SKSizeI pixels, DrawnCopy copy, SKImage image) => kept?.KeepCopy(pixels, copy, image);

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

    /// <summary>A picture's pixels as a frame draws it on the device, sampled once.</summary>
    /// <param name="Device">Where the picture lies on the device: the very same place, or the copy does not serve.</param>
    /// <param name="Bounds">The pixels sampled: those it covers within the clip of the frame that asked.</param>
    internal readonly record struct DrawnCopy(SKRect Device, SKRectI Bounds, SKRect Destination, SKMatrix Matrix);

    /// <summary>A step of a change of colours that leaves every texel's opacity as it was.</summary>
    /// <param name="Make">Makes the raster's copy with the step's colours.</param>
    internal readonly record struct Recolouring(int Step, Func<SKImage, int, SKImage> Make);

    private static SKMatrix ToDevice(SKMatrix matrix, SKRect destination, SKSizeI pixels) =>
        matrix.PreConcat(SKMatrix.CreateScaleTranslation(
            destination.Width / pixels.Width, destination.Height / pixels.Height, destination.Left, destination.Top));

    private static int Bucket(float wanted, float natural)
    {
        // The allowance keeps a rounding error from pushing an exact step into the next one.
        var step = MathF.Ceiling((MathF.Log2(wanted / natural) * StepsPerOctave) - 0.01f);
        return (int)Math.Clamp(MathF.Round(natural * MathF.Pow(2, step / StepsPerOctave)), 1, LongestSide);
    }
}
