using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The root of all that is seen, in design pixels. The host draws it and feeds it input.</summary>
public sealed partial class Stage : Widget
{
    public const float DesignWidth = 720;
    public const float DesignHeight = 1280;

    // How deep a screen that covers the stage may lie: the layer, the screens' root, the screen and its content.
    private const int CoverDepth = 5;

    private readonly ChangeTracker changes = new();
    private readonly List<Widget> hiding = [];
    private bool isPrepareDue;
    private bool isSweepDue;

    // Whether the next frame draws what is hidden too: the frame that decides which pictures stay.
    private bool drawsHidden;

    // Whether the last frame failed half drawn: the next one clears all it draws, whatever it means to cover.
    private bool failedLast;

    // Whether a drawing asked, during a frame, that the next frame sweep the pictures: a sweep must be asked for
    // before the frame that decides it, which is drawn whole.
    private bool isSweepAsked;

    private Stage()
    {
        Clips = true;
        SceneLayer = Add(new Widget { Name = "Scene" });
        UILayer = Add(new Widget { Name = "UI" });
        OverlayLayer = Add(new Widget { Name = "Overlay" });
    }

    public static Stage Current => Runtime.Current.Get<Stage>() ?? Runtime.Current.Root.Add(Runtime.Current.Set(new Stage()));

    /// <summary>The backmost layer, for what a scene shows.</summary>
    public Widget SceneLayer { get; }

    /// <summary>The layer of the screens.</summary>
    public Widget UILayer { get; }

    /// <summary>The layer above every screen, for dialogs and toasts.</summary>
    public Widget OverlayLayer { get; }

    /// <summary>
    /// Whether the host shows the stage at all. While it does not, as when its window is hidden or minimised, the game
    /// plays on, and a screen may leave what only shows the game's state until the frame before it is seen again.
    /// </summary>
    public bool IsUnseen { get; set; }

    /// <summary>How frames are drawn, as the host's presenter wants: on the processor, with its speed-ups, by default.</summary>
    public DrawingPath Drawing { get; set; } = DrawingPath.Software;

    /// <summary>The rectangles of the device that the last <see cref="PaintOver"/> cleared and drew again.</summary>
    public IReadOnlyList<SKRectI> LastRedrawn { get; private set; } = [];

    /// <summary>Brings every widget's bounds up to date.</summary>
    public void LayOut() => Place(SKRect.Create(DesignWidth, DesignHeight));

    /// <summary>Asks that the next frame make the pictures it lacks side by side before drawing, as when a screen opens.</summary>
    public void PrepareNextPaint() => isPrepareDue = true;

    /// <summary>
    /// Asks that the pictures which the next frame does not draw be let go, as when a screen has closed. That frame is
    /// drawn whole, since a frame of changes alone would let go of every unchanged picture still shown.
    /// </summary>
    public void SweepPicturesAfterNextPaint()
    {
        isSweepDue = true;
        drawsHidden = true;
        Resources.Store.Rasters.SweepAfterNextFrame();
    }

    /// <summary>
    /// Asks, from within a frame, that the next frame let go of the pictures that it does not draw, as when a drawing
    /// has made what it shows from pictures it will not draw again.
    /// </summary>
    public void SweepPicturesSoon() => isSweepAsked = true;

    /// <summary>Lays out and draws a frame. A widget that fails is logged, and the game goes on.</summary>
    public void Paint(SKCanvas canvas)
    {
        var saved = canvas.Save();
        Runtime.Guard(() =>
        {
            LayOut();
            HideCovered(canvas.TotalMatrix);
            PrepareIfDue(canvas);
            Render(canvas);
        });
        canvas.RestoreToCount(saved);
        ShowCovered();
        drawsHidden = false;
        Resources.Store.Rasters.EndFrame();
    }

