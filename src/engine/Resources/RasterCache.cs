using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Keeps rasterised sprites within a budget of bytes, dropping the one unused for longest.</summary>
public sealed class RasterCache(long budget)
{
    // The drawing library keeps every result of the filters in the art for as long as the art lives, though none is
    // ever used again: a raster is made once. So its caches are emptied after a sweep, and after this much was made.
    private const long MadeBeforeRelease = 16L * 1024 * 1024;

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
            if (sweepDue)
            {
                sweepDue = false;
                while (byRecency.Last is { Value: var oldest } && oldest.LastFrame < frame)
                {
                    Evict(oldest);
                }
            }

            if (releases)
            {
                // The glyphs go too, since the library empties its caches only together; the next frame redraws them.
                SKGraphics.PurgeAllCaches();
                madeSinceRelease = 0;
                Releases++;
            }

            frame++;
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
        private int holders = 1;

        public (Sprite, SKSizeI) Key => key;

        public SKImage Image => image;

        public long Bytes { get; } = image.Info.BytesSize64;

        /// <summary>The last frame that drew it.</summary>
        public long LastFrame { get; set; }

        public Raster Share()
        {
            Interlocked.Increment(ref holders);
            return this;
        }

        public void Dispose()
        {
            if (Interlocked.Decrement(ref holders) == 0)
            {
                image.Dispose();
            }
        }
    }
}
