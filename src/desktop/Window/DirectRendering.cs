using System.Runtime.InteropServices;

namespace Qingya.Desktop;

/// <summary>
/// Whether an X server lets OpenGL reach a graphics card. Without DRI2 or DRI3, Mesa can only emulate OpenGL on the
/// processor, as on a virtual screen; NVIDIA's driver speaks its own extension instead. Asking costs one round trip,
/// where trying OpenGL would load Mesa and its compiler for good (about 45 MiB resident, a third of the game's).
/// </summary>
internal static partial class DirectRendering
{
    private static readonly string[] extensions = ["DRI3", "DRI2", "NV-GLX"];

    /// <returns>False only where the server is known to offer none of them.</returns>
    public static bool MayBeOffered()
    {
        if (SDL.SDL3.SDL_GetCurrentVideoDriver() != "x11")
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                return true;
            }

            var offered = extensions.Any(name => XQueryExtension(display, name, out _, out _, out _) != 0);
            _ = XCloseDisplay(display);
            return offered;
        }
        catch (DllNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
