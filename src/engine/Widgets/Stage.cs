using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The root of all that is seen, in design pixels. The host draws it and feeds it input.</summary>
public sealed partial class Stage : Widget
{
    public const float DesignWidth = 720;
    public const float DesignHeight = 1280;

    private readonly ChangeTracker changes = new();
    private bool isPrepareDue;
    private bool isSweepDue;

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
        Resources.Store.Rasters.SweepAfterNextFrame();
    }

    /// <summary>Lays out and draws a frame. A widget that fails is logged, and the game goes on.</summary>
    public void Paint(SKCanvas canvas)
    {
        var saved = canvas.Save();
        Runtime.Guard(() =>
        {
            LayOut();
            PrepareIfDue(canvas);
            Render(canvas);
        });
        canvas.RestoreToCount(saved);
        Resources.Store.Rasters.EndFrame();
    }

    /// <summary>
    /// Lays out and draws a frame on a canvas whose matrix maps the stage to the device. When the canvas still holds
    /// the frame that this drew last, only the pixels where something changed are cleared and drawn again.
    /// </summary>
    /// <returns>The rectangles of the device that were drawn, so that the host need show only those.</returns>
    /// <remarks>On the processor, filling pixels is most of a frame's cost, and most of a frame is as it was.</remarks>
    public IReadOnlyList<SKRectI> PaintOver(SKCanvas canvas, SKColor background, bool holdsLastFrame)
    {
        var toDevice = canvas.TotalMatrix;
        IReadOnlyList<SKRectI>? changed = null;
        Runtime.Guard(() =>
        {
            LayOut();
            PrepareIfDue(canvas);
            changed = changes.Trace(this, toDevice);
        });
        if (!holdsLastFrame || changed is null || isSweepDue)
        {
            changed = [canvas.DeviceClipBounds];
        }

        isSweepDue = false;
        LastRedrawn = changed;

        var failed = false;
        foreach (var area in changed)
        {
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(area);
            canvas.Clear(background);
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

        Resources.Store.Rasters.EndFrame();
        return changed;
    }

    // A canvas that draws nothing but keeps the real one's scale and clip, so that the same pictures are asked for.
    private void PrepareIfDue(SKCanvas canvas)
    {
        if (!isPrepareDue)
        {
            return;
        }

        isPrepareDue = false;
        var clip = canvas.DeviceClipBounds;
        using var dry = new SKNoDrawCanvas(clip.Right, clip.Bottom);
        dry.ClipRect(clip);
        dry.SetMatrix(canvas.TotalMatrix);
        Resources.Store.Rasters.Prepare(() => Render(dry));
    }

    // The stage's size is fixed, so there is no need to ask the layers for theirs.
    protected override SKSize MeasureContent(float room) => new(DesignWidth, DesignHeight);
}
