using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// The whole pixels of the device that a widget drawn later in the frame hides with opaque paint, as a tall dialog's
/// panel hides the fight behind it: what is drawn before that widget is cut out there, and what would lie wholly inside
/// is not drawn at all.
/// </summary>
/// <param name="Across">The band across the hiding widget's box between its rounded corners.</param>
/// <param name="Down">The band down it between them.</param>
/// <param name="Before">The child that holds the hiding widget; those before it lie under it.</param>
internal readonly record struct Occlusion(SKRectI Across, SKRectI Down, int Before)
{
    // Smoothed edges may reach a pixel beyond what is drawn.
    private const float Bleed = 1;

    /// <summary>
    /// True when the canvas is drawing what lies under a widget that hides the whole of a rectangle, in a frame of the
    /// stage of the game on this thread.
    /// </summary>
    public static bool Hides(SKCanvas canvas, SKRect rect) => Runtime.OnThread?.Get<Stage>()?.Hides(canvas, rect) == true;

    /// <summary>Whether the rectangle, drawn on the canvas, lies wholly where this hides.</summary>
    public bool Holds(SKCanvas canvas, SKRect rect)
    {
        var device = SKRect.Inflate(canvas.TotalMatrix.MapRect(rect), Bleed, Bleed);
        return Holds(Across, device) || Holds(Down, device);
    }

    /// <summary>Cuts the canvas's clip where this hides.</summary>
    public void CutOut(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipRect(Across, SKClipOperation.Difference);
        canvas.ClipRect(Down, SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
    }

    private static bool Holds(SKRectI hidden, SKRect rect) =>
        rect.Left >= hidden.Left && rect.Top >= hidden.Top && rect.Right <= hidden.Right && rect.Bottom <= hidden.Bottom;
}
