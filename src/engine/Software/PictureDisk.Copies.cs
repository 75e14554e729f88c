using SkiaSharp;

namespace Qingya.Engine;

/// <summary>What the picture cache keeps for the processor's drawn copies: a large picture's pixels for one place.</summary>
public sealed partial class PictureDisk
{
    internal sealed partial class Entry
    {
        /// <summary>
        /// The pixels that a raster of it covers where a frame draws it, as the processor's path samples them for a
        /// large picture, read back if they were kept for that very place.
        /// </summary>
        public SKImage? Copy(SKSizeI pixels, DrawnCopy copy) => Read(CopyName(pixels, copy), copy.Bounds.Size);

        public void KeepCopy(SKSizeI pixels, DrawnCopy copy, SKImage image) => Keep(CopyName(pixels, copy), image);

        // By the place on the device that the copy was sampled for, to the bit, and the pixels it covers there.
        private static Func<string, string> CopyName(SKSizeI pixels, DrawnCopy copy)
        {
            var (device, bounds) = (copy.Device, copy.Bounds);
            var place = Hash(string.Join(' ', new[] { device.Left, device.Top, device.Right, device.Bottom }
                    .Select(BitConverter.SingleToInt32Bits)
                    .Concat([bounds.Left, bounds.Top, bounds.Right, bounds.Bottom])))[..16];
            return named => $"{named}-{pixels.Width}x{pixels.Height}-at-{place}{RasterExtension}";
        }
    }
}
