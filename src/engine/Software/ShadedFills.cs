using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// Shaded boxes on the processor's path, painted once at the size they have on the screen and copied after that. On
/// the processor a shaded fill costs some twenty times what copying its pixels does, and a box keeps its size from
/// frame to frame.
/// </summary>
internal sealed class ShadedFills(long budget)
{
    // Positions between pixels are kept to this fraction, so that a box that moves by a hair makes no new picture.
    private const float Steps = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<Key, LinkedListNode<Entry>> index = [];
    private readonly LinkedList<Entry> byRecency = [];
    private long bytes;
    private long frame;

    /// <summary>The size of the pixels now kept.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
            {
                return bytes;
            }
        }
    }

    /// <summary>Draws the box from its kept painting, unless the canvas turns it or it is too large to keep.</summary>
    /// <param name="paint">
    /// Fills the box at (0, 0) with its shading, on a canvas that maps it to the screen: a <see cref="Brush"/> fill of a
    /// colour and a shader that changes only from top to bottom, which are all of it that is kept.
    /// </param>
    /// <returns>False when it drew nothing, and the box is to be filled directly.</returns>
    public bool TryDraw(SKCanvas canvas, SKRect box, float radius, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var device = matrix.MapRect(box);
        var pixels = new SKSizeI((int)MathF.Ceiling(device.Width) + 2, (int)MathF.Ceiling(device.Height) + 2);
        // A box may take half the budget: a dialog as tall as the screen is the box that costs most to shade again.
        if (!IsScaleAndMove(matrix) || (long)pixels.Width * pixels.Height * 4 > budget / 2)
        {
            return false;
        }

        var (left, top) = (MathF.Floor(device.Left), MathF.Floor(device.Top));
        var key = new Key(
            paint.Shader,
            paint.Color,
            box.Size,
            radius,
            matrix.ScaleX,
            matrix.ScaleY,
            MathF.Round((device.Left - left) * Steps),
            MathF.Round((device.Top - top) * Steps));
        canvas.Save();
        canvas.ResetMatrix();

        // Copied under the lock, since another thread may drop the picture from the cache and free it.
        lock (gate)
        {
            // A dry run leaves a missing box to be painted beside the screen's pictures.
            var kept = Find(key);
            if (kept is null && canvas is DryRun dry)
            {
                dry.PutOff.Add((key, () => PaintAside(key, pixels)));
            }
            else
            {
                canvas.DrawImage(kept ?? Add(key, Paint(key, pixels, paint)), left - 1, top - 1, SKSamplingOptions.Default);
            }
        }

        canvas.Restore();
        return true;
    }

    // On another thread, with that thread's brush: the paint of the key's colour and shading.
    private void PaintAside(Key key, SKSizeI pixels)
    {
        var image = Paint(key, pixels, Brush.Fill(key.Color, key.Shader));
        lock (gate)
        {
            if (index.ContainsKey(key))
            {
                image.Dispose();
            }
            else
            {
                Add(key, image);
            }
        }
    }

    private static bool IsScaleAndMove(SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } && matrix.ScaleX > 0 && matrix.ScaleY > 0;

    // The shading changes only from top to bottom, so one column of it is shaded and the box is filled from that column:
    // a dialog as tall as the screen took 11 ms to shade pixel by pixel and takes under 2 this way. Only the smoothed
    // edge differs, as the column's colour is rounded before the edge's coverage is applied and the box is placed to a
    // sixteenth of a pixel: on the game's screens up to 45 levels on a few hundred pixels of the panels' rounded rims.
    private static SKImage Paint(Key key, SKSizeI pixels, SKPaint paint)
    {
        var toDevice = SKMatrix.CreateScaleTranslation(
            key.ScaleX, key.ScaleY, 1 + (key.Left / Steps), 1 + (key.Top / Steps));
        using var column = SKSurface.Create(new SKImageInfo(1, pixels.Height));
        column.Canvas.SetMatrix(toDevice);
        column.Canvas.DrawPaint(paint);
        using var shading = column.Snapshot();

        // Mapped back to the device's pixels, each row of the box takes the colour of its own row of the column.
        _ = toDevice.TryInvert(out var fromDevice);
        using var shader = shading.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Nearest), fromDevice);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        PixelPages.Ready(surface);
        surface.Canvas.SetMatrix(toDevice);
        surface.Canvas.DrawRoundRect(SKRect.Create(key.Size), key.Radius, key.Radius, fill);
        return surface.Snapshot();
    }

    /// <summary>Marks a frame as drawn and, when asked, drops the boxes that it did not draw.</summary>
    /// <remarks>As for the pictures: what a closed screen showed would otherwise stay until the budget pushes it out.</remarks>
    public void EndFrame(bool sweep)
    {
        lock (gate)
        {
            while (sweep && byRecency.Last is { Value.LastFrame: var drawn } oldest && drawn < frame)
            {
                Evict(oldest);
            }

            frame++;
        }
    }

    private SKImage? Find(Key key)
    {
        if (!index.TryGetValue(key, out var node))
        {
            return null;
        }

        byRecency.Remove(node);
        byRecency.AddFirst(node);
        node.Value.LastFrame = frame;
        return node.Value.Image;
    }

    private SKImage Add(Key key, SKImage image)
    {
        index[key] = byRecency.AddFirst(new Entry(key, image) { LastFrame = frame });
        bytes += image.Info.BytesSize64;
        while (bytes > budget && byRecency.Last is { } oldest && oldest.Value.Image != image)
        {
            Evict(oldest);
        }

        return image;
    }

    private void Evict(LinkedListNode<Entry> node)
    {
        byRecency.Remove(node);
        index.Remove(node.Value.Key);
        bytes -= node.Value.Image.Info.BytesSize64;
        node.Value.Image.Dispose();
    }

    private sealed class Entry(Key key, SKImage image)
    {
        public Key Key { get; } = key;

        public SKImage Image { get; } = image;

        public long LastFrame { get; set; }
    }

    private readonly record struct Key(
        SKShader? Shader, SKColor Color, SKSize Size, float Radius, float ScaleX, float ScaleY, float Left, float Top);
}
