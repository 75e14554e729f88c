/*
 * Draws a projectile in flight: a ribbon of light, motes for looks that are not streaks, a glow
 * and then the sprite. Draw moves the canvas so that the head is at the origin and the flight
 * points along +x, and the helpers rely on this by drawing the trail at negative x. Everything is
 * worked out from the distance between origin and Position, so no trail state is kept between
 * frames. SetOwner or Init must have set origin, launchOffset and startTime before.
 */
using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class ProjectileMover : IWorldDrawable
{
    private const float WorldPerDrawingUnit = 1 / 36f;
    private const float LongestTrail = 5.5f;
    private const float MoteSpacing = 0.45f;

    /// <summary>A shot that missed has left the field by then.</summary>
    private const float FarthestDrawn = 28;

    /// <summary>The distance over which a shot from a figure that is drawn aside joins its true way.</summary>
    private const float JoiningDistance = 8;

    /// <summary>
    /// From the owner model's position to its footing, measured by Init at launch; zero without a
    /// model.
    /// </summary>
    private Vector3 launchOffset;

    public WorldLayer Layer => WorldLayer.Effects;

    public void Draw(SKCanvas canvas, Camera camera)
    {
        var flown = Vector3.Distance(origin, Position);
        if (flown > FarthestDrawn || Look.Sprite is not { } sprite)
        {
            return;
        }

        // The offset fades with distance: at 2 units flown 1 - 2/8 = 0.75 of it is left, and from
        // 8 units on none. Only the picture is shifted; the hit test goes by Position.
        var drawnAt = Position + (launchOffset * Math.Max(1 - (flown / JoiningDistance), 0));
        var head = camera.Project(drawnAt);
        // The screen vector of one world unit of flight. Its angle turns the canvas, and its
        // length converts trail distances to pixels, which shortens the trail when the shot flies
        // towards or away from the camera.
        var way = camera.Project(drawnAt + Forward).At - head.At;
        var scale = head.PixelsPerUnit * WorldPerDrawingUnit;
        var natural = sprite.SizeOn(canvas);
        var (width, height) = (natural.Width * scale, natural.Height * scale);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(head.At);
        canvas.RotateRadians(MathF.Atan2(way.Y, way.X));
        // A shot to the left is turned by about half a circle, which would put the drawing upside
        // down. Mirroring y undoes that, and also keeps embers rising and shards falling on the
        // screen.
        canvas.Scale(1, way.X < 0 ? -1 : 1);

        DrawRibbon(canvas, Math.Min(flown, LongestTrail) * way.Length, height * 0.2f);
        if (Look.Trail != TrailKind.Streak)
        {
            DrawMotes(canvas, flown, way.Length, height);
        }

        Glow.Draw(canvas, SKPoint.Empty, height * 0.75f, Look.Colour, strength: 0.6f);
        // The spin comes after the ribbon, motes and glow, so that it turns the sprite alone and
        // the trail keeps its direction.
        canvas.RotateDegrees(Look.Spin * (float)(Time.Real - startTime));
        sprite.Draw(canvas, SKRect.Create(-width / 2, -height / 2, width, height));
    }

    private void DrawRibbon(SKCanvas canvas, float length, float halfWidth)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(-length, 0),
            SKPoint.Empty,
            [Look.Colour.WithAlpha(0), Look.Colour.WithAlpha(170), SKColors.White.WithAlpha(220)],
            [0, 0.7f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawOval(new SKRect(-length, -halfWidth, 0, halfWidth), paint);
    }

    /// <summary>Each mote belongs to a fixed point of the way, so that it stays behind as the head flies on.</summary>
    private void DrawMotes(SKCanvas canvas, float flown, float pixelsPerUnit, float height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var drift = Look.Trail == TrailKind.Embers ? -0.4f : 0.4f;
        // Runs from the newest mote back until one lies 5.5 units behind. At 2 units flown it
        // starts with mote 4, which is 2 - 1.8 = 0.2 behind; mote 0, at the launch point, is left
        // out.
        for (var mote = (int)(flown / MoteSpacing); mote > 0 && flown - (mote * MoteSpacing) < LongestTrail; mote--)
        {
            var behind = flown - (mote * MoteSpacing);
            var age = behind / LongestTrail;
            // The noise depends on the mote's number and not on time, so a mote does not jitter
            // between frames. The drift grows with the square of age: at half age an ember has
            // moved 0.4 * 0.25 = 0.1 of the height upwards.
            var aside = ((Glow.Noise(mote, dmgType) - 0.5f) * 0.7f) + (drift * age * age);
            paint.Color = Look.Colour.WithAlpha((byte)(255 * (1 - age)));
            canvas.DrawCircle(-behind * pixelsPerUnit, aside * height, height * 0.08f * (1.2f - age), paint);
        }
    }
}
