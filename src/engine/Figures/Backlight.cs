using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// The pale rim that lights a still from behind: its outline blurred in one pale colour and laid under it, since stills
/// are shown on dark panels, where black hair and ink outlines would be lost without it.
/// </summary>
/// <remarks>
/// Laid on the raster rather than drawn through the library's drop shadow, which blurs all four channels of the
/// drawing, colours the blur in a pass of its own, and merges the two in two more: the rim was half the cost of a
/// portrait. Here the drawing is rasterised once, its opacity alone is blurred by the library, and the rim is put
/// under it in one pass, coloured and blended with the library's own rounding, so the pixels are the drop shadow's
/// (a few in ten thousand a level apart).
/// </remarks>
internal static class Backlight
{
    // In the drawing's units, so that the rim is as wide beside the figure however large its still is shown.
    private const float Spread = 1.4f;

    // See Blurred.
    private const float NarrowestAlone = 2;

    private static readonly SKColor colour = new(0xf1, 0xe7, 0xcf, 200);

    // The rim's colour at each opacity of the blurred outline, as the library colours it.
    private static readonly Lazy<uint[]> tints = new(Tints);

    /// <summary>The drawing with its rim, as a picture: what the table of stills measures the stills' boxes on.</summary>
    public static SKPicture Around(SKPicture drawing)
    {
        using var rim = SKImageFilter.CreateDropShadow(0, 0, Spread, Spread, colour);
        using var paint = new SKPaint { ImageFilter = rim };
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing, paint);
        return recorder.EndRecording();
    }

    /// <summary>Rasterises the drawing, scaled by the factors, with its rim: the pixels of <see cref="Around"/>.</summary>
    public static SKImage Rasterise(SKPicture drawing, SKSizeI pixels, float scaleX, float scaleY)
    {
        var (spreadX, spreadY) = (Spread * scaleX, Spread * scaleY);

        // The drawing is rasterised beyond the still's edges by as far as the blur reaches, so that what the drawing
        // paints just outside still lights the edge, as in the library's own layer.
        var margin = (int)MathF.Ceiling(3 * MathF.Max(spreadX, spreadY)) + 1;
        var wide = new SKImageInfo(pixels.Width + (2 * margin), pixels.Height + (2 * margin));
        using var plain = new SKBitmap(wide);
        using (var canvas = new SKCanvas(plain))
        {
            canvas.Clear();
            canvas.Translate(margin, margin);
            canvas.Scale(scaleX, scaleY);
            canvas.DrawPicture(drawing);
        }

        using var glow = Blurred(plain, margin, pixels, spreadX, spreadY);
        var lit = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height));
        LayUnder(plain, margin, glow, lit);
        lit.SetImmutable();
        var image = SKImage.FromBitmap(lit);
        lit.Dispose();
        return image;
    }

    // The opacity of the plain raster, blurred, within the still's pixels.
    private static SKBitmap Blurred(SKBitmap plain, int margin, SKSizeI pixels, float spreadX, float spreadY)
    {
        // The library blurs an opacity alone as it blurs colours only from this spread up: below it, an opacity takes
        // another way, a few levels apart, so a narrow rim is blurred from the colours, at about twice the cost.
        var alone = MathF.Min(spreadX, spreadY) >= NarrowestAlone;
        using var outline = alone ? new SKBitmap(plain.Width, plain.Height, SKColorType.Alpha8, SKAlphaType.Premul) : null;
        if (outline is not null && !plain.ExtractAlpha(outline))
        {
            throw new InvalidOperationException("The outline of a still could not be taken.");
        }

        // Immutable, so that the image shares the pixels instead of copying them.
        (outline ?? plain).SetImmutable();
        using var source = SKImage.FromBitmap(outline ?? plain);
        using var blur = SKImageFilter.CreateBlur(spreadX, spreadY);
        var within = SKRectI.Create(margin, margin, pixels.Width, pixels.Height);
        using var blurred = source.ApplyImageFilter(
            blur, SKRectI.Create(0, 0, plain.Width, plain.Height), within, out var subset, out SKPointI offset);
        var glow = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        glow.Erase(SKColors.Transparent);
        using var read = blurred?.PeekPixels();
        if (read is null)
        {
            return blurred is null ? glow : throw new InvalidOperationException("A blurred still is not in memory.");
        }

        // Where the blurred subset lies in the still's pixels; copied row by row, since drawing an image of opacities
        // costs more than the blur.
        var placed = SKRectI.Create(offset.X - margin, offset.Y - margin, subset.Width, subset.Height);
        var shared = SKRectI.Intersect(placed, SKRectI.Create(0, 0, pixels.Width, pixels.Height));
        var step = read.BytesPerPixel;
        var from = read.GetPixelSpan();
        var to = glow.GetPixelSpan();
        var left = (shared.Left - placed.Left + subset.Left) * step;
        for (var y = shared.Top; y < shared.Bottom; y++)
        {
            var row = from[(((y - placed.Top + subset.Top) * read.RowBytes) + left)..];
            var into = to.Slice((y * glow.RowBytes) + shared.Left, shared.Width);
            if (step == 1)
            {
                row[..shared.Width].CopyTo(into);
                continue;
            }

            // The opacity is the last byte of a premultiplied pixel in either order of colours.
            for (var x = 0; x < into.Length; x++)
            {
                into[x] = row[(x * step) + 3];
            }
        }

        return glow;
    }

    // Each pixel is the plain one over the rim's, blended as the library blends one premultiplied pixel over another:
    // each of the rim's channels weighed by 256 less the plain pixel's opacity, in 256ths, and the remainder dropped.
    private static void LayUnder(SKBitmap plain, int margin, SKBitmap glow, SKBitmap lit)
    {
        var tint = tints.Value;
        var from = MemoryMarshal.Cast<byte, uint>(plain.GetPixelSpan());
        var blur = glow.GetPixelSpan();
        var to = MemoryMarshal.Cast<byte, uint>(lit.GetPixelSpan());
        var (width, height) = (lit.Width, lit.Height);
        var (fromRow, toRow) = (plain.RowBytes / sizeof(uint), lit.RowBytes / sizeof(uint));
        for (var y = 0; y < height; y++)
        {
            var row = from.Slice(((y + margin) * fromRow) + margin, width);
            var rim = blur.Slice(y * glow.RowBytes, width);
            var into = to.Slice(y * toRow, width);
            for (var x = 0; x < width; x++)
            {
                var pixel = row[x];
                var weight = 256 - (pixel >> 24);
                into[x] = rim[x] == 0 || weight == 1 ? pixel : pixel + Weigh(tint[rim[x]], weight);
            }
        }
    }

    private static uint Weigh(uint pixel, uint weight) =>
        ((((pixel & 0x00ff00ff) * weight) >> 8) & 0x00ff00ff) | ((((pixel >> 8) & 0x00ff00ff) * weight) & 0xff00ff00);

    // Asked of the library itself, on a ramp of every opacity, so that the rim is coloured to the level as it would be.
    private static uint[] Tints()
    {
        using var ramp = new SKBitmap(new SKImageInfo(256, 1));
        var opacities = MemoryMarshal.Cast<byte, uint>(ramp.GetPixelSpan());
        for (var level = 0; level < 256; level++)
        {
            opacities[level] = (uint)level << 24;
        }

        using var tinted = new SKBitmap(new SKImageInfo(256, 1));
        using (var canvas = new SKCanvas(tinted))
        {
            using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
            using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
            using var levels = SKImage.FromBitmap(ramp);
            canvas.Clear();
            canvas.DrawImage(levels, 0, 0, SKSamplingOptions.Default, paint);
        }

        return MemoryMarshal.Cast<byte, uint>(tinted.GetPixelSpan()).ToArray();
    }
}
