using SkiaSharp;

namespace Qingya.Desktop;

/// <summary>A way of getting a canvas's pixels onto a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>
    /// Lends a canvas of the window's size in pixels, and then shows what was drawn on it. The flag says whether the
    /// canvas still holds the frame presented before, so that only what changed need be drawn.
    /// </summary>
    void Present(Action<SKCanvas, SKSizeI, bool> draw);
}
