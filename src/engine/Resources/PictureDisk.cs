using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// Keeps the finished rasters of pictures in a folder, by the art's content, so that a picture drawn once before
/// is shown again without parsing its drawing. Parsing a creature takes tens of milliseconds; reading it back, a tenth
/// of one.
/// </summary>
/// <remarks>
/// Only a help: a folder that cannot be read or written leaves every picture to be drawn from its source. Entries are
/// named by a hash of what the drawing as filled in is made of (its file, palette and emblem), beside a generation of
/// the code that draws, so none can go stale; the other generations are removed when a store opens the folder.
/// </remarks>
public sealed partial class PictureDisk
{
    private const string SizeExtension = ".size";
    private const string PartExtension = ".part";

    // A window of another size asks for other rasters, so a folder that has seen many sizes starts afresh.
    private const long MostBytes = 256L * 1024 * 1024;

    // A raster this large is packed in bands, which are unpacked side by side: unpacking the map's 3.6 MB took 5-6 ms
    // on one thread, longer than all the creatures' pictures beside it on the others.
    private const int BandedFrom = 1024 * 1024;
    private const int Bands = 8;

    // Pixels copied for writing and not written yet; beyond this a raster is simply not kept this time. It holds the
    // five layers of the largest landscape that a screen shows, which it asks for at once.
    private const long MostWaiting = 32L * 1024 * 1024;

    // The pixels as the screen takes them, premultiplied in the platform's order, packed the quickest way: unpacked in
    // less than half the time that a PNG takes to decode, for two fifths more room.
    private static readonly string RasterExtension = $".{SKImageInfo.PlatformColorType}.z";

    // A game that ended while writing leaves its part behind; one this old is nobody's any more.
    private static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    private readonly string folder;
    private readonly Lock gate = new();
    private Task written = Task.CompletedTask;
    private int hits;
    private long waiting;

    public PictureDisk(string parent)
    {
        var generation = Generation();
        folder = Path.Combine(parent, generation);
        _ = Task.Run(() => Tidy(parent, generation));
    }

    /// <summary>How many rasters were read back instead of drawn.</summary>
    public int Hits => hits;

    /// <summary>Completes when what has been handed over so far is on disk.</summary>
    public Task Written
    {
        get
        {
            lock (gate)
            {
                return written;
            }
        }
    }

    /// <summary>
    /// The entry of a picture, named when it is first used; the source gives all that the drawing as filled in is made
    /// of, or nothing for one that is missing.
    /// </summary>
    internal Entry For(string path, Func<string?> source) => new(this, path, source);

