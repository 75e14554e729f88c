using System.Collections.Concurrent;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Keeps rasterised sprites within a budget of bytes, dropping the one unused for longest.</summary>
public sealed partial class RasterCache(long budget)
{
    // The drawing library keeps every result of the filters in the art for as long as the art lives, though none is
    // ever used again: a raster is made once. So its caches are emptied after a sweep, and after this much was made.
    private const long MadeBeforeRelease = 16L * 1024 * 1024;

    // Left for the frame itself: a dry run that finds a single picture gains nothing from another thread.
    private const int WorthSharing = 2;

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
    /// else the drawing put off (<see cref="DryRun.PutOff"/>). A screen that has just opened shows many
    /// pictures for the first time; made in turn, each would wait for all those before it.
    /// </summary>
    /// <param name="dryRun">Draws the frame on a new dry run, and returns it; it may be asked twice.</param>
    public void Prepare(Func<DryRun> dryRun)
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

        // The drawn copies of large pictures that the processor's path noted, made beside the rasters; the graphics
        // card's path notes none.
        (Sprite Sprite, SKSizeI Pixels)[] missing;
        CopiesAhead copies;
        lock (gate)
        {
            missing = [.. noted.Wanted.Distinct().Where(key => !index.ContainsKey(key))];
            copies = new CopiesAhead(this, noted.Copies, missing);
        }

        Action[] putOff = [.. noted.PutOff.DistinctBy(work => work.Key).Select(work => work.Make)];
        if (missing.Length + putOff.Length + copies.FromKept.Count < WorthSharing)
        {
            copies.LetGo();
            return;
        }

        // The largest first, so that no thread is left with a large one when the others have finished: what was put
        // off, as a dialog's shaded box, costs more than most pictures, which are mostly read back from the disk.
        var made = new SKImage?[missing.Length];
        void Make(int i)
        {
            if (copies.ReadBack(i))
            {
                return;
            }

            var (sprite, pixels) = missing[i];
            made[i] = sprite.Rasterise(pixels);
            copies.Sample(i, made[i]!);
        }

        var work = putOff
            .Concat(copies.FromKept)
            .Concat(Enumerable.Range(0, missing.Length)
                .OrderByDescending(i => (long)missing[i].Pixels.Width * missing[i].Pixels.Height)
                .Select(i => (Action)(() => Make(i))));
        Parallel.ForEach(
            Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), threads, make => Attempt(make));

        lock (gate)
        {
            foreach (var (i, key) in missing.Index())
            {
                if ((made[i] is null && !copies.IsSampled(i)) || index.ContainsKey(key))
                {
                    made[i]?.Dispose();
                    copies.Drop(i);
                    continue;
                }

                // One whose drawn copy alone was read back makes its pixels when a frame first asks for them.
                var raster = made[i] is { } image ? new Raster(key, image) : Raster.Later(key);
                var node = byRecency.AddFirst(raster);
                raster.LastFrame = frame;
                index.Add(key, node);
                Bytes += raster.Bytes;
                madeSinceRelease += made[i] is null ? 0 : raster.Bytes;
                Misses++;
                copies.Keep(i, raster);
            }

            copies.KeepFromKept();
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

    private static Noted Note(Func<DryRun> dryRun)
    {
        using var dry = dryRun();
        return new Noted(dry.Wanted, dry.Unsized, dry.PutOff, dry.Copies);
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

    /// <summary>What a dry run asked for.</summary>
    private sealed record Noted(
        List<(Sprite, SKSizeI)> Wanted,
        List<Sprite> Unsized,
        List<(object Key, Action Make)> PutOff,
        List<((Sprite, SKSizeI) Key, DrawnCopy Copy)> Copies);

    /// <summary>An image that is freed when the cache and every borrower have let go of it.</summary>
    internal sealed partial class Raster : IDisposable
    {
        private readonly (Sprite, SKSizeI) key;
        private readonly Lock gate = new();
        private volatile SKImage? image;
        private int holders = 1;
        private Dictionary<int, SKImage>? filtered;

        public Raster((Sprite, SKSizeI) key, SKImage image)
        {
            this.key = key;
            this.image = image;
            Bytes = image.Info.BytesSize64;
        }

        // Counted whole meanwhile, since a frame may ask for the pixels at any time without the cache knowing.
        private Raster((Sprite, SKSizeI) key)
        {
            this.key = key;
            Bytes = (long)key.Item2.Width * key.Item2.Height * 4;
        }

        public (Sprite, SKSizeI) Key => key;

        /// <summary>The pixels, made when first asked for if the raster was kept for its copy alone.</summary>
        public SKImage Image
        {
            get
            {
                if (image is { } made)
                {
                    return made;
                }

                lock (gate)
                {
                    return image ??= key.Item1.Rasterise(key.Item2);
                }
            }
        }

        /// <summary>The size of its pixels, with those of its filtered copies.</summary>
        public long Bytes { get; private set; }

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

        public void Dispose()
        {
            if (Interlocked.Decrement(ref holders) == 0)
            {
                image?.Dispose();
                copy?.Image.Dispose();
                copy = null;
                foreach (var copy in filtered?.Values ?? Enumerable.Empty<SKImage>())
                {
                    copy.Dispose();
                }
            }
        }
    }
}
