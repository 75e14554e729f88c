using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Shows a world through a camera, sorted by depth, between the layers of a landscape.</summary>
public sealed class WorldView : Widget
{
    private readonly Node world;
    private readonly Camera camera;
    private bool dragging;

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
        Landscape?.DrawBehind(canvas, Box, turn);
        DrawAll(canvas, things[false]);
        Landscape?.DrawInFront(canvas, Box, turn);
        DrawAll(canvas, things[true]);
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
