using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// Draws a raster turned or scaled by sampling it here, into an upright raster of the device's pixels that it covers,
/// which the drawing library then only copies, at whole pixels. The library samples a turned raster at some 20 ns a
/// pixel and a scaled one at 4 to 8, and copies an upright one at under 1: the figures' turned parts were a third of
/// the fight's frame. This samples as the library does (the same pixel centres mapped back, the same fixed-point
/// weights, clamping and rounding, the same pixels covered), so the clip, the layers and the paint apply as before, and
/// only the rounding of the blend with what lies below differs, by a level or two.
/// </summary>
/// <remarks>
/// Vectors are loaded, stored and put together with the processor's own instructions or from plain numbers, never
/// with the runtime's helpers that take vectors or pointers, and never handed between methods in a tuple: either keeps
/// a method from being compiled as the game is built, and the sampler was then compiled at the game's first drawing,
/// some 25 ms on its thread.
/// </remarks>
internal static unsafe class Resampler
{
    // Below this many pixels the library's own set-up is cheaper than making and handing over an upright raster.
    private const int FewestPixels = 200;

    // Edges are placed in 64ths of a pixel in 32 bits; farther out the library clips them first, which rounds otherwise.
    private const float FarthestPlace = 16384;

    /// <summary>On this thread, leaves every draw to the library, so that the two ways can be compared.</summary>
    [ThreadStatic]
    internal static bool LeftToLibrary;

    /// <summary>On this thread, samples without vector instructions, as a processor without them would.</summary>
    [ThreadStatic]
    internal static bool Scalar;

    // Each draw reads and writes pixels through these, and makes and draws its upright raster straight through the
    // library's C interface, rather than through new wrappers: every wrapper holds a handle, and a raster handed over
    // with a release call two more, which a young collection must check and then free; some thirty draws a frame of
    // them made a young collection pause the game for about ten milliseconds.
    [ThreadStatic]
    private static SKPixmap? reading;

    [ThreadStatic]
    private static SKPixmap? writing;

