using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The root of all that is seen, in design pixels. The host draws it and feeds it input.</summary>
public sealed partial class Stage : Widget
{
    public const float DesignWidth = 720;
    public const float DesignHeight = 1280;

    // How deep a screen that covers the stage may lie: the layer, the screens' root, the screen and its content.
    private const int CoverDepth = 5;

    private readonly List<Widget> hiding = [];
    private bool isPrepareDue;
    private bool isSweepDue;

    // Whether the next frame draws what is hidden too: the frame that decides which pictures stay.
    private bool drawsHidden;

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
            BeginFrame(canvas);
            Render(canvas);
        });
        canvas.RestoreToCount(saved);
        EndFrame();
    }

    /// <summary>
    /// Lays out and draws a frame on a canvas whose matrix maps the stage to the device. When the canvas still holds
    /// the frame that this drew last, the processor's path clears and draws again only the pixels where something
    /// changed.
    /// </summary>
    /// <returns>The rectangles of the device that were drawn, so that the host need show only those.</returns>
    public IReadOnlyList<SKRectI> PaintOver(SKCanvas canvas, SKColor background, bool holdsLastFrame)
    {
        SweepIfAsked();
        return Drawing.DrawsOnlyChanges
            ? PaintChanges(canvas, background, holdsLastFrame)
            : PaintWhole(canvas, background);
    }

    // The whole frame, as the graphics card draws every frame: it fills pixels too fast for tracing changes to pay.
    private IReadOnlyList<SKRectI> PaintWhole(SKCanvas canvas, SKColor background)
    {
        var toDevice = canvas.TotalMatrix;
        Runtime.Guard(() =>
        {
            BeginFrame(canvas);

            // Should the path change, the next trace starts afresh.
            changes.Forget();
        });
        isSweepDue = false;
        IReadOnlyList<SKRectI> whole = [canvas.DeviceClipBounds];
        LastRedrawn = whole;

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(whole[0]);
        canvas.Clear(background);
        canvas.SetMatrix(toDevice);
        var failed = true;
        Runtime.Guard(() =>
        {
            Render(canvas);
            failed = false;
        });
        canvas.RestoreToCount(saved);
        failedLast = failed;
        EndFrame();
        return whole;
    }

    // What every frame does before it is drawn: its layout, what it leaves out, and the pictures that it lacks.
    private void BeginFrame(SKCanvas canvas)
    {
        LayOut();
        HideCovered(canvas.TotalMatrix);
        PrepareIfDue(canvas);
    }

    private void EndFrame()
    {
        ShowCovered();
        drawsHidden = false;
        Resources.Store.Rasters.EndFrame();
    }

    private void SweepIfAsked()
    {
        if (isSweepAsked)
        {
            isSweepAsked = false;
            SweepPicturesAfterNextPaint();
        }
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
        ForgetHider();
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
