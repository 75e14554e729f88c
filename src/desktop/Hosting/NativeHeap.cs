using System.Runtime.InteropServices;

namespace Qingya.Desktop;

/// <summary>Hands the pages that the drawing library has freed back to the system.</summary>
/// <remarks>
/// The C allocator keeps freed rasters for reuse, so without this the memory of a closed screen's pictures stays
/// with the process although nothing uses it.
/// </remarks>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than the usual one hands pages back by itself, or not at all.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
