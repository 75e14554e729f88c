using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>
/// An OpenGL context on a window and the drawing library's context over it. Both belong to the thread that made them,
/// which must also dispose of them, and of every GPU object made from them first.
/// </summary>
public sealed unsafe class GlContext : IDisposable
{
    public const int StencilBits = 8;
    private const uint RendererName = 0x1F01;

    private readonly SDL_GLContextState* gl;

    private GlContext(SDL_GLContextState* gl, GRContext library, string renderer)
    {
        this.gl = gl;
        Library = library;
        Renderer = renderer;
    }

    public GRContext Library { get; }

    /// <summary>What the driver calls itself, as "llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public string Renderer { get; }

    /// <summary>OpenGL that runs on the processor, which costs far more than the software presenter.</summary>
    public bool IsEmulated => IsEmulation(Renderer);

    /// <summary>Says what context is wanted; this must come before the window is made.</summary>
    public static void AskForContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
    }

    /// <summary>Makes the contexts on a window made with <see cref="SDL_WindowFlags.SDL_WINDOW_OPENGL"/>.</summary>
    /// <param name="acceptsEmulated">Whether OpenGL that runs on the processor will do.</param>
    public static GlContext? TryCreate(SDL_Window* window, bool acceptsEmulated)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"u8);
        var renderer = getString is null ? null : Marshal.PtrToStringUTF8(getString(RendererName));

        // Under X11 any name yields an address, and the library would call "egl" functions that are not there.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (renderer is null || functions is null || (IsEmulation(renderer) && !acceptsEmulated) ||
            GRContext.CreateGl(functions) is not { } library)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        return new GlContext(gl, library, renderer);
    }

    private static bool IsEmulation(string renderer) =>
        renderer.StartsWith("llvmpipe", StringComparison.Ordinal) || renderer.StartsWith("softpipe", StringComparison.Ordinal);

    public void Dispose()
    {
        Library.AbandonContext(releaseResources: true);
        Library.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
