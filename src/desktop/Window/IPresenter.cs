using Qingya.Engine;
using SkiaSharp;

namespace Qingya.Desktop;

/// <summary>A way of getting a canvas's pixels onto a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>What draws, as the log names it: "software", or "OpenGL: " and the driver's name for itself.</summary>
    string Name { get; }

    /// <summary>
    /// Lends a canvas of the window's size in pixels, and then shows what was drawn on it. The flag says whether the
    /// canvas still holds the frame presented before, so that only what changed need be drawn; the drawing returns the
    /// rectangles of pixels that it changed, or null when it may have changed any.
    /// </summary>
    void Present(Func<SKCanvas, SKSizeI, bool, IReadOnlyList<SKRectI>?> draw);

    /// <summary>How the stage's frames are drawn for this presenter: plainly for the graphics card, else with the processor's speed-ups.</summary>
    DrawingPath Drawing { get; }

    /// <summary>Says that the system may have lost what the window showed, so that the next frame is shown whole.</summary>
    void Exposed();
}
