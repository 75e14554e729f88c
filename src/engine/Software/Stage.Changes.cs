using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The change trace: on the processor's path, a frame over the last one draws only what changed.</summary>
/// <remarks>On the processor, filling pixels is most of a frame's cost, and most of a frame is as it was.</remarks>
public sealed partial class Stage
{
    private readonly ChangeTracker changes = new();

    // Whether the last frame failed half drawn: the next one clears all it draws, whatever it means to cover.
    private bool failedLast;

    private IReadOnlyList<SKRectI> PaintChanges(SKCanvas canvas, SKColor background, bool holdsLastFrame)
    {
        var toDevice = canvas.TotalMatrix;
        IReadOnlyList<SKRectI>? changed = null;
        Runtime.Guard(() =>
        {
            BeginFrame(canvas);
            changed = changes.Trace(this, toDevice);
        });
        // What a trace that failed took for covered may not be.
        var covered = changed is not null && canvas.Context is null && !failedLast ? changes.Covered : [];
        if (!holdsLastFrame || changed is null || isSweepDue)
        {
            changed = [canvas.DeviceClipBounds];
        }

        isSweepDue = false;
        LastRedrawn = changed;

        // Every rectangle is drawn in the one pass, clipped to them all: a pass walks the whole tree and replays every
        // picture that reaches its clip, and rectangles drawn one by one fill the pixels where they overlap twice.
        var failed = false;
        if (changed.Count > 0)
        {
            var saved = canvas.Save();
            canvas.ResetMatrix();
            ClipTo(canvas, changed);
            ClearAround(canvas, background, covered);
            canvas.SetMatrix(toDevice);
            failed = true;
            Runtime.Guard(() =>
            {
                Render(canvas);
                failed = false;
            });
            canvas.RestoreToCount(saved);
        }

        if (failed)
        {
            // What a failed widget left half drawn must not be kept.
            changes.Forget();
        }

        failedLast = failed;
        EndFrame();
        return changed;
    }

    // What the frame covers with opaque paint, as the fight's landscape, need not be cleared first: the clear costs as
    // much as that copy.
    private static void ClearAround(SKCanvas canvas, SKColor background, IReadOnlyList<SKRectI> covered)
    {
        if (covered.Count == 0)
        {
            canvas.Clear(background);
            return;
        }

        using var around = new SKRegion(canvas.DeviceClipBounds);
        foreach (var cover in covered)
        {
            around.Op(cover, SKRegionOperation.Difference);
        }

        if (!around.IsEmpty)
        {
            canvas.Save();
            canvas.ClipRegion(around);
            canvas.Clear(background);
            canvas.Restore();
        }
    }

    // Inside a clip of several rectangles Skia smooths curves by another way than inside one rectangle, which may leave
    // a smoothed edge a level or two of colour apart from the same edge drawn whole.
    private static void ClipTo(SKCanvas canvas, IReadOnlyList<SKRectI> areas)
    {
        if (areas.Count == 1)
        {
            canvas.ClipRect(areas[0]);
            return;
        }

        using var union = new SKRegion();
        union.SetRects([.. areas]);
        canvas.ClipRegion(union);
    }
}
