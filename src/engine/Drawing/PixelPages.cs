using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Readies the memory of a large raster before it is drawn on.</summary>
/// <remarks>
/// A raster of a few megabytes often lies on pages that the process has just been given, or handed back when a screen
/// closed. Drawn on as it stands, each page is faulted in twice, once when the blend first reads it and again when it
/// writes; a dialog's shaded box took 5-11 ms that way against 1.3 on pages already in use, the faults meeting those of
/// the threads that make the screen's other pictures. Asking the system for all its pages at once, written, costs a
/// single call; where that call is missing, clearing the raster still faults each page once instead of twice.
/// </remarks>
internal static partial class PixelPages
{
    // The system's advice to fault a range in now, as if written.
    private const int PopulateWrite = 23;

    private const int PageSize = 4096;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Faults in the pages of a new raster surface, whose pixels start cleared.</summary>
    public static void Ready(SKSurface surface)
    {
        if (!unavailable && Populate(surface))
        {
            return;
        }

        surface.Canvas.Clear();
    }

    private static bool Populate(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        if (pixmap is null)
        {
            return false;
        }

        // Only whole pages within the pixels: the rest of a page at either end may belong to something else, which the
        // advice would not harm, but it is asked for nothing that it does not cover.
        var start = pixmap.GetPixels();
        var first = (start + PageSize - 1) & ~(nint)(PageSize - 1);
        var last = (start + (nint)pixmap.BytesSize64) & ~(nint)(PageSize - 1);
        if (last <= first)
        {
            return true;
        }

        try
        {
            if (MAdvise(first, (nuint)(last - first), PopulateWrite) == 0)
            {
                return true;
            }
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
        }

        // A system too old for the advice refuses it every time.
        unavailable = true;
        return false;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