    private static string Generation()
    {
        // The code that turns a drawing into pixels: ours, the parser's and the rasteriser's.
        var builders = string.Join(
            ' ',
            new[] { typeof(PictureDisk), typeof(Svg.Skia.SKSvg), typeof(SKCanvas) }
                .Select(type => type.Assembly.ManifestModule.ModuleVersionId));
        return Hash(builders)[..16];
    }

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static void Tidy(string parent, string generation)
    {
        try
        {
            foreach (var old in new DirectoryInfo(parent).EnumerateDirectories().Where(dir => dir.Name != generation))
            {
                old.Delete(recursive: true);
            }

            var files = new DirectoryInfo(Path.Combine(parent, generation)).GetFiles();
            var tooMany = files.Sum(file => file.Length) > MostBytes;
            foreach (var file in files.Where(file => tooMany ||
                         (file.Extension == PartExtension && DateTime.UtcNow - file.LastWriteTimeUtc > AbandonedAfter)))
            {
                file.Delete();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another game may be tidying it too, or it does not exist yet.
        }
    }

    private bool Holds(string pattern)
    {
        try
        {
            return Directory.EnumerateFiles(folder, pattern).Any();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // Asked before reading, since most lookups of a new picture find nothing and a throw costs more than the question.
    private string? Locate(string name) => Path.Combine(folder, name) is var file && File.Exists(file) ? file : null;

    private byte[]? Read(string name)
    {
        try
        {
            return Locate(name) is { } file ? File.ReadAllBytes(file) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // One after another on a thread of their own, so that neither drawing nor the fight waits, and a screen full of new
    // pictures does not take every core.
    private void WriteLater(string name, Action<Stream> write, Action? then = null)
    {
        lock (gate)
        {
            written = written.ContinueWith(
                _ =>
                {
                    try
                    {
                        Write(name, write);
                    }
                    finally
                    {
                        then?.Invoke();
                    }
                },
                TaskScheduler.Default);
        }
    }

    // Written whole under another name and then renamed, so that no reader, in this game or another, sees half a file.
    private void Write(string name, Action<Stream> write)
    {
        string? temporary = null;
        try
        {
            Directory.CreateDirectory(folder);
            temporary = Path.Combine(folder, $"{name}.{Guid.NewGuid():N}{PartExtension}");
            using (var file = File.Create(temporary))
            {
                write(file);
            }

            File.Move(temporary, Path.Combine(folder, name), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk only means that the picture is drawn from its source next time too.
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string? file)
    {
        try
        {
            if (file is not null)
            {
                File.Delete(file);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Tidied away by a later game.
        }
    }

    /// <summary>What is kept of one picture: the size that it states, and rasters of it.</summary>
    internal sealed partial class Entry(PictureDisk disk, string path, Func<string?> source)
    {
        private readonly Lazy<string?> name = new(() => source() is { } made ? Hash(path + "\n" + made)[..32] : null);

        public SKSize? Size()
        {
            if (name.Value is not { } key || disk.Read(key + SizeExtension) is not { Length: 8 } bytes)
            {
                return null;
            }

            var size = new SKSize(BitConverter.ToSingle(bytes, 0), BitConverter.ToSingle(bytes, 4));
            return size is { Width: > 0, Height: > 0 } ? size : null;
        }

        public void KeepSize(SKSize size)
        {
            if (name.Value is { } key)
            {
                disk.WriteLater(key + SizeExtension, file =>
                {
                    file.Write(BitConverter.GetBytes(size.Width));
                    file.Write(BitConverter.GetBytes(size.Height));
                });
            }
        }

        public SKImage? Raster(SKSizeI pixels) => Read(RasterName(pixels), pixels);

        /// <summary>Whether a raster of it is kept at some size, which a frame at that size reads back.</summary>
        public bool HasRaster() => name.Value is { } key && disk.Holds(key + "-*" + RasterExtension);

        /// <summary>Writes a raster away on another thread, from a copy, so that drawing does not wait for it.</summary>
        public void Keep(SKSizeI pixels, SKImage image) => Keep(RasterName(pixels), image);

        private SKImage? Read(Func<string, string> named, SKSizeI pixels)
        {
            if (name.Value is not { } key || disk.Locate(named(key)) is not { } file)
            {
                return null;
            }

            // Unpacked at once, since an image left to decode when drawn would be decoded again after every eviction;
            // and straight into the image's pixels, so that no copy of them passes through the managed heap.
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            try
            {
                if (info.BytesSize < BandedFrom)
                {
                    using var packed = new ZLibStream(File.OpenRead(file), CompressionMode.Decompress);
                    packed.ReadExactly(bitmap.GetPixelSpan());
                    if (packed.ReadByte() != -1)
                    {
                        return null;
                    }
                }
                else if (!Unband(File.ReadAllBytes(file), bitmap.GetPixels(), info))
                {
                    return null;
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // Cut short or not ours: drawn from its source instead, and kept again.
                return null;
            }

            bitmap.SetImmutable();
            Interlocked.Increment(ref disk.hits);
            return SKImage.FromBitmap(bitmap);
        }

        private void Keep(Func<string, string> named, SKImage image)
        {
            if (name.Value is not { } key)
            {
                return;
            }

            // A game that opens screen after screen on a new folder must not pile up copies faster than they are written.
            var bytes = image.Info.BytesSize64;
            if (Interlocked.Add(ref disk.waiting, bytes) > MostWaiting)
            {
                Interlocked.Add(ref disk.waiting, -bytes);
                return;
            }

            var info = new SKImageInfo(image.Width, image.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            var copy = new SKBitmap(info);
            if (!image.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes))
            {
                copy.Dispose();
                Interlocked.Add(ref disk.waiting, -bytes);
                return;
            }

            disk.WriteLater(
                named(key),
                file =>
                {
                    if (info.BytesSize < BandedFrom)
                    {
                        using var packed = new ZLibStream(file, CompressionLevel.Fastest);
                        packed.Write(copy.GetPixelSpan());
                    }
                    else
                    {
                        Band(copy.GetPixelSpan(), info, file);
                    }
                },
                then: () =>
                {
                    copy.Dispose();
                    Interlocked.Add(ref disk.waiting, -bytes);
                });
        }

        // Each band packed by itself, after the lengths of them all.
        private static void Band(ReadOnlySpan<byte> pixels, SKImageInfo info, Stream file)
        {
            var packed = new MemoryStream[Bands];
            for (var band = 0; band < Bands; band++)
            {
                var (start, length) = BandOf(info, band);
                packed[band] = new MemoryStream();
                using var zipped = new ZLibStream(packed[band], CompressionLevel.Fastest, leaveOpen: true);
                zipped.Write(pixels.Slice(start, length));
            }

            foreach (var band in packed)
            {
                file.Write(BitConverter.GetBytes((int)band.Length));
            }

            foreach (var band in packed)
            {
                band.WriteTo(file);
            }
        }

        // False for a file that is not whole.
        private static unsafe bool Unband(byte[] file, IntPtr pixels, SKImageInfo info)
        {
            var header = Bands * sizeof(int);
            if (file.Length < header)
            {
                return false;
            }

            var starts = new int[Bands + 1];
            starts[0] = header;
            for (var band = 0; band < Bands; band++)
            {
                var length = BitConverter.ToInt32(file, band * sizeof(int));
                if (length < 0 || length > file.Length - starts[band])
                {
                    return false;
                }

                starts[band + 1] = starts[band] + length;
            }

            if (starts[Bands] != file.Length)
            {
                return false;
            }

            var whole = true;
            Parallel.For(0, Bands, band =>
            {
                var (start, length) = BandOf(info, band);
                try
                {
                    using var packed = new ZLibStream(
                        new MemoryStream(file, starts[band], starts[band + 1] - starts[band], writable: false),
                        CompressionMode.Decompress);
                    packed.ReadExactly(new Span<byte>((byte*)pixels + start, length));
                    if (packed.ReadByte() != -1)
                    {
                        whole = false;
                    }
                }
                catch (Exception error) when (error is IOException or InvalidDataException)
                {
                    whole = false;
                }
            });
            return whole;
        }

        // The bytes of a band of whole rows.
        private static (int Start, int Length) BandOf(SKImageInfo info, int band)
        {
            var rows = (info.Height + Bands - 1) / Bands;
            var (first, last) = (Math.Min(band * rows, info.Height), Math.Min((band + 1) * rows, info.Height));
            return (first * info.RowBytes, (last - first) * info.RowBytes);
        }

        // Named from the picture's own name, which is known only when it is first wanted.
        private static Func<string, string> RasterName(SKSizeI pixels) =>
            named => $"{named}-{pixels.Width}x{pixels.Height}{RasterExtension}";
    }
}
