using System.Collections.Concurrent;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Keeps rasterised sprites within a budget of bytes, dropping the one unused for longest.</summary>
public sealed class RasterCache(long budget)
{
    // The drawing library keeps every result of the filters in the art for as long as the art lives, though none is
    // ever used again: a raster is made once. So its caches are emptied after a sweep, and after this much was made.
    private const long MadeBeforeRelease = 16L * 1024 * 1024;

    // Left for the frame itself: a dry run that finds a single picture gains nothing from another thread.
    private const int WorthSharing = 2;

    // What a dry run on this thread has asked for; the games of one process share the cache, each on its thread.
    [ThreadStatic]
    private static List<(Sprite, SKSizeI)>? wanted;

    [ThreadStatic]
    private static List<Sprite>? unsized;

    [ThreadStatic]
    private static List<(object Key, Action Make)>? putOff;

    private readonly Lock gate = new();
    private readonly Dictionary<(Sprite, SKSizeI), LinkedListNode<Raster>> index = [];
    private readonly LinkedList<Raster> byRecency = [];
    private long frame;
    private bool sweepDue;
    private long madeSinceRelease;

    /// <summary>The size of the pixels now kept.</summary>
    public long Bytes { get; private set; }

    /// <summary>How many times memory was let go: rasters by a sweep, or what the drawing library kept.</summary>
    public int Releases { get; private set; }

    /// <summary>How many times a sprite had to be rasterised.</summary>
    public int Misses { get; private set; }

    /// <summary>The raster stays valid until the borrower disposes it, even if it is evicted meanwhile.</summary>
    internal Raster Borrow(Sprite sprite, SKSizeI pixels)
    {
        lock (gate)
        {
            if (index.TryGetValue((sprite, pixels), out var node))
            {
                byRecency.Remove(node);
            }
            else
            {
                node = new(new Raster((sprite, pixels), sprite.Rasterise(pixels)));
                index.Add(node.Value.Key, node);
                Bytes += node.Value.Bytes;
                madeSinceRelease += node.Value.Bytes;
                Misses++;
            }

            byRecency.AddFirst(node);
            node.Value.LastFrame = frame;
            var borrowed = node.Value.Share();
            Trim();
            return borrowed;
        }
    }

    /// <summary>The raster with the colours of a step of a filter, made the first time it is asked for.</summary>
    /// <remarks>Kept with the raster, so that it counts against the budget and goes when the raster goes.</remarks>
    internal SKImage Filtered(Raster raster, int step, Func<SKImage, int, SKImage> make)
    {
        lock (gate)
        {
            if (raster.Filtered(step) is { } kept)
            {
                return kept;
            }

            var made = make(raster.Image, step);
            var bytes = raster.Keep(step, made);
            // A raster already let go of is freed with its copy when its borrowers are done.
            if (index.TryGetValue(raster.Key, out var node) && node.Value == raster)
            {
                Bytes += bytes;
                madeSinceRelease += bytes;
                Trim();
            }

            return made;
        }
    }

