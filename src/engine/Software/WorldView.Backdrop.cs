using SkiaSharp;

namespace Qingya.Engine;

public sealed partial class WorldView
{
    /// <summary>
    /// What the view shows behind or in front of the figures on the processor's path, painted once for each view of the
    /// camera and copied after that, since on the processor the landscape's layers cost several times what one copy
    /// does. Only the rows that hold paint are kept.
    /// </summary>
    private sealed class Backdrop : IDisposable
    {
        private SKImage? image;
        private SKPointI at;
        private (int View, SKMatrix Matrix) paintedFor;

        // Whether the landscape's pictures are still kept from the last painting, which alone needed them: 18 MiB of
        // rasters for a window of 1280 × 1400. They go with the frame after the first that copies the painting, so a
        // camera that moves, painting again each frame, keeps them until it stops.
        private bool keepsPictures;

        /// <summary>Draws the painting kept for this view, painting it again first when the view or matrix changed.</summary>
        /// <param name="box">The view's box, which the painting is cut to.</param>
        /// <param name="view">A digest of everything that the painting depends on besides the canvas's matrix.</param>
        /// <param name="paint">Paints it in the view's coordinates.</param>
        /// <returns>False when it drew nothing, and the landscape is to be painted directly.</returns>
        public bool TryDraw(SKCanvas canvas, SKRect box, int view, Action<SKCanvas> paint)
        {
            var matrix = canvas.TotalMatrix;

            // A canvas that draws nothing is a dry run looking for the pictures it lacks: what it paints must not be kept.
            // It asks for the landscape only if the frame will paint it again; the copy kept needs none of its pictures,
            // which the sweep after the first copy lets go of since no frame draws them.
            if (canvas is DryRun)
            {
                return paintedFor == (view, matrix);
            }

            if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
            {
                return false;
            }

            if (paintedFor != (view, matrix))
            {
                Repaint(box, matrix, paint);
                (paintedFor, keepsPictures) = ((view, matrix), true);
            }
            else if (keepsPictures)
            {
                keepsPictures = false;
                Stage.Current.SweepPicturesSoon();
            }

            if (image is not null)
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default);
                canvas.Restore();
            }

            return true;
        }

        /// <summary>
        /// The pixels of the device that the next drawing for this view and matrix fills with opaque paint: those of
        /// the copy kept, when it covers its rows whole; none when it must be painted again first.
        /// </summary>
        public SKRectI OpaqueArea(int view, SKMatrix matrix) =>
            paintedFor == (view, matrix) && image is { AlphaType: SKAlphaType.Opaque } copy
                && matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 }
                ? SKRectI.Create(at.X, at.Y, copy.Width, copy.Height)
                : SKRectI.Empty;

        public void Dispose()
        {
            image?.Dispose();
            image = null;
        }

        private void Repaint(SKRect box, SKMatrix matrix, Action<SKCanvas> paint)
        {
            Dispose();
            var device = SKRectI.Ceiling(matrix.MapRect(box), outwards: true);
            using var bitmap = new SKBitmap(new SKImageInfo(device.Width, device.Height));
            using (var painting = new SKCanvas(bitmap))
            {
                painting.Clear();
                painting.Translate(-device.Left, -device.Top);
                painting.Concat(matrix);
                painting.ClipRect(box);
                paint(painting);
            }

            var (top, bottom) = PaintedRows(bitmap);
            if (top < bottom)
            {
                using var rows = new SKBitmap();
                bitmap.ExtractSubset(rows, new SKRectI(0, top, device.Width, bottom));

                // A landscape that covers its rows whole is copied over what lies under it, not blended with it.
                var info = IsOpaque(rows) ? rows.Info.WithAlphaType(SKAlphaType.Opaque) : rows.Info;
                image = SKImage.FromPixelCopy(info, rows.GetPixels(), rows.RowBytes);
                at = new SKPointI(device.Left, device.Top + top);
            }
        }

        private static (int Top, int Bottom) PaintedRows(SKBitmap bitmap)
        {
            var top = 0;
            while (top < bitmap.Height && !IsPainted(bitmap, top))
            {
                top++;
            }

            var bottom = bitmap.Height;
            while (bottom > top && !IsPainted(bitmap, bottom - 1))
            {
                bottom--;
            }

            return (top, bottom);
        }

        private static bool IsOpaque(SKBitmap bitmap)
        {
            var pixels = bitmap.GetPixelSpan();
            for (var row = 0; row < bitmap.Height; row++)
            {
                var line = pixels.Slice(row * bitmap.RowBytes, bitmap.Width * 4);
                for (var alpha = 3; alpha < line.Length; alpha += 4)
                {
                    if (line[alpha] != 255)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        private static bool IsPainted(SKBitmap bitmap, int row)
        {
            var line = bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, bitmap.Width * 4);
            for (var alpha = 3; alpha < line.Length; alpha += 4)
            {
                if (line[alpha] != 0)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
