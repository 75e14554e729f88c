using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>
/// OpenGL with no window to show, for drawing on the graphics card's surfaces where the program does not run: the
/// tests that hold its pictures against the processor's, and the bench. Even emulated OpenGL is taken, since that is
/// what a machine without a graphics card has to test with. Everything is made, used and disposed on one thread.
/// </summary>
public sealed unsafe partial class OffscreenGl : IDisposable
{
    private readonly SDL_Window* window;
    private readonly GlContext gl;

    private OffscreenGl(SDL_Window* window, GlContext gl)
    {
        this.window = window;
        this.gl = gl;
    }

    /// <summary>What the driver calls itself, as "llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public string Renderer => gl.Renderer;

    public bool IsEmulated => gl.IsEmulated;

    /// <summary>Opens OpenGL on an X display.</summary>
    /// <param name="display">The display's name, as ":5"; null for the one that the environment names.</param>
    /// <returns>Null where there is no display, or no OpenGL on it.</returns>
    public static OffscreenGl? TryOpen(string? display = null)
    {
        if (display is not null)
        {
            // The X library reads the process's own environment, which the runtime's setting does not change.
            _ = SetEnvironment("DISPLAY", display, 1);
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            return null;
        }

        GlContext.AskForContext();
        var window = SDL_CreateWindow("", 16, 16, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is not null && GlContext.TryCreate(window, acceptsEmulated: true) is { } gl)
        {
            return new OffscreenGl(window, gl);
        }

        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return null;
    }

    /// <summary>A surface on the graphics card, drawn on as the window's is; dispose of it before this.</summary>
    public SKSurface CreateSurface(int width, int height) =>
        SKSurface.Create(gl.Library, budgeted: true, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
        ?? throw new InvalidOperationException($"OpenGL gave no surface of {width} × {height}.");

    /// <summary>Waits until what was drawn on the card has been drawn, as a presenter's swap does.</summary>
    public void Finish() => gl.Library.Flush(submit: true, synchronous: true);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    public void Dispose()
    {
        gl.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
