using System.Numerics;
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class RoleSceneUI : IWorldDrawable
{
    private const float BarHeight = 8;
    private const float BarPixelsPerUnit = 24;
    private const float RisePixels = 52;

    private static readonly SKPoint[] Lanes =
        [new(0, 0), new(34, 32), new(-34, 62), new(70, -6), new(-70, 22), new(30, 90)];

    private static readonly SKColor CritRed = new(0xf0, 0x2c, 0x1c);
    private static readonly SKColor CritEdge = new(0xff, 0xf0, 0xb0);
    private static readonly SKColor HealEdge = new(0x1c, 0x7a, 0x34);
    private static readonly BoxSkin Track = new(Theme.Ink) { Radius = BoxSkin.Pill };
    private static readonly BoxSkin Friendly = new(0xff8fe08a, 0xff3f9e52) { Radius = BoxSkin.Pill };
    private static readonly BoxSkin Hostile = new(0xfff07a58, 0xffc03824) { Radius = BoxSkin.Pill };

    public WorldLayer Layer => WorldLayer.Overlay;

    public void Draw(SKCanvas canvas, Camera camera)
    {
        if (Parent is not Role { Model: { } model } role)
        {
            return;
        }

        if (IsBarShown && !role.SitsOut)
        {
            var top = camera.Project(model.Footing + (camera.Up * model.Height)).At;
            DrawBar(canvas, top, role.RoleType == RoleType.Enemy ? Hostile : Friendly);
        }

        var chest = camera.Project(model.Footing + (Vector3.UnitY * model.Height * 0.75f)).At;
        foreach (var number in rising)
        {
            DrawNumber(canvas, chest, number);
        }
    }

    private static void DrawNumber(SKCanvas canvas, SKPoint start, FloatingNumber number)
    {
        var text = new TextLayout(number.Text, number.IsCrit ? 44 : 28, bold: true);
        var lane = Lanes[number.Lane % Lanes.Length];
        var swell = 1 + ((number.IsCrit ? 0.8f : 0.3f) * Math.Max(1 - (number.Height * 5), 0));
        var box = SKRect.Create(-text.Size.Width / 2, -text.Size.Height / 2, text.Size.Width, text.Size.Height);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(start.X + lane.X, start.Y + lane.Y - (RisePixels * Ease.OutQuad(number.Height)));
        canvas.Scale(swell);
        if (number.Height > 0.75f)
        {
            var opacity = (byte)(255 * (1 - number.Height) * 4);
            canvas.SaveLayer(SKRect.Inflate(box, 8, 8), Brush.Fill(SKColors.Black.WithAlpha(opacity)));
        }

        var edge = number.IsCrit ? CritEdge : number.Change > 0 ? HealEdge : Theme.Ink;
        text.Draw(canvas, box, Align.Center, number.IsCrit ? CritRed : SKColors.White, edge);
    }

    private void DrawBar(SKCanvas canvas, SKPoint above, BoxSkin fill)
    {
        var width = LENGTH * BarPixelsPerUnit;
        var bar = SKRect.Create(above.X - (width / 2), above.Y - (2 * BarHeight), width, BarHeight);
        Track.Draw(canvas, SKRect.Inflate(bar, 1.5f, 1.5f));
        fill.Draw(canvas, bar with { Right = bar.Right - (hpMask * BarPixelsPerUnit) });
    }
}
