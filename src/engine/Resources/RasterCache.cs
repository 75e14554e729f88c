using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Keeps rasterised sprites within a budget of bytes, dropping the one unused for longest.</summary>
public sealed class RasterCache(long budget)
{
    private readonly Lock gate = new();
    private readonly Dictionary<(Sprite, SKSizeI), LinkedListNode<Raster>> index = [];
    private readonly LinkedList<Raster> byRecency = [];

    /// <summary>The size of the pixels now kept.</summary>
    public long Bytes { get; private set; }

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
                Misses++;
            }

            byRecency.AddFirst(node);
            var borrowed = node.Value.Share();
            Trim();
            return borrowed;
        }
    }

    private void Trim()
    {
        while (Bytes > budget && byRecency.Last is { Value: var oldest })
        {
            byRecency.RemoveLast();
            index.Remove(oldest.Key);
            Bytes -= oldest.Bytes;
            oldest.Dispose();
        }
    }

    /// <summary>An image that is freed when the cache and every borrower have let go of it.</summary>
    internal sealed class Raster((Sprite, SKSizeI) key, SKImage image) : IDisposable
    {
        private int holders = 1;

        public (Sprite, SKSizeI) Key => key;

        public SKImage Image => image;

        public long Bytes { get; } = image.Info.BytesSize64;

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
