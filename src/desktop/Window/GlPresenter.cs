using Qingya.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>Draws on the graphics card through OpenGL.</summary>
internal sealed unsafe class GlPresenter(SDL_Window* window, GlContext gl) : IPresenter
{
    private const uint Rgba8 = 0x8058;

    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    // The card samples as fast as it copies, and a swap keeps no pixels to draw changes over.
    public DrawingPath Drawing => DrawingPath.Plain;

    public string Name => $"OpenGL: {gl.Renderer}";

    /// <param name="acceptsEmulated">Whether OpenGL that runs on the processor will do.</param>
    public static GlPresenter? TryCreate(SDL_Window* window, bool acceptsEmulated)
    {
        if (GlContext.TryCreate(window, acceptsEmulated) is not { } gl)
        {
            return null;
        }

        SDL_GL_SetSwapInterval(0);
        return new GlPresenter(window, gl);
    }

    /// <remarks>What a swap leaves in the back buffer is undefined, so every frame is drawn whole.</remarks>
    public void Present(Func<SKCanvas, SKSizeI, bool, IReadOnlyList<SKRectI>?> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (target?.Size != new SKSizeI(width, height))
        {
            DropSurface();
            target = new GRBackendRenderTarget(width, height, 0, GlContext.StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gl.Library, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (surface is not null)
        {
            _ = draw(surface.Canvas, target.Size, false);
            gl.Library.Flush();
            SDL_GL_SwapWindow(window);
        }
    }

    public void Exposed()
    {
    }

    public void Dispose()
    {
        DropSurface();
        gl.Dispose();
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
