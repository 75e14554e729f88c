/*
 * Places one MapUnit per map id on a road that winds down the page, with a lock in the slot behind
 * the last open stage. Refresh settles whether the lock is there and what it says. Measuring,
 * arranging and drawing then work from Shown, so a stop's place follows from its rank among the
 * shown widgets.
 */
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The open stages of a chain along a winding road, and a lock where the road ends for now.</summary>
public sealed class StageTrail : Widget
{
    private const int PerLine = 3;
    private const float LineHeight = 176;
    private const float Sway = 22;

    private static readonly SKPathEffect Footprints = SKPathEffect.CreateDash([2, 14], 0);

    private readonly MapUnit[] stages;
    private readonly Button roadEnd;

    public StageTrail(IEnumerable<int> mapIds, Action<int> onClick)
    {
        stages = [.. mapIds.Select(mapId => new MapUnit(mapId, onClick))];
        AddRange(stages);
        // Added after the stages, so that it comes behind them in the order of the children.
        roadEnd = Add(Clickable(new Widget(), MapUI.NoUnlock).Named("未解锁"));
    }

    /// <summary>How far down the stage being played lies.</summary>
    public float CurrentTop => Math.Max(Array.FindIndex(stages, stage => stage.IsCurrent), 0) / PerLine * LineHeight;

    public void Refresh()
    {
        Array.ForEach(stages, stage => stage.Refresh());
        // Read only once the units have refreshed; the first inactive one is where the road ends.
        var locked = Array.Find(stages, stage => !stage.Active);
        roadEnd.Active = locked is not null;
        if (locked is not null)
        {
            // The lock names the map in the locked row's LastMap, not the locked map itself.
            var key = Cfg.Instance.Map.Get(Cfg.Instance.Map.Get(locked.m_mapId).LastMap);
            var marker = MapUnit.Marker(Picture("菜单/锁").Pad(24), $"通关{key.Name}");
            roadEnd.ReplaceChildren([marker]);
        }
    }

    /// <summary>
    /// Seven stops take (7 + 2) / 3 = 3 lines, so the height is 3 * 176 + 22 = 550.
    /// </summary>
    protected override SKSize MeasureContent(float room) =>
        new(room, ((Shown.Count + PerLine - 1) / PerLine * LineHeight) + Sway);

    protected override void ArrangeContent(SKRect inner)
    {
        foreach (var (i, stop) in Shown.Index())
        {
            // Every second line runs backwards, and the middle of each dips, so that the road winds.
            var (line, step) = Math.DivRem(i, PerLine);
            var column = line % 2 == 0 ? step : PerLine - 1 - step;
            var width = inner.Width / PerLine;
            var top = (line * LineHeight) + (step == 1 ? 2 * Sway : Sway);
            stop.Place(SKRect.Create(column * width, top, width, LineHeight), Align.Center, Align.Start);
        }
    }

    protected override void Draw(SKCanvas canvas)
    {
        var stops = Shown.Select(stop => new SKPoint(stop.Bounds.MidX, stop.Bounds.Top + (MapUnit.DiscSize / 2)));
        var paint = Brush.Stroke(Theme.Cinnabar, 7);
        paint.PathEffect = Footprints;
        canvas.DrawPoints(SKPointMode.Polygon, [.. stops], paint);
    }
}
