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

    private readonly Lock gate = new();
    private readonly Dictionary<(Sprite, SKSizeI), LinkedListNode<Raster>> index = [];
    private readonly LinkedList<Raster> byRecency = [];
    private long frame;
    private bool sweepDue;
    private long madeSinceRelease;
    private int copiesDrawn;

    /// <summary>The size of the pixels now kept.</summary>
    public long Bytes { get; private set; }

    /// <summary>How many times memory was let go: rasters by a sweep, or what the drawing library kept.</summary>
    public int Releases { get; private set; }

    /// <summary>How many times a sprite had to be rasterised.</summary>
    public int Misses { get; private set; }

    /// <summary>How many times a frame copied the pixels of a picture sampled ahead, instead of sampling it.</summary>
    public int CopiesDrawn => copiesDrawn;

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

        (Sprite Sprite, SKSizeI Pixels)[] missing;
        List<(Raster Raster, Sprite.DrawnCopy Copy)> toCopy = [];
        lock (gate)
        {
            missing = [.. noted.Wanted.Distinct().Where(key => !index.ContainsKey(key))];

            // Those of rasters kept already are sampled from them, held until then.
            foreach (var (key, copy) in noted.Copies.DistinctBy(wanted => wanted.Key))
            {
                if (index.TryGetValue(key, out var node) && !node.Value.IsCopied)
                {
                    toCopy.Add((node.Value.Share(), copy));
                }
            }
        }

        var copyOf = noted.Copies.DistinctBy(wanted => wanted.Key)
            .ToDictionary(wanted => wanted.Key, wanted => wanted.Copy);
        Action[] putOff = [.. noted.PutOff.DistinctBy(work => work.Key).Select(work => work.Make)];
        if (missing.Length + putOff.Length + toCopy.Count < WorthSharing)
        {
            toCopy.ForEach(kept => kept.Raster.Dispose());
            return;
        }

        // The largest first, so that no thread is left with a large one when the others have finished: what was put
        // off, as a dialog's shaded box, costs more than most pictures, which are mostly read back from the disk. A
        // picture sampled for the frame is sampled on the thread that made its raster, straight after.
        var made = new SKImage?[missing.Length];
        var sampled = new SKImage?[missing.Length];
        var copied = new SKImage?[toCopy.Count];
        void Make(int i)
        {
            var (sprite, pixels) = missing[i];
            var isCopied = copyOf.TryGetValue(missing[i], out var copy);

            // The pixels that the frame copies, read back, are all that it needs: the raster waits until a frame draws
            // the picture elsewhere, as the map's chart read back took longer than all the creatures beside it.
            if (isCopied && sprite.ReadCopy(pixels, copy) is { } read)
            {
                sampled[i] = read;
                return;
            }

            made[i] = sprite.Rasterise(pixels);
            if (isCopied && !Raster.IsRimClear(made[i]!))
            {
                sampled[i] = SoftwareDrawing.Sample(made[i]!, copy);
                sprite.KeepCopy(pixels, copy, sampled[i]!);
            }
        }

        SKImage SampleKept(Raster raster, Sprite.DrawnCopy copy)
        {
            var image = SoftwareDrawing.Sample(raster.Image, copy);
            raster.Key.Item1.KeepCopy(raster.Key.Item2, copy, image);
            return image;
        }

        var work = putOff
            .Concat(toCopy.Index().Select(kept => (Action)(() => copied[kept.Index] =
                kept.Item.Raster.HasClearRim ? null : SampleKept(kept.Item.Raster, kept.Item.Copy))))
            .Concat(Enumerable.Range(0, missing.Length)
                .OrderByDescending(i => (long)missing[i].Pixels.Width * missing[i].Pixels.Height)
                .Select(i => (Action)(() => Make(i))));
        Parallel.ForEach(
            Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), threads, make => Attempt(make));

        lock (gate)
        {
            foreach (var (i, key) in missing.Index())
            {
                if ((made[i] is null && sampled[i] is null) || index.ContainsKey(key))
                {
                    made[i]?.Dispose();
                    sampled[i]?.Dispose();
                    continue;
                }

                var raster = made[i] is { } image ? new Raster(key, image) : Raster.Later(key);
                var node = byRecency.AddFirst(raster);
                raster.LastFrame = frame;
                index.Add(key, node);
                Bytes += raster.Bytes;
                madeSinceRelease += made[i] is null ? 0 : raster.Bytes;
                Misses++;
                if (sampled[i] is { } copy)
                {
                    KeepCopy(node.Value, copyOf[key], copy);
                }
            }

            foreach (var (i, (raster, copy)) in toCopy.Index())
            {
                if (copied[i] is { } image)
                {
                    KeepCopy(raster, copy, image);
                }

                raster.Dispose();
            }

            Trim();
        }
    }

    // Counted against the budget while its raster is kept; a raster let go of meanwhile frees it with itself.
    private void KeepCopy(Raster raster, Sprite.DrawnCopy copy, SKImage image)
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

    /// <summary>A raster's pixels sampled as a frame draws them on the device.</summary>
    private sealed record Copy(Sprite.DrawnCopy Drawn, SKImage Image);

    /// <summary>What a dry run asked for.</summary>
    private sealed record Noted(
        List<(Sprite, SKSizeI)> Wanted,
        List<Sprite> Unsized,
        List<(object Key, Action Make)> PutOff,
        List<((Sprite, SKSizeI) Key, Sprite.DrawnCopy Copy)> Copies);

    /// <summary>An image that is freed when the cache and every borrower have let go of it.</summary>
    internal sealed class Raster : IDisposable
    {
        // What a smoothed edge of a draw at half the raster's size or more samples: the edge pixel's centre lies within
        // a texel of the edge, and smooth sampling reaches one more.
        private const int Rim = 2;

        private readonly (Sprite, SKSizeI) key;
        private readonly Lock gate = new();
        private volatile SKImage? image;
        private int holders = 1;
        private bool? clearRim;
        private Dictionary<int, SKImage>? filtered;

        // Set once, and read by frames on other threads without the cache's lock: a frame may be drawing it meanwhile.
        private volatile Copy? copy;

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

        /// <summary>Whether the two outermost rings of texels are clear, found when first asked for.</summary>
        public bool HasClearRim => clearRim ??= IsRimClear(Image);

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

        /// <summary>
        /// The pixels sampled for a frame that draws the raster where the copy was asked for, and where they go, if
        /// they cover all that the clip leaves of it.
        /// </summary>
        public (SKImage Image, SKPointI At)? Copied(Sprite.DrawnCopy wanted, SKRectI clip)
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
        public long KeepCopy(Sprite.DrawnCopy wanted, SKImage image)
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

        public Raster Share()
        {
            Interlocked.Increment(ref holders);
            return this;
        }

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
