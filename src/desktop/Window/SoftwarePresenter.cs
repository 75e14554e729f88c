using Qingya.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>
/// Draws on the processor, straight into the window's own pixels, which stay from one frame to the next, and hands the
/// system only the rectangles that changed: copying the whole window costs as much again as drawing what changed.
/// </summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    // The pixels presented last; a resized window gets new ones, which hold nothing yet.
    private (nint Pixels, int Width, int Height, int Pitch) presented;

    // The system may have thrown away what the window showed, as when it was covered, though its pixels here stay.
    private bool isExposed;

    // The canvas over the window's pixels, kept while they stay where they are: making one costs as much as drawing a
    // small change. Each frame gets it as new, its matrix and clip reset.
    private (nint Pixels, int Width, int Height, int Pitch, SDL_PixelFormat Format) wrapped;
    private SKSurface? surface;

    public DrawingPath Drawing => DrawingPath.Software;

    public string Name => "software";

    public void Present(Func<SKCanvas, SKSizeI, bool, IReadOnlyList<SKRectI>?> draw)
    {
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
        {
            presented = default;
            return;
        }

        var these = ((nint)pixels->pixels, pixels->w, pixels->h, pixels->pitch);
        var kept = presented == these;
        presented = default;

        if (Wrap(pixels) is { } canvas)
        {
            var saved = canvas.Save();
            var changed = draw(canvas, new SKSizeI(pixels->w, pixels->h), kept);
            canvas.RestoreToCount(saved);
            if (kept && !isExposed && changed is not null ? Show(changed) : SDL_UpdateWindowSurface(window))
            {
                (presented, isExposed) = (these, false);
            }
        }
    }

    public void Exposed() => isExposed = true;

    private SKCanvas? Wrap(SDL_Surface* pixels)
    {
        var these = ((nint)pixels->pixels, pixels->w, pixels->h, pixels->pitch, pixels->format);
        if (surface is not null && wrapped == these)
        {
            return surface.Canvas;
        }

        surface?.Dispose();
        var colorType = pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            _ => SKColorType.Bgra8888,
        };
        var info = new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul);
        surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        wrapped = surface is null ? default : these;
        return surface?.Canvas;
    }

    private bool Show(IReadOnlyList<SKRectI> changed)
    {
        if (changed.Count == 0)
        {
            return true;
        }

        Span<SDL_Rect> rectangles = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
        {
            var area = changed[i];
            rectangles[i] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }

        fixed (SDL_Rect* first = rectangles)
        {
            return SDL_UpdateWindowSurfaceRects(window, first, rectangles.Length);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindowSurface(window);
    }
}
