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

    private const int RowsABand = 160;
    private const int MostBands = 4;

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
        var bands = Bands(wide.Height);
        Parallel.For(0, bands.Length, band => Draw(drawing, plain, bands[band], margin, scaleX, scaleY));

        using var outline = Outline(plain, spreadX, spreadY);
        using var blur = SKImageFilter.CreateBlur(spreadX, spreadY);
        var lit = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height));
        var rows = Bands(pixels.Height);
        Parallel.For(0, rows.Length, band =>
        {
            var (top, bottom) = rows[band];
            using var glow = Blurred(outline, blur, SKRectI.Create(margin, margin + top, pixels.Width, bottom - top));
            LayUnder(plain, margin, glow, lit, top);
        });

        lit.SetImmutable();
        var image = SKImage.FromBitmap(lit);
        lit.Dispose();
        return image;
    }

    // A large still is drawn in bands of rows side by side: a portrait is the one picture that its screen waits for.
    // Where a curve crosses from one band into the next, the library cuts it at the band's edge before smoothing it,
    // so along the curve the edge pixels may lie a fraction of a pixel off (tens of levels on a few thousand pixels of a
    // portrait, none elsewhere).
    private static (int Top, int Bottom)[] Bands(int height)
    {
        var count = Math.Clamp(height / RowsABand, 1, MostBands);
        return [.. Enumerable.Range(0, count).Select(band => (band * height / count, (band + 1) * height / count))];
    }

    private static void Draw(SKPicture drawing, SKBitmap into, (int Top, int Bottom) rows, int margin, float x, float y)
    {
        var band = new SKImageInfo(into.Width, rows.Bottom - rows.Top);
        using var surface = SKSurface.Create(band, into.GetPixels() + (rows.Top * into.RowBytes), into.RowBytes);
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(margin, margin - rows.Top);
        canvas.Scale(x, y);
        canvas.DrawPicture(drawing);
        surface.Flush();
    }

    // What the rim is blurred from: the opacity alone, or the whole raster where a narrow rim needs the colours' way.
    private static SKImage Outline(SKBitmap plain, float spreadX, float spreadY)
    {
        // The library blurs an opacity alone as it blurs colours only from this spread up: below it, an opacity takes
        // another way, a few levels apart, so a narrow rim is blurred from the colours, at about twice the cost.
        if (MathF.Min(spreadX, spreadY) < NarrowestAlone)
        {
            // Immutable, so that the image shares the pixels instead of copying them.
            plain.SetImmutable();
            return SKImage.FromBitmap(plain);
        }

        using var outline = new SKBitmap(plain.Width, plain.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        if (!plain.ExtractAlpha(outline))
        {
            throw new InvalidOperationException("The outline of a still could not be taken.");
        }

        outline.SetImmutable();
        return SKImage.FromBitmap(outline);
    }

    // The blurred opacity within a box of the outline: as the blur of the whole, since each pixel is blurred from the
    // whole outline around it.
    private static SKBitmap Blurred(SKImage outline, SKImageFilter blur, SKRectI within)
    {
        using var blurred = outline.ApplyImageFilter(
            blur, SKRectI.Create(0, 0, outline.Width, outline.Height), within, out var subset, out SKPointI offset);
        var glow = new SKBitmap(within.Width, within.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        glow.Erase(SKColors.Transparent);
        using var read = blurred?.PeekPixels();
        if (read is null)
        {
            return blurred is null ? glow : throw new InvalidOperationException("A blurred still is not in memory.");
        }

        // Where the blurred subset lies in the box; copied row by row, since drawing an image of opacities costs more
        // than the blur.
        var placed = SKRectI.Create(offset.X - within.Left, offset.Y - within.Top, subset.Width, subset.Height);
        var shared = SKRectI.Intersect(placed, SKRectI.Create(0, 0, within.Width, within.Height));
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
    private static void LayUnder(SKBitmap plain, int margin, SKBitmap glow, SKBitmap lit, int top)
    {
        var tint = tints.Value;
        var from = MemoryMarshal.Cast<byte, uint>(plain.GetPixelSpan());
        var blur = glow.GetPixelSpan();
        var to = MemoryMarshal.Cast<byte, uint>(lit.GetPixelSpan());
        var width = lit.Width;
        var (fromRow, toRow) = (plain.RowBytes / sizeof(uint), lit.RowBytes / sizeof(uint));
        for (var y = 0; y < glow.Height; y++)
        {
            var row = from.Slice(((top + y + margin) * fromRow) + margin, width);
            var rim = blur.Slice(y * glow.RowBytes, width);
            var into = to.Slice((top + y) * toRow, width);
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
