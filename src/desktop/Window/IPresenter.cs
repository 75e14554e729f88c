using SkiaSharp;

namespace Qingya.Desktop;

/// <summary>A way of getting a canvas's pixels onto a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Lends a canvas of the window's size in pixels, and then shows what was drawn on it.</summary>
    void Present(Action<SKCanvas, SKSizeI> draw);
}