    /// <summary>
    /// Runs a dry drawing that notes the pictures it would need instead of drawing them, and then makes the missing ones
    /// side by side: first those whose size is not known yet, which must be parsed, then their rasters and whatever
    /// else the drawing put off (<see cref="Defers"/>). A screen that has just opened shows many
    /// pictures for the first time; made in turn, each would wait for all those before it.
    /// </summary>
    public void Prepare(Action dryRun)
    {
        // Up to half the cores: a screen of new creatures parses a drawing for each, some 10 ms apiece, and the map with
        // seventeen never drawn opened in 107-121 ms on four threads, 93-95 on eight; the parser allocates much, so more
        // gain little.
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 8) };
        var noted = Note(dryRun);
        if (noted.Unsized.Count > 0)
        {
            Parallel.ForEach(noted.Unsized.Distinct(), threads, sprite => Attempt(() => _ = sprite.Size));

            // Drawn with stand-in sizes, the first run asked for rasters of the wrong sizes.
            noted = Note(dryRun);
        }

        (Sprite Sprite, SKSizeI Pixels)[] missing;
        lock (gate)
        {
            missing = [.. noted.Wanted.Distinct().Where(key => !index.ContainsKey(key))];
        }

        Action[] putOff = [.. noted.PutOff.DistinctBy(work => work.Key).Select(work => work.Make)];
        if (missing.Length + putOff.Length < WorthSharing)
        {
            return;
        }

        // The largest first, so that no thread is left with a large one when the others have finished: what was put
        // off, as a dialog's shaded box, costs more than most pictures, which are mostly read back from the disk.
        var made = new SKImage?[missing.Length];
        var work = putOff.Concat(Enumerable.Range(0, missing.Length)
            .OrderByDescending(i => (long)missing[i].Pixels.Width * missing[i].Pixels.Height)
            .Select(i => (Action)(() => made[i] = missing[i].Sprite.Rasterise(missing[i].Pixels))));
        Parallel.ForEach(
            Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), threads, make => Attempt(make));

        lock (gate)
        {
            foreach (var (i, key) in missing.Index())
            {
                if (made[i] is not { } image)
                {
                    continue;
                }

                if (index.ContainsKey(key))
                {
                    image.Dispose();
                    continue;
                }

                var node = byRecency.AddFirst(new Raster(key, image) { LastFrame = frame });
                index.Add(key, node);
                Bytes += node.Value.Bytes;
                madeSinceRelease += node.Value.Bytes;
                Misses++;
            }

            Trim();
        }
    }

    /// <summary>Asks that the rasters left undrawn by the next frame be dropped, as when a screen has closed.</summary>
    /// <remarks>What a closed screen showed would otherwise stay until the budget pushes it out.</remarks>
    public void SweepAfterNextFrame()
    {
        lock (gate)
        {
            sweepDue = true;
        }
    }

    /// <summary>Marks a frame as drawn, and drops what it did not draw if a sweep was asked for.</summary>
    public void EndFrame()
    {
        lock (gate)
        {
            var releases = sweepDue || madeSinceRelease >= MadeBeforeRelease;
            // The shaded boxes of a closed screen go with its pictures, and so does the memory its pictures were sampled in.
            BoxSkin.EndFrame(sweepDue);
            Resampler.EndFrame(sweepDue);
            if (sweepDue)
            {
                sweepDue = false;
                HashSet<Sprite> undrawn = [];
                while (byRecency.Last is { Value: var oldest } && oldest.LastFrame < frame)
                {
                    undrawn.Add(oldest.Key.Item1);
                    Evict(oldest);
                }

                // A picture left with no raster goes with its drawing too.
                undrawn.ExceptWith(index.Keys.Select(key => key.Item1));
                foreach (var sprite in undrawn)
                {
                    sprite.LetGoOfDrawing();
                }
            }

            if (releases)
            {
                // The filters' results and the library's other caches go, but not the glyphs: their cache is small and
                // bounded, and without it the next screen's first frame would draw every glyph on the screen again.
                SKGraphics.PurgeResourceCache();
                madeSinceRelease = 0;
                Releases++;
            }

            frame++;
        }
    }

    /// <summary>True while a dry run on this thread notes what it would draw, rather than drawing.</summary>
    internal static bool Notes(Sprite sprite, SKSizeI pixels)
    {
        wanted?.Add((sprite, pixels));
        return wanted is not null;
    }

    /// <summary>True while a dry run on this thread notes the pictures whose size is still to be found.</summary>
    internal static bool PutsOff(Sprite sprite)
    {
        unsized?.Add(sprite);
        return unsized is not null;
    }

    /// <summary>
    /// True while a dry run on this thread puts off other costly drawing to be done side by side with the rasters; the
    /// work, once for each key, must keep what it makes where the frame will find it.
    /// </summary>
    internal static bool Defers(object key, Action make)
    {
        putOff?.Add((key, make));
        return putOff is not null;
    }

    private static (List<(Sprite, SKSizeI)> Wanted, List<Sprite> Unsized, List<(object Key, Action Make)> PutOff) Note(
        Action dryRun)
    {
        List<(Sprite, SKSizeI)> asked = wanted = [];
        List<Sprite> toSize = unsized = [];
        List<(object, Action)> work = putOff = [];
        try
        {
            dryRun();
        }
        finally
        {
            (wanted, unsized, putOff) = (null, null, null);
        }

        return (asked, toSize, work);
    }

    // A fault is left to the frame, which reports it as it would have without the dry run.
    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
        }
    }

    private void Trim()
    {
        while (Bytes > budget && byRecency.Last is { Value: var oldest })
        {
            Evict(oldest);
        }
    }

    private void Evict(Raster oldest)
    {
        byRecency.RemoveLast();
        index.Remove(oldest.Key);
        Bytes -= oldest.Bytes;
        oldest.Dispose();
    }

    /// <summary>An image that is freed when the cache and every borrower have let go of it.</summary>
    internal sealed class Raster((Sprite, SKSizeI) key, SKImage image) : IDisposable
    {
        // What a smoothed edge of a draw at half the raster's size or more samples: the edge pixel's centre lies within
        // a texel of the edge, and smooth sampling reaches one more.
        private const int Rim = 2;

        private int holders = 1;
        private PaintedTiles? painted;
        private bool? clearRim;
        private Dictionary<int, SKImage>? filtered;

        public (Sprite, SKSizeI) Key => key;

        public SKImage Image => image;

        /// <summary>Where the raster holds paint, found when first asked for.</summary>
        public PaintedTiles Painted => painted ??= PaintedTiles.Of(image);

        /// <summary>Whether the two outermost rings of texels are clear, found when first asked for.</summary>
        public bool HasClearRim => clearRim ??= IsRimClear(image);

        /// <summary>The size of its pixels, with those of its filtered copies.</summary>
        public long Bytes { get; private set; } = image.Info.BytesSize64;

        /// <summary>The last frame that drew it.</summary>
        public long LastFrame { get; set; }

        public SKImage? Filtered(int step) => filtered?.GetValueOrDefault(step);

        /// <returns>The bytes that the copy adds.</returns>
        public long Keep(int step, SKImage copy)
        {
            (filtered ??= []).Add(step, copy);
            Bytes += copy.Info.BytesSize64;
            return copy.Info.BytesSize64;
        }

        public Raster Share()
        {
            Interlocked.Increment(ref holders);
            return this;
        }

        private static bool IsRimClear(SKImage image)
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

        public void Dispose()
        {
            if (Interlocked.Decrement(ref holders) == 0)
            {
                image.Dispose();
                foreach (var copy in filtered?.Values ?? Enumerable.Empty<SKImage>())
                {
                    copy.Dispose();
                }
            }
        }
    }
}
