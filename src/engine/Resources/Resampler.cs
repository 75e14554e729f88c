using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// Draws a raster turned or scaled by sampling it here, into an upright raster of the device's pixels that it covers,
/// which the drawing library then only copies, at whole pixels. The library samples a turned raster at some 20 ns a
/// pixel and a scaled one at about 8, and copies an upright one at under 1: the figures' turned parts were a third of
/// the fight's frame. This samples as the library does (the same pixel centres mapped back, the same weights, clamping
/// and rounding, the same pixels covered), so the clip, the layers and the paint apply as before, and only the
/// rounding of the blend with what lies below may differ, by a level.
/// </summary>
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

    private static readonly Vector256<float> Iota = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);

    /// <summary>
    /// Draws the raster stretched over the destination as the canvas would with linear sampling, or returns false
    /// where this way does not hold (perspective, the graphics card, a raster not in memory, a draw too small to gain).
    /// </summary>
    /// <param name="paint">Must draw a clear pixel as nothing, and neither blur nor blend otherwise.</param>
    public static bool Draw(SKCanvas canvas, SKImage image, SKRect destination, SKPaint? paint)
    {
        var matrix = canvas.TotalMatrix;
        if (LeftToLibrary || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1 || canvas.Context is not null
            || image.ColorSpace is not null || image.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || image.AlphaType is not (SKAlphaType.Premul or SKAlphaType.Opaque))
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

        using var source = image.PeekPixels();
        if (source is null)
        {
            return false;
        }

        var info = new SKImageInfo(box.Width, box.Height, image.ColorType, SKAlphaType.Premul);
        var address = Scratch.Rent(info.BytesSize);
        NativeMemory.Clear((void*)address, (nuint)info.BytesSize);
        var texels = new Texels((uint*)source.GetPixels(), source.RowBytes / 4, image.Width, image.Height);
        for (var y = box.Top; y < box.Bottom; y++)
        {
            var (left, right) = spans[y - rows.Top];
            if (left >= right)
            {
                continue;
            }

            var line = (uint*)address + ((y - box.Top) * box.Width) + (left - box.Left);
            if (turned)
            {
                SampleTurned(texels, inverse, y, left, right, line);
            }
            else
            {
                // The scaled rows are all sampled at the same columns.
                SampleScaled(texels, inverse, y, left, right, line);
            }
        }

        using var pixmap = new SKPixmap(info, address, info.RowBytes);
        using var upright = SKImage.FromPixels(pixmap, Scratch.Released, info.BytesSize);
        if (upright is null)
        {
            Scratch.Return(address, info.BytesSize);
            return false;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(upright, box.Left, box.Top, SKSamplingOptions.Default, paint);
        canvas.Restore();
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
    /// A row of a turned raster, in floating point as the library does it: each pixel's centre mapped back, the four
    /// texels around it clamped to the raster and weighted by the overlap, and the sum rounded to the nearest level.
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
            var stride = Vector256.Create(texels.Stride);
            var (half, one, toUnit, toLevel) =
                (Vector256.Create(0.5f), Vector256.Create(1f), Vector256.Create(1 / 255f), Vector256.Create(255f));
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

                var sum = Channels.Zero;
                sum.Add(Avx2.GatherVector256((int*)texels.Pixels, y0 + x0, 4), wx0 * wy0, toUnit);
                sum.Add(Avx2.GatherVector256((int*)texels.Pixels, y0 + x1, 4), fx * wy0, toUnit);
                sum.Add(Avx2.GatherVector256((int*)texels.Pixels, y1 + x0, 4), wx0 * fy, toUnit);
                sum.Add(Avx2.GatherVector256((int*)texels.Pixels, y1 + x1, 4), fx * fy, toUnit);
                Vector256.Store(sum.Pack(toLevel), line + (x - left));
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
            var corners = (texels[x0, y0], texels[x1, y0], texels[x0, y1], texels[x1, y1]);
            var weights = (wx0 * wy0, fx * wy0, wx0 * fy, fx * fy);
            uint pixel = 0;
            for (var shift = 0; shift < 32; shift += 8)
            {
                var sum = 0f;
                sum += weights.Item1 * (((corners.Item1 >> shift) & 0xff) * (1 / 255f));
                sum += weights.Item2 * (((corners.Item2 >> shift) & 0xff) * (1 / 255f));
                sum += weights.Item3 * (((corners.Item3 >> shift) & 0xff) * (1 / 255f));
                sum += weights.Item4 * (((corners.Item4 >> shift) & 0xff) * (1 / 255f));
                pixel |= (uint)(int)MathF.Round(Math.Clamp(sum, 0, 1) * 255) << shift;
            }

            line[x - left] = pixel;
        }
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
        if (Avx2.IsSupported && !Scalar)
        {
            var (lastX, mask) = (Vector256.Create(texels.Width - 1), Vector256.Create(0x00ff00ffu));
            var sixteen = Vector256.Create(16u);
            var (wyBelow, wyAbove) = (Vector256.Create((uint)wy), Vector256.Create((uint)(16 - wy)));
            var places = stackalloc int[8];
            for (; x + 8 <= right; x += 8)
            {
                for (var i = 0; i < 8; i++)
                {
                    places[i] = (int)((start + (step * (x - left + i))) >> 16);
                }

                var fx = Vector256.Load(places);
                var x0 = Vector256.Min(Vector256.Max(fx >> 16, Vector256<int>.Zero), lastX);
                var x1 = Vector256.Min(Vector256.Max((fx + Vector256.Create(0x10000)) >> 16, Vector256<int>.Zero), lastX);
                var wx = ((fx >> 12) & Vector256.Create(0xf)).AsUInt32();
                var wxAbove = sixteen - wx;

                var (low, high) = (Vector256<uint>.Zero, Vector256<uint>.Zero);
                Weigh(Avx2.GatherVector256(upper, x0, 4).AsUInt32(), wxAbove * wyAbove, mask, ref low, ref high);
                Weigh(Avx2.GatherVector256(upper, x1, 4).AsUInt32(), wx * wyAbove, mask, ref low, ref high);
                Weigh(Avx2.GatherVector256(lower, x0, 4).AsUInt32(), wxAbove * wyBelow, mask, ref low, ref high);
                Weigh(Avx2.GatherVector256(lower, x1, 4).AsUInt32(), wx * wyBelow, mask, ref low, ref high);
                Vector256.Store(((low >> 8) & mask) | (high & ~mask), line + (x - left));
            }
        }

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

    // A place in texels, less the half texel that centres the samples, in 32.32 fixed point.
    private static long Fractional(float place) => (long)(place * 4294967296.0) - (1L << 31);

    private static int FixedPlace(float place) => (int)(Fractional(place) >> 16);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Weigh(uint texel, uint weight, ref uint low, ref uint high)
    {
        low += (texel & 0x00ff00ff) * weight;
        high += ((texel >> 8) & 0x00ff00ff) * weight;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Weigh(
        Vector256<uint> texel, Vector256<uint> weight, Vector256<uint> mask, ref Vector256<uint> low,
        ref Vector256<uint> high)
    {
        low += (texel & mask) * weight;
        high += ((texel >> 8) & mask) * weight;
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static Vector256<float> Fraction(Vector256<float> value) => value - Vector256.Floor(value);

    private static int Clamp(float place, int last) => (int)Math.Min(Math.Max(0, place), last);

    private static Vector256<int> Clamp(Vector256<float> place, Vector256<float> last) =>
        Avx.ConvertToVector256Int32WithTruncation(Vector256.Min(Vector256.Max(Vector256<float>.Zero, place), last));

    private readonly struct Texels(uint* pixels, int stride, int width, int height)
    {
        public uint* Pixels => pixels;

        public int Stride => stride;

        public int Width => width;

        public int Height => height;

        public uint this[int x, int y] => pixels[(y * stride) + x];
    }

    /// <summary>Four channels of eight pixels, summed in floating point.</summary>
    private struct Channels
    {
        private Vector256<float> first;
        private Vector256<float> second;
        private Vector256<float> third;
        private Vector256<float> fourth;

        public static Channels Zero => default;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(Vector256<int> texels, Vector256<float> weight, Vector256<float> toUnit)
        {
            var bits = texels.AsUInt32();
            var low = Vector256.Create(0xffu);
            first += weight * (Vector256.ConvertToSingle((bits & low).AsInt32()) * toUnit);
            second += weight * (Vector256.ConvertToSingle(((bits >> 8) & low).AsInt32()) * toUnit);
            third += weight * (Vector256.ConvertToSingle(((bits >> 16) & low).AsInt32()) * toUnit);
            fourth += weight * (Vector256.ConvertToSingle((bits >> 24).AsInt32()) * toUnit);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly Vector256<uint> Pack(Vector256<float> toLevel)
        {
            return Level(first) | (Level(second) << 8) | (Level(third) << 16) | (Level(fourth) << 24);

            Vector256<uint> Level(Vector256<float> sum) => Avx.ConvertToVector256Int32(
                Vector256.Min(Vector256.Max(sum, Vector256<float>.Zero), Vector256<float>.One) * toLevel).AsUInt32();
        }
    }

    /// <summary>
    /// The upright rasters' memory, handed back when the library lets go of a raster: at once on a canvas that draws
    /// straight away, when its picture is freed on one that records. Any thread may draw or free.
    /// </summary>
    private static class Scratch
    {
        // Enough for a frame's turned parts recorded before they are drawn; beyond it memory goes back to the system.
        private const long MostKept = 4L * 1024 * 1024;

        private static readonly Lock gate = new();
        private static readonly Dictionary<int, Stack<nint>> free = [];
        private static long kept;

        public static readonly SKImageRasterReleaseDelegate Released = (address, bytes) => Return(address, (int)bytes!);

        public static nint Rent(int bytes)
        {
            var size = Size(bytes);
            lock (gate)
            {
                if (free.TryGetValue(size, out var stack) && stack.TryPop(out var address))
                {
                    kept -= size;
                    return address;
                }
            }

            return (nint)NativeMemory.Alloc((nuint)size);
        }

        public static void Return(nint address, int bytes)
        {
            var size = Size(bytes);
            lock (gate)
            {
                if (kept + size <= MostKept)
                {
                    if (!free.TryGetValue(size, out var stack))
                    {
                        free[size] = stack = new Stack<nint>();
                    }

                    stack.Push(address);
                    kept += size;
                    return;
                }
            }

            NativeMemory.Free((void*)address);
        }

        // Sizes go by powers of two, so that a part that grows a little takes the memory that it left.
        private static int Size(int bytes) => (int)Math.Max(4096, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)bytes));
    }
}