    /// <summary>
    /// Lays out and draws a frame on a canvas whose matrix maps the stage to the device. When the canvas still holds
    /// the frame that this drew last, only the pixels where something changed are cleared and drawn again.
    /// </summary>
    /// <returns>The rectangles of the device that were drawn, so that the host need show only those.</returns>
    /// <remarks>
    /// On the processor, filling pixels is most of a frame's cost, and most of a frame is as it was. A path that does
    /// not draw only changes, as the graphics card's, draws every frame whole and traces nothing.
    /// </remarks>
    public IReadOnlyList<SKRectI> PaintOver(SKCanvas canvas, SKColor background, bool holdsLastFrame)
    {
        var toDevice = canvas.TotalMatrix;
        SweepIfAsked();
        IReadOnlyList<SKRectI>? changed = null;
        Runtime.Guard(() =>
        {
            LayOut();
            HideCovered(toDevice);
            PrepareIfDue(canvas);
            if (Drawing.DrawsOnlyChanges)
            {
                changed = changes.Trace(this, toDevice);
            }
            else
            {
                // Should the path change, the next trace starts afresh.
                changes.Forget();
            }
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

        ShowCovered();
        drawsHidden = false;
        Resources.Store.Rasters.EndFrame();
        return changed;
    }

    private void SweepIfAsked()
    {
        if (isSweepAsked)
        {
            isSweepAsked = false;
            SweepPicturesAfterNextPaint();
        }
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

    /// <summary>
    /// Leaves out of this frame whatever lies under a screen that covers the whole stage with opaque paint, as the fight
    /// behind the new-character screen, which cost 8-10 ms of its first frame. A frame that decides which pictures
    /// stay draws everything, so that what is hidden keeps its pictures for when it shows again.
    /// </summary>
    private void HideCovered(SKMatrix toDevice)
    {
        ShowCovered();
        // A stage on a part of a pixel would show what is under the cover's smoothed edge.
        static bool IsWhole(float edge) => MathF.Abs(edge - MathF.Round(edge)) < 1e-3f;
        var device = toDevice.MapRect(Box);
        var onWholePixels = toDevice is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } &&
            IsWhole(device.Left) && IsWhole(device.Top) && IsWhole(device.Right) && IsWhole(device.Bottom);
        if (onWholePixels && !drawsHidden)
        {
            FindCover(this, 1);
        }

        // A frame that decides which pictures stay must reach every picture, hidden or not.
        if (!drawsHidden && Drawing.CutsUnderPanels)
        {
            FindHider(this, toDevice, SKRectI.Round(toDevice.MapRect(Box)), 1);
        }
    }

    // The last covering widget in drawing order hides all that is drawn before it, its parents' earlier children.
    private bool FindCover(Widget parent, int depth)
    {
        var children = parent.Shown;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // Only through what is drawn unfaded and unturned, whose box on the stage is where it paints.
            if (children[i] is not { Opacity: >= 1, Scale: 1, Rotation: 0 } child)
            {
                continue;
            }

            if ((child.Skin?.Covers == true && child.StageBox.Contains(Box)) ||
                (depth < CoverDepth && FindCover(child, depth + 1)))
            {
                parent.FirstDrawn = i;
                hiding.Add(parent);
                return true;
            }
        }

        return false;
    }

    // Outside a frame, a widget drawn by itself draws all its children.
    private void ShowCovered()
    {
        hiding.ForEach(parent => parent.FirstDrawn = 0);
        hiding.Clear();
        occluding.ForEach(parent => parent.Occluded = null);
        occluding.Clear();
    }

    // A canvas that draws nothing but keeps the real one's scale and clip, so that the same pictures are asked for.
    private void PrepareIfDue(SKCanvas canvas)
    {
        if (!isPrepareDue)
        {
            return;
        }

        isPrepareDue = false;
        var (clip, matrix) = (canvas.DeviceClipBounds, canvas.TotalMatrix);
        Resources.Store.Rasters.Prepare(() =>
        {
            var dry = new DryRun(clip, matrix);
            Render(dry);
            return dry;
        });
    }

    // The stage's size is fixed, so there is no need to ask the layers for theirs.
    protected override SKSize MeasureContent(float room) => new(DesignWidth, DesignHeight);
}
