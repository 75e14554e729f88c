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

    /// <summary>
    /// The drawn copies that a dry run asked for, made while the cache prepares a frame's rasters: sampled from a raster
    /// kept already, sampled from a missing one straight after it is made, on its thread, or read back from the
    /// picture cache in its stead.
    /// </summary>
    /// <remarks>Made and let go of under the cache's lock; its work runs outside it.</remarks>
    private sealed class CopiesAhead
    {
        private readonly RasterCache cache;
        private readonly (Sprite Sprite, SKSizeI Pixels)[] missing;
        private readonly Dictionary<(Sprite, SKSizeI), DrawnCopy> wanted;
        private readonly List<(Raster Raster, DrawnCopy Copy)> ofKept = [];
        private readonly SKImage?[] sampled;
        private readonly SKImage?[] sampledOfKept;

        public CopiesAhead(
            RasterCache cache,
            List<((Sprite, SKSizeI) Key, DrawnCopy Copy)> noted,
            (Sprite Sprite, SKSizeI Pixels)[] missing)
        {
            this.cache = cache;
            this.missing = missing;

            // Those of rasters kept already are sampled from them, held until then.
            foreach (var (key, copy) in noted.DistinctBy(wanted => wanted.Key))
            {
                if (cache.index.TryGetValue(key, out var node) && !node.Value.IsCopied)
                {
                    ofKept.Add((node.Value.Share(), copy));
                }
            }

            wanted = noted.DistinctBy(wanted => wanted.Key).ToDictionary(wanted => wanted.Key, wanted => wanted.Copy);
            sampled = new SKImage?[missing.Length];
            sampledOfKept = new SKImage?[ofKept.Count];
            FromKept = [.. ofKept.Index().Select(kept => (Action)(() => sampledOfKept[kept.Index] =
                kept.Item.Raster.HasClearRim ? null : SampleKept(kept.Item.Raster, kept.Item.Copy)))];
        }

        /// <summary>The work of sampling the copies of rasters kept already, one apiece.</summary>
        public IReadOnlyList<Action> FromKept { get; }

        /// <summary>
        /// Whether the copy of a missing raster was read back: the pixels that the frame copies are all that it needs,
        /// and the raster waits until a frame draws the picture elsewhere, as the map's chart read back took longer
        /// than all the creatures beside it.
        /// </summary>
        public bool ReadBack(int i)
        {
            var (sprite, pixels) = missing[i];
            if (wanted.TryGetValue(missing[i], out var copy) && sprite.ReadCopy(pixels, copy) is { } read)
            {
                sampled[i] = read;
                return true;
            }

            return false;
        }

        /// <summary>Samples a missing raster's copy, if one was asked for, straight after the raster was made.</summary>
        public void Sample(int i, SKImage made)
        {
            var (sprite, pixels) = missing[i];
            if (wanted.TryGetValue(missing[i], out var copy) && !Raster.IsRimClear(made))
            {
                sampled[i] = SoftwareDrawing.Sample(made, copy);
                sprite.KeepCopy(pixels, copy, sampled[i]!);
            }
        }

        public bool IsSampled(int i) => sampled[i] is not null;

        /// <summary>Frees the copy of a missing raster that the cache does not keep.</summary>
        public void Drop(int i) => sampled[i]?.Dispose();

        /// <summary>Keeps the copy of a missing raster with the raster that the cache now keeps for it.</summary>
        public void Keep(int i, Raster raster)
        {
            if (sampled[i] is { } image)
            {
                cache.KeepCopy(raster, wanted[missing[i]], image);
            }
        }

        /// <summary>Keeps the copies sampled from rasters kept already, and lets go of those rasters.</summary>
        public void KeepFromKept()
        {
            foreach (var (i, (raster, copy)) in ofKept.Index())
            {
                if (sampledOfKept[i] is { } image)
                {
                    cache.KeepCopy(raster, copy, image);
                }

                raster.Dispose();
            }
        }

        /// <summary>Lets go of the rasters held for sampling, when there is nothing to prepare.</summary>
        public void LetGo() => ofKept.ForEach(kept => kept.Raster.Dispose());

        private static SKImage SampleKept(Raster raster, DrawnCopy copy)
        {
            var image = SoftwareDrawing.Sample(raster.Image, copy);
            raster.Key.Item1.KeepCopy(raster.Key.Item2, copy, image);
            return image;
        }
    }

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
