using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// Draws pictures on the processor with the engine's speed-ups: turned and scaled rasters sampled by the engine and
/// copied upright, a large picture's pixels sampled once ahead.
/// </summary>
internal sealed class SoftwareDrawing : DrawingPath
{
    // A raster painted to its edges is sampled by the engine within them only from this many pixels: below it, the
    // second draw and its clip cost more than the library's own sampling saves.
    private const float SampledWithinRimFrom = 6000;

    // From this many pixels on the device, a picture drawn scaled is sampled once as it is first drawn, beside the
    // screen's other pictures, and each frame then copies those pixels: sampling the map's chart took 3-4 ms of the
    // frame, where a copy costs a tenth of that.
    private const int CopiedFrom = 256 * 1024;
    private const int SampledRowsABand = 160;
    private const int MostSampledBands = 4;

    internal override bool DrawsOnlyChanges => true;

    internal override bool CutsUnderPanels => true;

    internal override bool CopiesCostlyFills => true;

    internal override void Draw(SKCanvas canvas, in SpriteDraw draw)
    {
        if (Occlusion.Hides(canvas, draw.Destination))
        {
            return;
        }

        var (destination, paint, keepsClear) = (draw.Destination, draw.Paint, draw.KeepsClear);
        var matrix = canvas.TotalMatrix;
        var copy = CopyOf(canvas, draw);
        using var raster = draw.Borrow();
        var turned = matrix.SkewX != 0 || matrix.SkewY != 0;

        // A smoothed paint covers the pixels on the raster's edges in part, which the engine's upright copy does not; so
        // it samples only a raster whose edges are clear, which is drawn the same either way.
        var (width, height) = (draw.Device.Width, draw.Device.Height);
        var edgesAgree = paint is not { IsAntialias: true } ||
            (width * 2 >= draw.Pixels.Width && height * 2 >= draw.Pixels.Height && raster.HasClearRim);
        if (keepsClear && edgesAgree &&
            Resampler.Draw(canvas, draw.Image(raster), destination, paint))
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
            draw.Rasters.CountCopyDrawn();
            return;
        }

        var image = draw.Image(raster);
        if (keepsClear && !turned && width * height >= SampledWithinRimFrom
            && DrawWithinRim(canvas, image, destination, paint, matrix, default))
        {
            return;
        }

        canvas.DrawImage(image, destination, Sampling, paint);
    }

    /// <summary>The pixels that the frame would sample from a large picture, to be sampled ahead.</summary>
    internal override void NoteAhead(DryRun dry, in SpriteDraw draw)
    {
        if (CopyOf(dry, draw) is { } copy)
        {
            dry.Copies.Add(((draw.Sprite, draw.Pixels), copy));
        }
    }

    /// <summary>
    /// The pixels that a large picture drawn upright and scaled covers on the device, to be sampled by
    /// <see cref="Sample"/>; null for a picture drawn otherwise, which is sampled in each frame.
    /// </summary>
    /// <remarks>
    /// Only with a smoothed paint that neither fades, tints nor blends, and only for a raster whose paint runs to its
    /// edges (the cache sees to that): the engine samples any other itself in each frame, as Skia would.
    /// </remarks>
    private static DrawnCopy? CopyOf(SKCanvas canvas, in SpriteDraw draw)
    {
        var (matrix, paint, destination) = (canvas.TotalMatrix, draw.Paint, draw.Destination);
        if (draw.Device.Width * draw.Device.Height < CopiedFrom || !draw.KeepsClear || draw.Recolour is not null ||
            paint is not { IsAntialias: true, Color.Alpha: 255, BlendMode: SKBlendMode.SrcOver } ||
            paint.ColorFilter is not null || paint.Shader is not null || paint.ImageFilter is not null ||
            paint.MaskFilter is not null || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            return null;
        }

        var device = matrix.MapRect(destination);
        var bounds = SKRectI.Intersect(SKRectI.Ceiling(device, outwards: true), canvas.DeviceClipBounds);
        var isCopyAlready = device.Width == draw.Pixels.Width && device.Height == draw.Pixels.Height &&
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
                canvas.DrawImage(raster, copy.Destination, Sampling, paint);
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
        var sampled = Resampler.Draw(canvas, image, destination, paint, onDevice, origin);
        canvas.Restore();
        if (!sampled)
        {
            return false;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(inner, SKClipOperation.Difference, antialias: false);
        canvas.SetMatrix(matrix);
        canvas.DrawImage(image, destination, Sampling, paint);
        canvas.Restore();
        return true;
    }
}
