using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// What the cache keeps for the processor's drawn copies: a large picture's pixels sampled once for its place on the
/// device, which each frame that draws it there copies.
/// </summary>
public sealed partial class RasterCache
{
    private int copiesDrawn;

    /// <summary>How many times a frame copied the pixels of a picture sampled ahead, instead of sampling it.</summary>
    public int CopiesDrawn => copiesDrawn;

    // Counted against the budget while its raster is kept; a raster let go of meanwhile frees it with itself.
    private void KeepCopy(Raster raster, DrawnCopy copy, SKImage image)
    {
        var added = raster.KeepCopy(copy, image);
        if (index.TryGetValue(raster.Key, out var node) && node.Value == raster)
        {
            Bytes += added;
            madeSinceRelease += added;
        }
    }

    /// <summary>Counts a frame's use of a picture sampled ahead: frames of several games may draw at once.</summary>
    internal void CountCopyDrawn() => Interlocked.Increment(ref copiesDrawn);

    /// <summary>A raster's pixels sampled as a frame draws them on the device.</summary>
    private sealed record Copy(DrawnCopy Drawn, SKImage Image);

    internal sealed partial class Raster
    {
        // What a smoothed edge of a draw at half the raster's size or more samples: the edge pixel's centre lies within
        // a texel of the edge, and smooth sampling reaches one more.
        private const int Rim = 2;

        private bool? clearRim;

        // Set once, and read by frames on other threads without the cache's lock: a frame may be drawing it meanwhile.
        private volatile Copy? copy;

        /// <summary>Whether the two outermost rings of texels are clear, found when first asked for.</summary>
        public bool HasClearRim => clearRim ??= IsRimClear(Image);

        /// <summary>
        /// The pixels sampled for a frame that draws the raster where the copy was asked for, and where they go, if
        /// they cover all that the clip leaves of it.
        /// </summary>
        public (SKImage Image, SKPointI At)? Copied(DrawnCopy wanted, SKRectI clip)
        {
            if (copy is not { } kept || kept.Drawn.Device != wanted.Device)
            {
                return null;
            }

            var needed = SKRectI.Intersect(SKRectI.Ceiling(wanted.Device, outwards: true), clip);
            return needed.IsEmpty || kept.Drawn.Bounds.Contains(needed)
                ? (kept.Image, kept.Drawn.Bounds.Location)
                : null;
        }

        /// <summary>Whether it was sampled for a frame already: only once, since a frame may be drawing that copy.</summary>
        public bool IsCopied => copy is not null;

        /// <returns>The bytes that the copy adds; none if it had one already, and the image is freed.</returns>
        public long KeepCopy(DrawnCopy wanted, SKImage image)
        {
            if (copy is not null)
            {
                image.Dispose();
                return 0;
            }

            copy = new Copy(wanted, image);
            Bytes += image.Info.BytesSize64;
            return image.Info.BytesSize64;
        }

        /// <summary>
        /// A raster whose copy for a frame is all that is kept so far: only a raster whose paint runs to its edges is
        /// sampled so.
        /// </summary>
        public static Raster Later((Sprite, SKSizeI) key) => new(key) { clearRim = false };

        public static bool IsRimClear(SKImage image)
        {
            using var pixels = image.PeekPixels();
            if (pixels is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 } || image.Width < 4 ||
                image.Height < 4)
            {
                return false;
            }

            var bytes = pixels.GetPixelSpan();
            for (var y = 0; y < image.Height; y++)
            {
                var line = bytes.Slice(y * pixels.RowBytes, image.Width * 4);
                var isEdgeRow = y < Rim || y >= image.Height - Rim;
                for (var x = 0; x < image.Width; x++)
                {
                    if (!isEdgeRow && x == Rim)
                    {
                        x = image.Width - Rim;
                    }

                    if (line[(x * 4) + 3] != 0)
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }
}
