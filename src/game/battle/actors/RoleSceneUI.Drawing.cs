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
    private const float StageMargin = 6;

    /// <summary>How far to either side a number stands from the one before, as a share of its width.</summary>
    private const float LaneShare = 0.3f;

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

    private readonly List<(FloatingNumber Number, TextLayout Text, SKPoint At, SKRect Box)> placed = [];

    public WorldLayer Layer => WorldLayer.Overlay;

    /// <summary>Where the numbers stood when last drawn, swollen as they were, in the world view's coordinates.</summary>
    public IEnumerable<SKRect> NumberBoxes => placed.Select(number => number.Box);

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
        if (BarOf(role, model, camera) is { } bar)
        {
            DrawBar(canvas, bar, isEnemy ? Hostile : Friendly);
        }

        PlaceAll(camera);
        foreach (var (number, text, at, _) in placed)
        {
            DrawNumber(canvas, at, number, text, isEnemy);
        }
    }

    /// <summary>
    /// Places the numbers of every actor once a frame, in the order the actors came, however often and in whatever
    /// order the frame draws them; each actor's numbers keep clear of those placed before them.
    /// </summary>
    private static void PlaceAll(Camera camera)
    {
        var placing = Runtime.Current.State<Placing>();
        if (placing.Frame == Time.FrameCount)
        {
            return;
        }

        placing.Frame = Time.FrameCount;
        var actors = (
            from ui in placing.Shown
            where ui.Parent is Role { Model: not null }
            let role = (Role)ui.Parent!
            select (Ui: ui, Role: role, Bar: ui.BarOf(role, role.Model!, camera))).ToList();

        // Numbers keep off the bars of the other actors too; their own bar is their own business.
        var taken = new List<SKRect>();
        foreach (var (ui, role, bar) in actors)
        {
            var around = actors.Where(other => other.Ui != ui && other.Bar is not null).Select(other => other.Bar!.Value);
            ui.Place(camera, role.Model!, bar, role.RoleType == RoleType.Enemy, [.. taken, .. around], taken);
        }
    }

    private SKRect? BarOf(Role role, ActorModel model, Camera camera) =>
        IsBarShown && !role.SitsOut && model.Arrival > 0.5f
            ? BarBox(camera.Project(model.Footing + (camera.Up * model.Height)).At)
            : null;

    /// <summary>
    /// Works out where each rising number stands. The newest is lowest and pushes the older ones up; each swells in
    /// its first moments and is spaced by its swollen size, so that none covers another; they stand in turn a little
    /// to either side, so that a run of hits on one actor reads as several; and the column keeps inside the fight's
    /// area, under the header and the stage's caption, over the controls at its foot and clear of the menus at its
    /// sides; it goes up over the numbers of another actor placed before it. A number that finds no room under the
    /// ceiling is left out.
    /// </summary>
    private void Place(Camera camera, ActorModel model, SKRect? bar, bool isEnemy, List<SKRect> avoid, List<SKRect> taken)
    {
        placed.Clear();
        if (rising.Count == 0)
        {
            return;
        }

        var start = camera.Project(model.Footing + (Vector3.UnitY * NumberStart)).At;
        var floor = float.PositiveInfinity;
        var (halfWidth, highest, lowest) = (0f, float.PositiveInfinity, float.NegativeInfinity);
        for (var i = rising.Count - 1; i >= 0; i--)
        {
            var number = rising[i];
            var swell = SwellOf(number);
            var text = new TextLayout(number.Text, FontSizeOf(number, isEnemy), bold: true);
            var (width, height) = (text.Size.Width * swell, text.Size.Height * swell);
            var y = HeightOf(number, height, start.Y, floor, bar);
            var x = start.X + (number.Lane * width * LaneShare);
            placed.Add((number, text, new SKPoint(x, y), SKRect.Create(x - (width / 2), y - (height / 2), width, height)));
            floor = y - (height / 2) - NumberGap;
            halfWidth = Math.Max(halfWidth, Math.Abs(x - start.X) + (width / 2));

            // Where it will have risen to, too, so that it does not jump aside as it rises past a menu.
            highest = Math.Min(highest, Math.Min(y, start.Y - RisePixels) - (height / 2));
            lowest = Math.Max(lowest, y + (height / 2));
        }

        var (top, bottom) = FightCovers.Room(start.X - halfWidth, start.X + halfWidth);
        var down = Math.Clamp(top - highest, 0, Math.Max(bottom - lowest, 0));
        var up = Math.Min(bottom - lowest, 0);
        var shift = new SKPoint(0, down + up);

        // Aside from the menus, whole on the stage, and up over numbers placed before, until all three hold.
        var reach = (Stage.DesignWidth / 2f) - StageMargin;
        var (left, right) = (placed.Min(number => number.Box.Left), placed.Max(number => number.Box.Right));
        for (var pass = 0; pass < 3; pass++)
        {
            var aside = FightCovers.Sideways(start.X, halfWidth, highest + shift.Y, lowest + shift.Y);
            shift.X = Math.Clamp(aside, -reach - left, Math.Max(reach - right, -reach - left));
            var over = Overlap(avoid, shift);
            shift.Y -= over;
            if (over == 0)
            {
                break;
            }
        }

        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var (number, text, at, box) = placed[i];
            box.Offset(shift);
            if (box.Top < top)
            {
                placed.RemoveAt(i);
                continue;
            }

            placed[i] = (number, text, at + shift, box);
            taken.Add(box);
        }
    }

    /// <summary>How far up the numbers, moved by <paramref name="shift"/>, must go to clear the boxes taken.</summary>
    private float Overlap(List<SKRect> taken, SKPoint shift)
    {
        var up = 0f;
        for (var tries = 0; tries < 4; tries++)
        {
            var more = 0f;
            foreach (var (_, _, _, own) in placed)
            {
                var box = own;
                box.Offset(shift.X, shift.Y - up);
                foreach (var other in taken.Where(other => other.IntersectsWith(box)))
                {
                    more = Math.Max(more, box.Bottom - other.Top + NumberGap);
                }
            }

            if (more == 0)
            {
                break;
            }

            up += more;
        }

        return up;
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
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(at.X, at.Y);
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
