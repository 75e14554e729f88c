using System.Runtime.InteropServices;

namespace Qingya.Desktop;

/// <summary>Hands the pages that the drawing library has freed back to the system.</summary>
/// <remarks>
/// The C allocator keeps freed rasters for reuse, so without this the memory of a closed screen's pictures stays
/// with the process although nothing uses it.
/// </remarks>
internal static partial class NativeHeap
{
    // The allocator's setting for how many pools threads may share; see LimitPools.
    private const int ArenaMaxSetting = -8;

    // The pool of the first thread and one for all the others.
    private const int Pools = 2;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Keeps the threads that make pictures side by side to a pool of their own between them.</summary>
    /// <remarks>
    /// By itself the C allocator gives each new thread that meets a busy pool a pool of its own, up to eight for each
    /// core, and the parser's many small leftovers keep the pages of every pool from being handed back. Called first,
    /// before the program starts its threads, so that it holds however the game is started; but the runtime has by
    /// then started six threads of its own, each with its pool, which later threads are shared out over. The launcher
    /// sets the same limit in the environment, which holds from the process's start.
    /// </remarks>
    public static void LimitPools()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallOpt(ArenaMaxSetting, Pools);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int setting, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
