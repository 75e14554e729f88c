using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qingya.Tests.Desktop;

/// <summary>
/// Holds two drawings of one frame against each other, as far as two ways of drawing may differ. The card and the
/// processor work out the coverage of an edge's pixels differently, and may place an edge up to a pixel apart, so each
/// pixel of either drawing must have one within a pixel of its place in the other whose channels differ by at most
/// <see cref="Tolerance"/>: on the game's screens the edges of thin rings and rounded ends differ so by up to 83 (of
/// 255). A picture missing, a colour filter, blend or gradient gone wrong, changes far more than that. What moves by
/// less than a pixel, as a picture placed or sampled otherwise, hides in that allowance, but changes a great many pixels
/// where they stand: beyond <see cref="Moved"/>, at most <see cref="MostMoved"/> of them may, where the screens show at
/// most 0.06 % and a whole frame moved by half a pixel 4 to 5 %. Away from edges, where each drawing stays within
/// <see cref="Even"/> over a pixel round, there is no coverage to differ: there the two differ only by rounding, at
/// most 7 on the game's screens, and may by <see cref="Rounding"/>, so that a fade, tint or glow drawn a little off on
/// one path shows (a glow a fifth fainter differs so by 16 to 19).
/// </summary>
internal static class PixelDifference
{
    public const int Tolerance = 96;
    public const int Moved = 32;
    public const double MostMoved = 0.005;
    public const int Even = 8;
    public const int Rounding = 12;

    /// <returns>What is beyond the tolerance, or null where nothing is.</returns>
    public static string? Worst(SKImage drawn, SKImage other)
    {
        var (width, height) = (drawn.Width, drawn.Height);
        if (other.Width != width || other.Height != height)
        {
            return $"{other.Width} × {other.Height} where {width} × {height} was drawn";
        }

        var (one, two) = (Pixels(drawn), Pixels(other));
        var (worst, at, beyond, moved) = (Tolerance, (X: 0, Y: 0), 0, 0);
        var (unevenness, unevenAt) = (Rounding, (X: 0, Y: 0));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (mine, theirs) = (one[(y * width) + x], two[(y * width) + x]);
                var distance = Distance(mine, theirs);
                moved += distance > Moved ? 1 : 0;
                if (distance > unevenness && Spread(one, x, y, width) <= Even && Spread(two, x, y, width) <= Even)
                {
                    (unevenness, unevenAt) = (distance, (x, y));
                }

                var off = Math.Max(Nearest(mine, two, x, y, width), Nearest(theirs, one, x, y, width));
                if (off > Tolerance)
                {
                    beyond++;
                    (worst, at) = off > worst ? (off, (x, y)) : (worst, at);
                }
            }
        }

        var share = moved / (double)one.Length;
        return beyond > 0 ? $"{beyond} pixels beyond the tolerance, the worst {worst} off at ({at.X}, {at.Y})"
            : share > MostMoved ? $"{share:P1} of the pixels differ by more than {Moved} where they stand"
            : unevenness > Rounding ? $"where both are even they differ by {unevenness} at ({unevenAt.X}, {unevenAt.Y})"
            : null;
    }

    /// <summary>How near the colour comes to one of the pixels round the place in the other drawing.</summary>
    private static int Nearest(uint colour, uint[] other, int x, int y, int width) =>
        Around(colour, other, x, y, width, farthest: false);

    /// <summary>How far the pixels round a place differ from the one there.</summary>
    private static int Spread(uint[] pixels, int x, int y, int width) =>
        Around(pixels[(y * width) + x], pixels, x, y, width, farthest: true);

    /// <summary>The least or the largest distance of the colour from the pixels within a pixel of the place.</summary>
    private static int Around(uint colour, uint[] pixels, int x, int y, int width, bool farthest)
    {
        var height = pixels.Length / width;
        var found = farthest ? 0 : int.MaxValue;
        for (var row = Math.Max(0, y - 1); row <= Math.Min(height - 1, y + 1); row++)
        {
            for (var column = Math.Max(0, x - 1); column <= Math.Min(width - 1, x + 1); column++)
            {
                var distance = Distance(colour, pixels[(row * width) + column]);
                found = farthest ? Math.Max(found, distance) : Math.Min(found, distance);
            }
        }

        return found;
    }

    /// <summary>The largest difference of a channel.</summary>
    private static int Distance(uint a, uint b)
    {
        var largest = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            largest = Math.Max(largest, Math.Abs((int)((a >> shift) & 0xff) - (int)((b >> shift) & 0xff)));
        }

        return largest;
    }

    private static uint[] Pixels(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new uint[image.Width * image.Height];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            return image.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0)
                ? pixels
                : throw new InvalidOperationException("The drawing's pixels could not be read.");
        }
        finally
        {
            handle.Free();
        }
    }
}
