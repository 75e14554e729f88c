using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Shows a world through a camera, sorted by depth, between the layers of a landscape.</summary>
public sealed class WorldView : Widget
{
    private readonly Node world;
    private readonly Camera camera;
    private bool dragging;

    // The layers behind the figures, made one picture; they change only as the camera turns.
    private SKImage? behind;
    private (Landscape? Landscape, float Turn, SKRect Box, SKMatrix Matrix) behindFor;

    public WorldView(Node world, Camera camera)
    {
        this.world = world;
        this.camera = camera;
        Clips = true;
        TakesPointer = true;
    }

    /// <summary>Raised with the pointer's x as a sideways drag begins.</summary>
    public event Action<float>? DragBegan;

    /// <summary>Raised with the pointer's x at each step of the drag.</summary>
    public event Action<float>? Dragged;

    public Landscape? Landscape { get; set; }

    /// <summary>Where in the view the point that the camera looks at is shown.</summary>
    public SKPoint Focus { get; init; }

    protected internal override bool WantsDrag(Vector2 movement) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 movement)
    {
        if (!dragging)
        {
            dragging = true;
            DragBegan?.Invoke(point.X - movement.X);
        }

        Dragged?.Invoke(point.X);
    }

    protected internal override void OnDragEnd() => dragging = false;

    protected override void Draw(SKCanvas canvas)
    {
        var things = world.Descendants<IWorldDrawable>()
            .Where(thing => thing is Node { IsActiveInTree: true })
            .OrderBy(thing => thing.Layer)
            .ThenByDescending(thing => camera.Project(thing.Position).Depth)
            .ToLookup(thing => thing.Layer == WorldLayer.Overlay);

        // A camera that looks along -z is at rest.
        var turn = (camera.Yaw + 180) / 360;
        DrawBehind(canvas, turn);
        DrawAll(canvas, things[false]);
        Landscape?.DrawInFront(canvas, Box, turn);
        DrawAll(canvas, things[true]);
    }

    protected override void OnDestroy()
    {
        behind?.Dispose();
        behind = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Copies the layers behind the figures, painted once for each turn of the camera, since on the processor the four
    /// of them cost several times what one copy does. A graphics card draws them directly.
    /// </summary>
    private void DrawBehind(SKCanvas canvas, float turn)
    {
        // A canvas that draws nothing is a dry run looking for the pictures it lacks: what it painted must not be kept.
        var matrix = canvas.TotalMatrix;
        if (Landscape is null || canvas.Context is not null || canvas is SKNoDrawCanvas ||
            matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
        {
            Landscape?.DrawBehind(canvas, Box, turn);
            return;
        }

        var device = matrix.MapRect(Box);
        var (left, top) = (MathF.Floor(device.Left), MathF.Floor(device.Top));
        var key = (Landscape, turn, Box, matrix);
        if (behind is null || behindFor != key)
        {
            behind?.Dispose();
            var pixels = new SKImageInfo((int)MathF.Ceiling(device.Right - left), (int)MathF.Ceiling(device.Bottom - top));
            using var surface = SKSurface.Create(pixels);
            surface.Canvas.Translate(-left, -top);
            surface.Canvas.Concat(matrix);
            surface.Canvas.ClipRect(Box);
            Landscape.DrawBehind(surface.Canvas, Box, turn);
            (behind, behindFor) = (surface.Snapshot(), key);
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(behind, left, top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    private void DrawAll(SKCanvas canvas, IEnumerable<IWorldDrawable> things)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Focus);
        foreach (var thing in things)
        {
            thing.Draw(canvas, camera);
        }
    }
}
