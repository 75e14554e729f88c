using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class RoleSceneUI : IWorldDrawable
{
    private const float BarHeight = 9;
    private const float BarPixelsPerUnit = 26;
    private const float DrainSeconds = 0.45f;
    private const float RisePixels = 46;
    private const float NumberGap = 3;

    /// <summary>The height above the feet where numbers begin: low enough to leave a face clear.</summary>
    private const float NumberStart = 1.9f;

    private static readonly SKColor CritRed = new(0xe8, 0x24, 0x14);
    private static readonly SKColor CritEdge = new(0xff, 0xf0, 0xb0);
    private static readonly SKColor HealEdge = new(0x1c, 0x7a, 0x34);
    private static readonly SKColor WoundEdge = new(0x6a, 0x1c, 0x5a);
    private static readonly BoxSkin Track = new(Theme.Ink) { Radius = BoxSkin.Pill };
    private static readonly BoxSkin Draining = new(CritEdge) { Radius = BoxSkin.Pill };
    private static readonly BoxSkin Friendly = new(0xff8fe08a, 0xff3f9e52) { Radius = BoxSkin.Pill };
    private static readonly BoxSkin Hostile = new(0xfff07a58, 0xffc03824) { Radius = BoxSkin.Pill };

    private readonly List<(FloatingNumber Number, TextLayout Text, float Y)> placed = [];

    public WorldLayer Layer => WorldLayer.Overlay;

    /// <summary>The mask as the pale end of the bar shows it, which follows a loss with a delay.</summary>
    private float DrainedMask =>
        float.Lerp(maskBefore, hpMask, Ease.InQuad((float)Math.Min((Time.Scaled - changeTime) / DrainSeconds, 1)));

    public void Draw(SKCanvas canvas, Camera camera)
    {
        if (Parent is not Role { Model: { } model } role)
        {
            return;
        }

        var isEnemy = role.RoleType == RoleType.Enemy;
        SKRect? bar = null;
        if (IsBarShown && !role.SitsOut && model.Arrival > 0.5f)
        {
            var top = camera.Project(model.Footing + (camera.Up * model.Height)).At;
            bar = BarBox(top);
            DrawBar(canvas, bar.Value, isEnemy ? Hostile : Friendly);
        }

        if (rising.Count == 0)
        {
            return;
        }

        // The newest number is lowest and pushes the older ones up, so that none covers another.
        var start = camera.Project(model.Footing + (Vector3.UnitY * NumberStart)).At;
        var floor = float.PositiveInfinity;
        var (halfWidth, highest, lowest) = (0f, float.PositiveInfinity, float.NegativeInfinity);
        placed.Clear();
        for (var i = rising.Count - 1; i >= 0; i--)
        {
            var number = rising[i];
            var size = FontSizeOf(number, isEnemy);
            var text = new TextLayout(number.Text, size, bold: true);
            var y = HeightOf(number, size, start.Y, floor, bar);
            placed.Add((number, text, y));
            floor = y - (size / 2) - NumberGap;
            halfWidth = Math.Max(halfWidth, text.Size.Width * SwellOf(number) / 2);

            // Where it will have risen to, too, so that it does not jump aside as it rises past a menu.
            highest = Math.Min(highest, Math.Min(y, start.Y - RisePixels) - (size / 2));
            lowest = Math.Max(lowest, y + (size / 2));
        }

        var x = start.X + FightCovers.Sideways(start.X, halfWidth, highest, lowest);
        foreach (var (number, text, y) in placed)
        {
            DrawNumber(canvas, new SKPoint(x, y), number, text, isEnemy);
        }
    }

    /// <summary>
    /// Where a number stands as it rises. It never covers its actor's bar: where the bar leaves no room for the whole
    /// rise under it, the number starts over it, and one pushed up into it by newer numbers goes over it.
    /// </summary>
    public static float HeightOf(FloatingNumber number, float size, float start, float floor, SKRect? bar)
    {
        var half = size / 2;
        var rise = RisePixels * Ease.OutQuad(number.Height);
        if (bar is not { } box)
        {
            return Math.Min(start - rise, floor - half);
        }

        var under = box.Bottom + NumberGap + half;
        var over = box.Top - NumberGap - half;
        var from = start - RisePixels >= under ? start : Math.Min(start, over);
        var y = Math.Min(from - rise, floor - half);
        return y > over && y < under ? Math.Min(over, floor - half) : y;
    }

    /// <summary>What the party deals stands out over what it takes, and a long number gives way.</summary>
    private static float FontSizeOf(FloatingNumber number, bool isEnemy)
    {
        var size = number.IsCrit ? 44 : isEnemy ? 32 : 25;
        return Math.Max(Math.Abs((long)number.Change) < 1_000_000 ? size : size * 3 / 4, 21);
    }

    /// <summary>A new number swells and settles; in steps, since the letters are shaped afresh for each new size.</summary>
    private static float SwellOf(FloatingNumber number) =>
        MathF.Round(1 + ((number.IsCrit ? 0.6f : 0.3f) * Math.Max(1 - (number.Height * 5), 0)), 1);

    private static void DrawNumber(SKCanvas canvas, SKPoint at, FloatingNumber number, TextLayout text, bool isEnemy)
    {
        var box = SKRect.Create(-text.Size.Width / 2, -text.Size.Height / 2, text.Size.Width, text.Size.Height);
        var swell = SwellOf(number);
        var reach = (Stage.DesignWidth / 2f) - (box.Right * swell) - 6;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Math.Clamp(at.X, -reach, reach), at.Y);
        canvas.Scale(swell);
        if (number.Height > 0.75f)
        {
            var opacity = (byte)(255 * (1 - number.Height) * 4);
            canvas.SaveLayer(SKRect.Inflate(box, 8, 8), Brush.Fill(SKColors.Black.WithAlpha(opacity)));
        }

        var edge = number.IsCrit ? CritEdge : number.Change > 0 ? HealEdge : isEnemy ? Theme.Ink : WoundEdge;
        text.DrawHeavy(canvas, box, number.IsCrit ? CritRed : SKColors.White, edge);
    }

    private static SKRect BarBox(SKPoint above)
    {
        var width = LENGTH * BarPixelsPerUnit;
        return SKRect.Create(above.X - (width / 2), above.Y - (1.6f * BarHeight), width, BarHeight);
    }

    private void DrawBar(SKCanvas canvas, SKRect bar, BoxSkin fill)
    {
        Track.Draw(canvas, SKRect.Inflate(bar, 1.5f, 1.5f));
        if (DrainedMask < hpMask)
        {
            Draining.Draw(canvas, bar with { Right = bar.Right - (DrainedMask * BarPixelsPerUnit) });
        }

        fill.Draw(canvas, bar with { Right = bar.Right - (hpMask * BarPixelsPerUnit) });
    }
}