    private static readonly Vector256<float> Iota = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);

    /// <summary>
    /// Draws the raster stretched over the destination as the canvas would with linear sampling, or returns false
    /// where this way does not hold (perspective, the graphics card, a raster not in memory, a draw too small to gain).
    /// </summary>
    /// <param name="paint">Must draw a clear pixel as nothing, and neither blur nor blend otherwise.</param>
    public static bool Draw(SKCanvas canvas, SKImage image, SKRect destination, SKPaint? paint) =>
        Draw(canvas, image, destination, paint, canvas.TotalMatrix, default);

    /// <summary>
    /// The same onto a canvas whose pixels are a part of the device's, beginning at <paramref name="origin"/>, sampled
    /// with the device's own <paramref name="matrix"/>: the canvas's, moved by the origin, would map the pixels back
    /// rounded otherwise, and a sixteenth of a texel that rounds the other way on one column shows on sharp edges.
    /// </summary>
    internal static bool Draw(
        SKCanvas canvas, SKImage image, SKRect destination, SKPaint? paint, SKMatrix matrix, SKPointI origin)
    {
        if (LeftToLibrary || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1 || canvas.Context is not null
            || image.ColorSpace is not null || image.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || image.AlphaType is not (SKAlphaType.Premul or SKAlphaType.Opaque) || image.Width < 2)
        {
            return false;
        }

        var toDevice = matrix.PreConcat(SKMatrix.CreateScaleTranslation(
            destination.Width / image.Width, destination.Height / image.Height, destination.Left, destination.Top));
        var turned = toDevice.SkewX != 0 || toDevice.SkewY != 0;
        if (!turned && MathF.Abs(toDevice.ScaleX) == 1 && MathF.Abs(toDevice.ScaleY) == 1
            && float.IsInteger(toDevice.TransX) && float.IsInteger(toDevice.TransY))
        {
            // Already a copy.
            return false;
        }

        if (!toDevice.TryInvert(out var inverse))
        {
            return false;
        }

        SKPoint[] corners = toDevice.MapPoints(
            [new(0, 0), new(image.Width, 0), new(image.Width, image.Height), new(0, image.Height)]);
        foreach (var corner in corners)
        {
            if (!(MathF.Abs(corner.X) < FarthestPlace && MathF.Abs(corner.Y) < FarthestPlace))
            {
                return false;
            }
        }

        var clip = canvas.DeviceClipBounds;
        clip.Offset(origin);
        var rows = (Top: Math.Max(clip.Top, (int)MathF.Floor(corners.Min(corner => corner.Y))),
            Bottom: Math.Min(clip.Bottom, (int)MathF.Ceiling(corners.Max(corner => corner.Y)) + 1));
        if (rows.Bottom <= rows.Top)
        {
            return true;
        }

        var count = rows.Bottom - rows.Top;
        var spans = count <= 512 ? stackalloc (int Left, int Right)[count] : new (int, int)[count];
        if (turned)
        {
            CoverQuad(corners, rows.Top, spans);
        }
        else
        {
            CoverRect(corners, rows.Top, spans);
        }

        // The box of what is covered within the clip.
        var box = new SKRectI(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        var pixels = 0L;
        for (var i = 0; i < count; i++)
        {
            var (left, right) = (Math.Max(spans[i].Left, clip.Left), Math.Min(spans[i].Right, clip.Right));
            spans[i] = (left, right);
            if (left < right)
            {
                box = new SKRectI(
                    Math.Min(box.Left, left), Math.Min(box.Top, rows.Top + i), Math.Max(box.Right, right), rows.Top + i + 1);
                pixels += right - left;
            }
        }

        if (pixels == 0)
        {
            return true;
        }

        if (pixels < FewestPixels)
        {
            return false;
        }

        var source = reading ??= new SKPixmap();
        if (!image.PeekPixels(source))
        {
            return false;
        }

        var info = new SKImageInfo(box.Width, box.Height, image.ColorType, SKAlphaType.Premul);
        var address = ScratchPool.Shared.Rent(info.BytesSize);
        NativeMemory.Clear((void*)address, (nuint)info.BytesSize);
        var texels = new Texels((uint*)source.GetPixels(), source.RowBytes / 4, image.Width, image.Height);
        if (!turned && Avx2.IsSupported && !Scalar)
        {
            // Every row of a scaled raster is sampled at the same columns and covers the same span.
            var (left, right) = spans[box.Top - rows.Top];
            SampleScaled(texels, inverse, box, left, right, (uint*)address + (left - box.Left));
        }
        else
        {
            for (var y = box.Top; y < box.Bottom; y++)
            {
                var (left, right) = spans[y - rows.Top];
                var line = (uint*)address + ((y - box.Top) * box.Width) + (left - box.Left);
                if (left >= right)
                {
                    continue;
                }
                else if (turned)
                {
                    SampleTurned(texels, inverse, y, left, right, line);
                }
                else
                {
                    SampleScaled(texels, inverse, y, left, right, line);
                }
            }
        }

        var pixmap = writing ??= new SKPixmap();
        pixmap.Reset(info, address, info.RowBytes);
        var upright = Native.sk_image_new_raster(pixmap.Handle, &Released, info.BytesSize);
        if (upright == 0)
        {
            ScratchPool.Shared.Return(address, info.BytesSize);
            return false;
        }

        canvas.Save();
        canvas.ResetMatrix();
        var sampling = SKSamplingOptions.Default;
        Native.sk_canvas_draw_image(
            canvas.Handle, upright, box.Left - origin.X, box.Top - origin.Y, &sampling, paint?.Handle ?? 0);
        canvas.Restore();

        // A canvas that records keeps a reference of its own, and hands the memory back when its picture is freed.
        Native.sk_image_unref(upright);
        GC.KeepAlive(paint);
        return true;
    }

    /// <summary>
    /// The pixels of each row that a turned quad covers: those whose centre lies between its edges, the corners placed in
    /// 64ths of a pixel and the edges stepped in 16.16 fixed point, as the library fills a shape without smoothing.
    /// </summary>
    private static void CoverQuad(ReadOnlySpan<SKPoint> corners, int top, Span<(int Left, int Right)> spans)
    {
        spans.Fill((int.MaxValue, int.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % 4]);
            var (x0, y0) = (Dot6(a.X), Dot6(a.Y));
            var (x1, y1) = (Dot6(b.X), Dot6(b.Y));
            if (y0 > y1)
            {
                (x0, x1, y0, y1) = (x1, x0, y1, y0);
            }

            var (first, end) = ((y0 + 32) >> 6, (y1 + 32) >> 6);
            if (first == end)
            {
                continue;
            }

            var slope = ((long)(x1 - x0) << 16) / (y1 - y0);
            var start = (x0 + ((slope * (((first << 6) + 32) - y0)) >> 16)) << 10;
            for (var row = Math.Max(first, top); row < Math.Min(end, top + spans.Length); row++)
            {
                var x = (int)((start + (slope * (row - first)) + 0x8000) >> 16);
                ref var span = ref spans[row - top];
                span = (Math.Min(span.Left, x), Math.Max(span.Right, x));
            }
        }
    }

    /// <summary>The pixels that an upright rectangle covers: its sides rounded to whole pixels.</summary>
    private static void CoverRect(ReadOnlySpan<SKPoint> corners, int top, Span<(int Left, int Right)> spans)
    {
        var (left, right) = (Round(Math.Min(corners[0].X, corners[2].X)), Round(Math.Max(corners[0].X, corners[2].X)));
        var (upper, lower) = (Round(Math.Min(corners[0].Y, corners[2].Y)), Round(Math.Max(corners[0].Y, corners[2].Y)));
        for (var i = 0; i < spans.Length; i++)
        {
            spans[i] = top + i >= upper && top + i < lower ? (left, right) : (0, 0);
        }

        static int Round(float place) => (int)MathF.Floor(place + 0.5f);
    }

    private static int Dot6(float place) => (int)(place * 64);

    /// <summary>
    /// A row of a turned raster, as the library samples one: each pixel's centre mapped back in floating point, the four
    /// texels around it clamped to the raster, their shares of the pixel in 256ths (the last taking what the others
    /// leave), and each channel's sum rounded.
    /// </summary>
    private static void SampleTurned(in Texels texels, SKMatrix inverse, int y, int left, int right, uint* line)
    {
        var row = y + 0.5f;
        var (uRow, vRow) = ((row * inverse.SkewX) + inverse.TransX, (row * inverse.ScaleY) + inverse.TransY);
        var x = left;
        if (Avx2.IsSupported && !Scalar)
        {
            var (sx, ky) = (Vector256.Create(inverse.ScaleX), Vector256.Create(inverse.SkewY));
            var (uStart, vStart) = (Vector256.Create(uRow), Vector256.Create(vRow));
            var (lastX, lastY) = (Vector256.Create(texels.Width - 1f), Vector256.Create(texels.Height - 1f));
            var (lastColumn, stride) = (Vector256.Create(texels.Width - 1), Vector256.Create(texels.Stride));
            var (half, one, whole) = (Vector256.Create(0.5f), Vector256.Create(1f), Vector256.Create(256f));
            var rounding = Vector256.Create(128);
            var uppers = stackalloc int[8];
            var lowers = stackalloc int[8];

            // Each channel of a pair's left texel beside the same channel of the right, widened to 16 bits: the pair of
            // the upper row is the first eight bytes of each half, that of the lower row the next eight.
            var upperSides = Vector256.Create(
                (byte)0, 0x80, 4, 0x80, 1, 0x80, 5, 0x80, 2, 0x80, 6, 0x80, 3, 0x80, 7, 0x80,
                0, 0x80, 4, 0x80, 1, 0x80, 5, 0x80, 2, 0x80, 6, 0x80, 3, 0x80, 7, 0x80);
            var lowerSides = upperSides + Vector256.Create(
                (byte)8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0, 8, 0);

            // The shares of pixel i in the first half and of pixel i + 1 in the second.
            var halves = Vector256.Create(0, 0, 0, 0, 1, 1, 1, 1);
            for (; x + 8 <= right; x += 8)
            {
                var centre = Vector256.Create((float)x) + Iota;
                var u = (centre * sx) + uStart;
                var v = (centre * ky) + vStart;
                var fx = Fraction(u + half);
                var fy = Fraction(v + half);
                var (x0, x1) = (Clamp(u - half, lastX), Clamp(u + half, lastX));
                var (y0, y1) = (Clamp(v - half, lastY) * stride, Clamp(v + half, lastY) * stride);
                var (wx0, wy0) = (one - fx, one - fy);
                var upperLeft = Area(wx0 * wy0, whole);
                var upperRight = Area(fx * wy0, whole);
                var lowerLeft = Area(wx0 * fy, whole);
                var lowerRight = Vector256.Create(256u) - upperLeft - upperRight - lowerLeft;

                // Two texels side by side are read as one pair. Where both taps were clamped to one texel, the pair is
                // read inward of it and the texel takes both shares.
                var same = Vector256.Equals(x0, x1).AsUInt32();
                var atRight = Vector256.Equals(x0, lastColumn).AsUInt32() & same;
                var pair = x0 + atRight.AsInt32();
                Merge(ref upperLeft, ref upperRight, same, atRight);
                Merge(ref lowerLeft, ref lowerRight, same, atRight);

                // Then two pixels at a time, one in each half: each pixel's two pairs of texels, each channel of a left
                // texel beside the same channel of the right, weighed and added in one step.
                Avx.Store(uppers, y0 + pair);
                Avx.Store(lowers, y1 + pair);
                var (upperShares, lowerShares) = (upperLeft | (upperRight << 16), lowerLeft | (lowerRight << 16));
                for (var i = 0; i < 8; i += 2)
                {
                    var pairs = Avx2.InsertVector128(
                        Pairs(texels.Pixels + uppers[i], texels.Pixels + lowers[i]).ToVector256Unsafe(),
                        Pairs(texels.Pixels + uppers[i + 1], texels.Pixels + lowers[i + 1]), 1).AsByte();
                    var which = (Vector256.Create(i) + halves).AsUInt32();
                    var sums =
                        Avx2.MultiplyAddAdjacent(
                            Avx2.Shuffle(pairs, upperSides).AsInt16(),
                            Avx2.PermuteVar8x32(upperShares, which).AsInt16())
                        + Avx2.MultiplyAddAdjacent(
                            Avx2.Shuffle(pairs, lowerSides).AsInt16(),
                            Avx2.PermuteVar8x32(lowerShares, which).AsInt16());
                    var channels = (sums + rounding) >> 8;
                    var words = Avx2.PackUnsignedSaturate(channels, channels).AsInt16();
                    var bytes = Avx2.PackUnsignedSaturate(words, words).AsUInt32();
                    *(ulong*)(line + (x - left + i)) =
                        Avx2.PermuteVar8x32(bytes, Vector256.Create(0, 4, 0, 4, 0, 4, 0, 4).AsUInt32()).AsUInt64().ToScalar();
                }
            }
        }

        for (; x < right; x++)
        {
            var centre = x + 0.5f;
            var (u, v) = ((centre * inverse.ScaleX) + uRow, (centre * inverse.SkewY) + vRow);
            var (fx, fy) = (Fraction(u + 0.5f), Fraction(v + 0.5f));
            var (x0, x1) = (Clamp(u - 0.5f, texels.Width - 1), Clamp(u + 0.5f, texels.Width - 1));
            var (y0, y1) = (Clamp(v - 0.5f, texels.Height - 1), Clamp(v + 0.5f, texels.Height - 1));
            var (wx0, wy0) = (1 - fx, 1 - fy);
            var (upperLeft, upperRight, lowerLeft) = ((uint)(wx0 * wy0 * 256), (uint)(fx * wy0 * 256), (uint)(wx0 * fy * 256));
            var (low, high) = (0u, 0u);
            Weigh(texels[x0, y0], upperLeft, ref low, ref high);
            Weigh(texels[x1, y0], upperRight, ref low, ref high);
            Weigh(texels[x0, y1], lowerLeft, ref low, ref high);
            Weigh(texels[x1, y1], 256 - upperLeft - upperRight - lowerLeft, ref low, ref high);
            line[x - left] = (((low + 0x00800080) >> 8) & 0x00ff00ff) | ((high + 0x00800080) & 0xff00ff00);
        }
    }

    // Two texels of the upper row and the two below them, read straight into one vector.
    private static Vector128<ulong> Pairs(uint* upper, uint* lower) =>
        Sse41.X64.Insert(Sse2.LoadScalarVector128((ulong*)upper), *(ulong*)lower, 1);

    // A share of a pixel in 256ths, cut off as the library cuts it.
    private static Vector256<uint> Area(Vector256<float> share, Vector256<float> whole) =>
        Avx.ConvertToVector256Int32WithTruncation(share * whole).AsUInt32();

    private static void Merge(
        ref Vector256<uint> left, ref Vector256<uint> right, Vector256<uint> same, Vector256<uint> atRight)
    {
        var both = left + right;
        var atLeft = same & ~atRight;
        (left, right) = (Vector256.ConditionalSelect(atLeft, both, Vector256.ConditionalSelect(atRight, Vector256<uint>.Zero, left)),
            Vector256.ConditionalSelect(atRight, both, Vector256.ConditionalSelect(atLeft, Vector256<uint>.Zero, right)));
    }

    /// <summary>
    /// A row of a merely scaled raster, as the library samples one: each row and column placed in 32.32 fixed point from
    /// the first pixel of the span, stepped along the row, with weights in sixteenths and sums truncated.
    /// </summary>
    private static void SampleScaled(in Texels texels, SKMatrix inverse, int y, int left, int right, uint* line)
    {
        var fy = FixedPlace(((y + 0.5f) * inverse.ScaleY) + inverse.TransY);
        var (y0, y1, wy) = (
            Math.Clamp(fy >> 16, 0, texels.Height - 1), Math.Clamp((fy + 0x10000) >> 16, 0, texels.Height - 1),
            (fy >> 12) & 0xf);
        var start = Fractional((left + 0.5f) * inverse.ScaleX + inverse.TransX);
        var step = (long)(inverse.ScaleX * 4294967296.0);
        var upper = texels.Pixels + (y0 * texels.Stride);
        var lower = texels.Pixels + (y1 * texels.Stride);
        var x = left;
        for (; x < right; x++)
        {
            var fx = (int)((start + (step * (x - left))) >> 16);
            var (x0, x1) = (Math.Clamp(fx >> 16, 0, texels.Width - 1), Math.Clamp((fx + 0x10000) >> 16, 0, texels.Width - 1));
            var wx = (uint)((fx >> 12) & 0xf);
            var (low, high) = (0u, 0u);
            Weigh(upper[x0], (16 - wx) * (uint)(16 - wy), ref low, ref high);
            Weigh(upper[x1], wx * (uint)(16 - wy), ref low, ref high);
            Weigh(lower[x0], (16 - wx) * (uint)wy, ref low, ref high);
            Weigh(lower[x1], wx * (uint)wy, ref low, ref high);
            line[x - left] = ((low >> 8) & 0x00ff00ff) | (high & 0xff00ff00);
        }
    }

    /// <summary>
    /// The rows of a merely scaled raster with vector instructions, in the same fixed point: each row's two source rows
    /// blended first over the columns that it reaches, then each pixel from two blended columns. The sums are those of
    /// the four texels' weights taken together, so the pixels are the same.
    /// </summary>
    private static void SampleScaled(in Texels texels, SKMatrix inverse, SKRectI box, int left, int right, uint* output)
    {
        var count = right - left;
        var start = Fractional(((left + 0.5f) * inverse.ScaleX) + inverse.TransX);
        var step = (long)(inverse.ScaleX * 4294967296.0);
        var columns = Columns.For(count);
        var (lowest, highest) = (int.MaxValue, int.MinValue);
        for (var i = 0; i < count; i++)
        {
            var fx = (int)((start + (step * i)) >> 16);
            var (x0, x1) = (Math.Clamp(fx >> 16, 0, texels.Width - 1), Math.Clamp((fx + 0x10000) >> 16, 0, texels.Width - 1));
            var wx = (ulong)((fx >> 12) & 0xf);
            (columns.First[i], columns.Second[i]) = (x0, x1);
            (columns.FirstWeight[i], columns.SecondWeight[i]) = ((16 - wx) * EachChannel, wx * EachChannel);
            (lowest, highest) = (Math.Min(lowest, Math.Min(x0, x1)), Math.Max(highest, Math.Max(x0, x1)));
        }

        var across = highest - lowest + 1;
        var blended = Columns.Blended(across);
        fixed (ulong* mixed = blended)
        fixed (int* first = columns.First, second = columns.Second)
        fixed (ulong* firstWeight = columns.FirstWeight, secondWeight = columns.SecondWeight)
        {
            for (var y = box.Top; y < box.Bottom; y++)
            {
                var fy = FixedPlace(((y + 0.5f) * inverse.ScaleY) + inverse.TransY);
                var (y0, y1) = (Math.Clamp(fy >> 16, 0, texels.Height - 1), Math.Clamp((fy + 0x10000) >> 16, 0, texels.Height - 1));
                var wy = (ushort)((fy >> 12) & 0xf);
                var upper = texels.Pixels + (y0 * texels.Stride) + lowest;
                var lower = texels.Pixels + (y1 * texels.Stride) + lowest;
                var (above, below) = (Vector256.Create((ushort)(16 - wy)), Vector256.Create(wy));
                var c = 0;
                for (; c + 4 <= across; c += 4)
                {
                    var top = Avx2.ConvertToVector256Int16(Sse2.LoadVector128((byte*)(upper + c))).AsUInt16();
                    var bottom = Avx2.ConvertToVector256Int16(Sse2.LoadVector128((byte*)(lower + c))).AsUInt16();
                    Avx.Store(mixed + c, ((top * above) + (bottom * below)).AsUInt64());
                }

                for (; c < across; c++)
                {
                    ulong column = 0;
                    for (var shift = 0; shift < 32; shift += 8)
                    {
                        var mix = ((16 - wy) * ((upper[c] >> shift) & 0xff)) + (wy * ((lower[c] >> shift) & 0xff));
                        column |= (ulong)mix << (shift * 2);
                    }

                    mixed[c] = column;
                }

                var line = output + ((y - box.Top) * box.Width);
                var i = 0;
                for (; i + 4 <= count; i += 4)
                {
                    var a = Vector256.Create(
                        mixed[first[i] - lowest], mixed[first[i + 1] - lowest], mixed[first[i + 2] - lowest],
                        mixed[first[i + 3] - lowest]).AsUInt16();
                    var b = Vector256.Create(
                        mixed[second[i] - lowest], mixed[second[i + 1] - lowest], mixed[second[i + 2] - lowest],
                        mixed[second[i + 3] - lowest]).AsUInt16();
                    var sum = ((a * Avx.LoadVector256(firstWeight + i).AsUInt16()) + (b * Avx.LoadVector256(secondWeight + i).AsUInt16())) >> 8;
                    var packed = Avx2.PackUnsignedSaturate(sum.AsInt16(), sum.AsInt16()).AsUInt64();
                    Sse2.Store(line + i, Avx2.Permute4x64(packed, 0b10_00_10_00).GetLower().AsUInt32());
                }

                for (; i < count; i++)
                {
                    var (a, b) = (mixed[first[i] - lowest], mixed[second[i] - lowest]);
                    var (wa, wb) = ((uint)(firstWeight[i] & 0xffff), (uint)(secondWeight[i] & 0xffff));
                    uint pixel = 0;
                    for (var shift = 0; shift < 64; shift += 16)
                    {
                        var sum = ((wa * (uint)((a >> shift) & 0xffff)) + (wb * (uint)((b >> shift) & 0xffff))) >> 8;
                        pixel |= sum << (shift / 2);
                    }

                    line[i] = pixel;
                }
            }
        }
    }

    // A weight repeated in the four 16-bit channels of a blended column.
    private const ulong EachChannel = 0x0001_0001_0001_0001;

    /// <summary>The columns that a scaled raster's rows are sampled at, kept for each thread.</summary>
    private sealed class Columns
    {
        [ThreadStatic]
        private static Columns? kept;

        [ThreadStatic]
        private static ulong[]? blended;

        private Columns(int count) =>
            (First, Second, FirstWeight, SecondWeight) = (new int[count], new int[count], new ulong[count], new ulong[count]);

        public int[] First { get; }

        public int[] Second { get; }

        public ulong[] FirstWeight { get; }

        public ulong[] SecondWeight { get; }

        public static Columns For(int count) =>
            kept is { } columns && columns.First.Length >= count ? columns : kept = new Columns(Math.Max(count, 256));

        public static ulong[] Blended(int count) =>
            blended is { } row && row.Length >= count ? row : blended = new ulong[Math.Max(count, 256)];
    }

    // A place in texels, less the half texel that centres the samples, in 32.32 fixed point.
    private static long Fractional(float place) => (long)(place * 4294967296.0) - (1L << 31);

    private static int FixedPlace(float place) => (int)(Fractional(place) >> 16);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Weigh(uint texel, uint weight, ref uint low, ref uint high)
    {
        low += (texel & 0x00ff00ff) * weight;
        high += ((texel >> 8) & 0x00ff00ff) * weight;
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static Vector256<float> Fraction(Vector256<float> value) => value - Vector256.Floor(value);

    private static int Clamp(float place, int last) => (int)Math.Min(Math.Max(0, place), last);

    private static Vector256<int> Clamp(Vector256<float> place, Vector256<float> last) =>
        Avx.ConvertToVector256Int32WithTruncation(Avx.Min(Avx.Max(Vector256<float>.Zero, place), last));

    private readonly struct Texels(uint* pixels, int stride, int width, int height)
    {
        public uint* Pixels => pixels;

        public int Stride => stride;

        public int Width => width;

        public int Height => height;

        public uint this[int x, int y] => pixels[(y * stride) + x];
    }

    /// <summary>Hands an upright raster's memory back once the library has let go of it; its size is the context.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Released(nint address, nint bytes) => ScratchPool.Shared.Return(address, (int)bytes);

    /// <summary>The few calls of the drawing library's own C interface that the sampler makes without wrappers.</summary>
    private static class Native
    {
        private const string Library = "libSkiaSharp";

        [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
        public static extern nint sk_image_new_raster(
            nint pixmap, delegate* unmanaged[Cdecl]<nint, nint, void> released, nint context);

        [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
        public static extern void sk_canvas_draw_image(
            nint canvas, nint image, float x, float y, SKSamplingOptions* sampling, nint paint);

        [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
        public static extern void sk_image_unref(nint image);
    }

    /// <summary>
    /// Marks the end of a frame; after a sweep, as when a screen has closed, the memory kept for sizes that the frame did
    /// not use is freed: a closed screen's pictures leave blocks that the screens still open may never ask for.
    /// </summary>
    public static void EndFrame(bool sweep) => ScratchPool.Shared.EndFrame(sweep);

    /// <summary>
    /// The upright rasters' memory, handed back when the library lets go of a raster: at once on a canvas that draws
    /// straight away, when its picture is freed on one that records. Any thread may draw or free.
    /// </summary>
    internal sealed class ScratchPool
    {
        // Enough for a frame's turned parts recorded before they are drawn; beyond it memory goes back to the system.
        private const long MostKept = 4L * 1024 * 1024;

        private readonly Lock gate = new();
        private readonly Dictionary<int, Stack<nint>> free = [];

        // The sizes rented since the last frame ended.
        private readonly HashSet<int> used = [];

        public static ScratchPool Shared { get; } = new();

        /// <summary>The memory kept for reuse, in bytes.</summary>
        public long Kept { get; private set; }

        public nint Rent(int bytes)
        {
            var size = Size(bytes);
            lock (gate)
            {
                used.Add(size);
                if (free.TryGetValue(size, out var stack) && stack.TryPop(out var address))
                {
                    Kept -= size;
                    return address;
                }
            }

            return (nint)NativeMemory.Alloc((nuint)size);
        }

        public void Return(nint address, int bytes)
        {
            var size = Size(bytes);
            lock (gate)
            {
                if (Kept + size <= MostKept)
                {
                    if (!free.TryGetValue(size, out var stack))
                    {
                        free[size] = stack = new Stack<nint>();
                    }

                    stack.Push(address);
                    Kept += size;
                    return;
                }
            }

            NativeMemory.Free((void*)address);
        }

        /// <summary>Marks the end of a frame; after a sweep, frees what is kept for sizes that the frame did not rent.</summary>
        public void EndFrame(bool sweep)
        {
            lock (gate)
            {
                if (sweep)
                {
                    foreach (var (size, stack) in free.Where(sizes => !used.Contains(sizes.Key)).ToList())
                    {
                        foreach (var address in stack)
                        {
                            NativeMemory.Free((void*)address);
                        }

                        Kept -= (long)size * stack.Count;
                        free.Remove(size);
                    }
                }

                used.Clear();
            }
        }

        // Sizes go by powers of two, so that a part that grows a little takes the memory that it left.
        private static int Size(int bytes) => (int)Math.Max(4096, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)bytes));
    }
}
