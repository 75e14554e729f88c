/*
 * Strokes two circles and, inside the inner one, eight signs of three lines, flat on the ground
 * around the node's position. Circles and sign lines alike end in DrawArc, which takes angles as
 * fractions of a full turn and projects each point through the camera, so the figure foreshortens
 * and turns with the view.
 */
using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The formation circle under the fighters, which also shows how the camera has turned.</summary>
public sealed class ArenaRing : WorldNode, IWorldDrawable
{
    private const float OuterRadius = 10.4f;
    private const float InnerRadius = 9.2f;
    private const int Segments = 64;
    private const int Trigrams = 8;

    private static readonly SKColor Chalk = new(0xff, 0xf6, 0xd8, 170);

    public WorldLayer Layer => WorldLayer.Backdrop;

    public void Draw(SKCanvas canvas, Camera camera)
    {
        DrawArc(canvas, camera, OuterRadius, 0, 1, 2);
        DrawArc(canvas, camera, InnerRadius, 0, 1, 1.2f);
        for (var trigram = 0; trigram < Trigrams; trigram++)
        {
            DrawTrigram(canvas, camera, trigram);
        }
    }

    /// <summary>Three lines, each whole or broken as the bits of the number say.</summary>
    private void DrawTrigram(SKCanvas canvas, Camera camera, int trigram)
    {
        const float Half = 0.016f;
        var middle = (float)trigram / Trigrams;
        for (var line = 0; line < 3; line++)
        {
            var radius = InnerRadius - (0.55f * (line + 1));
            // A set bit opens a gap of 0.004 turns on either side of the middle; a clear bit
            // leaves 0, so the halves meet. Trigram 6, binary 110, has a whole outermost line and
            // two broken ones.
            var gap = (trigram >> line) % 2 * Half / 4;
            DrawArc(canvas, camera, radius, middle - Half, middle - gap, 1.8f);
            DrawArc(canvas, camera, radius, middle + gap, middle + Half, 1.8f);
        }
    }

    private void DrawArc(SKCanvas canvas, Camera camera, float radius, float from, float to, float width)
    {
        var steps = (int)MathF.Ceiling((to - from) * Segments);
        using var builder = new SKPathBuilder();
        builder.MoveTo(PointAt(from));
        for (var step = 1; step <= steps; step++)
        {
            builder.LineTo(PointAt(float.Lerp(from, to, (float)step / steps)));
        }

        using var arc = builder.Detach();
        canvas.DrawPath(arc, Brush.Stroke(Chalk, width));

        SKPoint PointAt(float turn) =>
            camera.Project(Position + (new Vector3(float.CosPi(2 * turn), 0, float.SinPi(2 * turn)) * radius)).At;
    }
}
