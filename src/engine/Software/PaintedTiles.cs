using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// The tiles of a raster that hold paint, each widened by the texel that smooth sampling reaches beyond its edge. A
/// pixel whose sample falls in any other tile is drawn fully clear, which leaves the pixel below it as it was; so a
/// turned raster may be clipped to its painted tiles, and the drawing library spends nothing on its empty corners.
/// </summary>
internal sealed class PaintedTiles
{
    /// <summary>Texels along a tile's side: smaller tiles fit the paint closer, but make more rectangles to clip to.</summary>
    internal const int Side = 8;

    // Clipping costs more than it saves where nearly every tile is painted.
    private const float MostWorthClipping = 0.9f;

    private readonly bool[] painted;
    private readonly int columns;
    private readonly int rows;

    private PaintedTiles(int columns, int rows, bool[] painted)
    {
        this.columns = columns;
        this.rows = rows;
        this.painted = painted;
        Share = painted.Count(tile => tile) / (float)Math.Max(1, painted.Length);
    }

    /// <summary>The share of the tiles that hold paint.</summary>
    public float Share { get; }

    /// <summary>Finds the painted tiles of a raster of four bytes a pixel with alpha last, or takes all as painted.</summary>
    public static PaintedTiles Of(SKImage image)
    {
        var (width, height) = (image.Width, image.Height);
        var (columns, rows) = ((width + Side - 1) / Side, (height + Side - 1) / Side);
        var painted = new bool[columns * rows];
        using var pixels = image.PeekPixels();
        if (pixels is not { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 })
        {
            Array.Fill(painted, true);
            return new PaintedTiles(columns, rows, painted);
        }

        var bytes = pixels.GetPixelSpan();
        var inRow = new bool[columns];
        for (var y = 0; y < height; y++)
        {
            Array.Clear(inRow);
            var line = bytes.Slice(y * pixels.RowBytes, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (line[(x * 4) + 3] != 0)
                {
                    MarkReached(inRow, x);
                }
            }

            for (var column = 0; column < columns; column++)
            {
                if (inRow[column])
                {
                    foreach (var row in Reaching(y, rows))
                    {
                        painted[(row * columns) + column] = true;
                    }
                }
            }
        }

        return new PaintedTiles(columns, rows, painted);
    }

    /// <summary>
    /// Whether a tile holds paint in the box of tiles between two places in texels, clamped to the raster: the samples
    /// of a straight run of pixels between them fall in no other tile.
    /// </summary>
    public bool AnyBetween(float u0, float v0, float u1, float v1)
    {
        var (first, last) = (Column(Math.Min(u0, u1)), Column(Math.Max(u0, u1)));
        var (top, bottom) = (Row(Math.Min(v0, v1)), Row(Math.Max(v0, v1)));
        for (var row = top; row <= bottom; row++)
        {
            for (var column = first; column <= last; column++)
            {
                if (painted[(row * columns) + column])
                {
                    return true;
                }
            }
        }

        return false;

        int Column(float u) => Math.Clamp((int)MathF.Floor(u / Side), 0, columns - 1);
        int Row(float v) => Math.Clamp((int)MathF.Floor(v / Side), 0, rows - 1);
    }

    /// <summary>
    /// The device's pixels that drawing the raster may change, as whole pixels around the painted tiles, or null where
    /// clipping is not worth it.
    /// </summary>
    /// <param name="toDevice">From the raster's texels to the device's pixels.</param>
    public SKRegion? Reach(SKMatrix toDevice)
    {
        if (Share >= MostWorthClipping)
        {
            return null;
        }

        // A run of painted tiles in a row becomes one rectangle.
        var runs = new List<SKRectI>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (!painted[(row * columns) + column])
                {
                    continue;
                }

                var first = column;
                while (column + 1 < columns && painted[(row * columns) + column + 1])
                {
                    column++;
                }

                var texels = SKRect.Create(first * Side, row * Side, (column + 1 - first) * Side, Side);

                // The pixel beyond keeps a rounding of the mapping from cutting off an edge.
                runs.Add(SKRectI.Inflate(SKRectI.Ceiling(toDevice.MapRect(texels), outwards: true), 1, 1));
            }
        }

        var reach = new SKRegion();
        reach.SetRects(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(runs));
        return reach;
    }

    // A texel is sampled from its own tile and from the neighbour whose edge it borders.
    private static void MarkReached(bool[] tiles, int x)
    {
        var tile = x / Side;
        tiles[tile] = true;
        if (x % Side == 0 && tile > 0)
        {
            tiles[tile - 1] = true;
        }
        else if (x % Side == Side - 1 && tile + 1 < tiles.Length)
        {
            tiles[tile + 1] = true;
        }
    }

    private static IEnumerable<int> Reaching(int y, int rows)
    {
        var row = y / Side;
        yield return row;
        if (y % Side == 0 && row > 0)
        {
            yield return row - 1;
        }
        else if (y % Side == Side - 1 && row + 1 < rows)
        {
            yield return row + 1;
        }
    }
}
