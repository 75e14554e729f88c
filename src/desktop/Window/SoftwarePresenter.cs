using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>Draws on the processor, straight into the window's own pixels, which stay from one frame to the next.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    // The pixels presented last; a resized window gets new ones, which hold nothing yet.
    private (nint Pixels, int Width, int Height, int Pitch) presented;

    public void Present(Action<SKCanvas, SKSizeI, bool> draw)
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

        var colorType = pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            _ => SKColorType.Bgra8888,
        };
        var info = new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        if (surface is not null)
        {
            draw(surface.Canvas, info.Size, kept);
            if (SDL_UpdateWindowSurface(window))
            {
                presented = these;
            }
        }
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);
}
