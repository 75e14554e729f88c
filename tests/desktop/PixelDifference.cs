using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qingya.Tests.Desktop;

/// <summary>
/// Holds two drawings of one frame against each other, as far as two ways of drawing may differ. Each pixel of either
/// must have one within a pixel of its place in the other whose channels differ by at most <see cref="Tolerance"/>.
/// The card and the processor work out the coverage of an edge's pixels differently, and place it up to a pixel apart:
/// on the game's screens the edges of thin rings and rounded ends differ so by up to 83 (of 255) beyond that pixel,
/// and by 94 where they stand. A picture missing, misplaced or sampled otherwise, a colour filter, blend or gradient
/// gone wrong, changes far more than that, or changes pixels away from any edge.
/// </summary>
internal static class PixelDifference
{
    public const int Tolerance = 96;

    /// <returns>The worst pixel beyond the tolerance and how far it is; null where there is none.</returns>
    public static string? Worst(SKImage drawn, SKImage other)
    {
        var (width, height) = (drawn.Width, drawn.Height);
        if (other.Width != width || other.Height != height)
        {
            return $"{other.Width} × {other.Height} where {width} × {height} was drawn";
        }

        var (one, two) = (Pixels(drawn), Pixels(other));
        var (worst, at, beyond) = (Tolerance, (X: 0, Y: 0), 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var off = Math.Max(Nearest(one[(y * width) + x], two, x, y, width), Nearest(two[(y * width) + x], one, x, y, width));
                if (off > Tolerance)
                {
                    beyond++;
                    (worst, at) = off > worst ? (off, (x, y)) : (worst, at);
                }
            }
        }

        return beyond == 0 ? null : $"{beyond} pixels beyond the tolerance, the worst {worst} off at ({at.X}, {at.Y})";
    }

    /// <summary>How near the colour comes to one of the pixels round the place in the other drawing.</summary>
    private static int Nearest(uint colour, uint[] other, int x, int y, int width)
    {
        var height = other.Length / width;
        var nearest = int.MaxValue;
        for (var row = Math.Max(0, y - 1); row <= Math.Min(height - 1, y + 1); row++)
        {
            for (var column = Math.Max(0, x - 1); column <= Math.Min(width - 1, x + 1); column++)
            {
                nearest = Math.Min(nearest, Distance(colour, other[(row * width) + column]));
            }
        }

        return nearest;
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
