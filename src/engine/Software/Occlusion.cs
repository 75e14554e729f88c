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

    // The canvas that draws what lies under a hiding widget on this thread, and where it hides. Only that canvas: a
    // picture painted aside to be kept, as the fight's landscape, must be painted whole.
    [ThreadStatic]
    private static SKCanvas? under;

    [ThreadStatic]
    private static Occlusion hiding;

    /// <summary>True when the canvas is drawing what lies under a widget that hides the whole of a rectangle.</summary>
    public static bool Hides(SKCanvas canvas, SKRect rect)
    {
        if (under is null || under != canvas)
        {
            return false;
        }

        var device = SKRect.Inflate(canvas.TotalMatrix.MapRect(rect), Bleed, Bleed);
        return Holds(hiding.Across, device) || Holds(hiding.Down, device);
    }

    /// <summary>Draws under the hiding widget until disposed: cut out where it hides, and on this canvas alone.</summary>
    public Scope Under(SKCanvas canvas)
    {
        var scope = new Scope(canvas, canvas.Save(), under, hiding);
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipRect(Across, SKClipOperation.Difference);
        canvas.ClipRect(Down, SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
        (under, hiding) = (canvas, this);
        return scope;
    }

    private static bool Holds(SKRectI hidden, SKRect rect) =>
        rect.Left >= hidden.Left && rect.Top >= hidden.Top && rect.Right <= hidden.Right && rect.Bottom <= hidden.Bottom;

    public readonly ref struct Scope(SKCanvas canvas, int saved, SKCanvas? outerCanvas, Occlusion outer)
    {
        public void Dispose()
        {
            canvas.RestoreToCount(saved);
            (under, hiding) = (outerCanvas, outer);
        }
    }
}
