using System.Runtime.InteropServices;
using Qingya.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>Draws on the graphics card through OpenGL.</summary>
internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : IPresenter
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    private GRBackendRenderTarget? target;

    // The card samples as fast as it copies, and a swap keeps no pixels to draw changes over.
    public DrawingPath Drawing => DrawingPath.Plain;
    private SKSurface? surface;

    /// <summary>Says what context is wanted; this must come before the window is made.</summary>
    public static void AskForContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        // Under X11 any name yields an address, and Skia would call "egl" functions that are not there.
        using var functions = IsEmulated() ? null : GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(0);
        return new GlPresenter(window, gl, context);
    }

    /// <remarks>What a swap leaves in the back buffer is undefined, so every frame is drawn whole.</remarks>
    public void Present(Func<SKCanvas, SKSizeI, bool, IReadOnlyList<SKRectI>?> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (target?.Size != new SKSizeI(width, height))
        {
            DropSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (surface is not null)
        {
            _ = draw(surface.Canvas, target.Size, false);
            context.Flush();
            SDL_GL_SwapWindow(window);
        }
    }

    public void Exposed()
    {
    }

    public void Dispose()
    {
        DropSurface();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    /// <summary>OpenGL that runs on the processor costs far more than drawing there directly.</summary>
    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"u8);
        var renderer = getString is null ? null : Marshal.PtrToStringUTF8(getString(RendererName));
        return renderer is null || renderer.StartsWith("llvmpipe") || renderer.StartsWith("softpipe");
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
