using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Shows a world through a camera, sorted by depth, between the layers of a landscape.</summary>
public sealed partial class WorldView : Widget
{
    private readonly Node world;
    private readonly Camera camera;
    private bool dragging;

    // The layers behind the figures and the one in front of them, each kept as one picture for a view of the camera on
    // the processor's path.
    private readonly Backdrop behind = new();
    private readonly Backdrop inFront = new();

    // The things as the last trace drew them.
    private Recorded? traced;

    // Where the landscape that the last trace found for its frame is copied opaque.
    private SKRectI opaque;

    // One recorder serves every thing of every frame: a new one for each costs several times the recording of a shadow.
    private readonly SKPictureRecorder recorder = new();

    // The things of the frame being arranged, with their pass, their depth and their place in the tree.
    private readonly List<(IWorldDrawable Thing, WorldLayer Layer, float Depth, int Order)> sorting = [];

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
        // The trace of this frame has already drawn the world's things, and they are only copied now.
        var frame = traced is { } recorded && recorded.IsFor(Time.FrameCount, canvas.TotalMatrix) ? recorded : null;
        var scene = frame?.Scene ?? Arrange();
        var marks = scene.Things[WorldLayer.Backdrop];
        if (PaintsBehind(scene))
        {
            DrawBackdrop(canvas, behind, scene.Backdrop, behindCanvas =>
            {
                Landscape?.DrawBehind(behindCanvas, Box, scene.Turn);
                scene.Draw(behindCanvas, marks);
            });
        }

        DrawLayer(canvas, frame, scene, WorldLayer.Figures);
        if (Landscape is { } landscape)
        {
            DrawBackdrop(canvas, inFront, scene.View, frontCanvas => landscape.DrawInFront(frontCanvas, Box, scene.Turn));
        }

        DrawLayer(canvas, frame, scene, WorldLayer.Overlay);
    }

    // The landscape is painted directly; on the processor's path it is painted once for a view and copied after that.
    private void DrawBackdrop(SKCanvas canvas, Backdrop copy, int view, Action<SKCanvas> paint)
    {
        if (!DrawingPath.Current.CopiesCostlyFills || !copy.TryDraw(canvas, Box, view, paint))
        {
            paint(canvas);
        }
    }

    /// <summary>
    /// Draws the world's things for this frame, each on a picture of its own, and adds where they lay in the last
    /// frame and where they lie in this one: the landscape around them is as it was, unless the camera moved.
    /// </summary>
    protected internal override bool AddChanges(SKMatrix toDevice, List<SKRectI> changed)
    {
        var before = traced;
        var scene = Arrange();
        traced = Recorded.Draw(recorder, scene, Time.FrameCount, toDevice, SKRectI.Ceiling(toDevice.MapRect(Box), outwards: true));
        opaque = PaintsBehind(scene) ? behind.OpaqueArea(scene.Backdrop, toDevice) : SKRectI.Empty;
        var found = before is not null && (before.Scene.View, before.Scene.Backdrop) == (scene.View, scene.Backdrop);
        if (found)
        {
            changed.AddRange(before!.Areas);
            changed.AddRange(traced.Areas);
        }

        before?.Dispose();
        return found;
    }

    /// <remarks>The landscape is painted again only when the view changes; until then its copy is known.</remarks>
    protected internal override SKRectI OpaqueArea => opaque;

    protected override void OnDestroy()
    {
        behind.Dispose();
        inFront.Dispose();
        traced?.Dispose();
        traced = null;
        recorder.Dispose();
        base.OnDestroy();
    }

    private bool PaintsBehind(Scene scene) => Landscape is not null || scene.Things[WorldLayer.Backdrop].Length > 0;

    private static void DrawLayer(SKCanvas canvas, Recorded? frame, Scene scene, WorldLayer layer)
    {
        if (frame is null)
        {
            scene.Draw(canvas, scene.Things[layer]);
        }
        else
        {
            frame.Play(canvas, layer);
        }
    }

    /// <summary>What is drawn this frame, in drawing order, and the digests of all that the backdrops show.</summary>
    private Scene Arrange()
    {
        // By layer, the farthest first; things at one depth keep their order in the tree.
        sorting.Clear();
        Gather(world);
        sorting.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
            : b.Depth.CompareTo(a.Depth) is var farther and not 0 ? farther
            : a.Order.CompareTo(b.Order));
        var things = new Layers(Of(WorldLayer.Backdrop), Of(WorldLayer.Figures), Of(WorldLayer.Overlay));

        // A camera that looks along -z is at rest.
        var turn = (camera.Yaw + 180) / 360;
        var view = HashCode.Combine(Landscape, turn, camera.Position, camera.Forward, camera.FocalLength, Focus, Box);
        var backdrop = view;
        foreach (var mark in things[WorldLayer.Backdrop])
        {
            backdrop = HashCode.Combine(backdrop, mark, mark.Position);
        }

        return new Scene(things, camera, Focus, Box, turn, view, backdrop);
    }

    // Every active thing below the node, in the tree's order: what is inactive hides all below it.
    private void Gather(Node node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.IsActiveInTree)
            {
                continue;
            }

            if (child is IWorldDrawable thing)
            {
                sorting.Add((thing, thing.Layer, camera.Project(thing.Position).Depth, sorting.Count));
            }

            Gather(child);
        }
    }

    private IWorldDrawable[] Of(WorldLayer pass)
    {
        var count = 0;
        foreach (var each in sorting)
        {
            count += PassOf(each.Layer) == pass ? 1 : 0;
        }

        var things = new IWorldDrawable[count];
        count = 0;
        foreach (var each in sorting)
        {
            if (PassOf(each.Layer) == pass)
            {
                things[count++] = each.Thing;
            }
        }

        return things;
    }

    // The ground and the effects are drawn with the figures, sorted among them.
    private static WorldLayer PassOf(WorldLayer layer) => layer switch
    {
        WorldLayer.Backdrop => WorldLayer.Backdrop,
        WorldLayer.Overlay => WorldLayer.Overlay,
        _ => WorldLayer.Figures,
    };

    /// <summary>The things of each pass of a frame, in drawing order.</summary>
    private sealed class Layers(IWorldDrawable[] backdrop, IWorldDrawable[] figures, IWorldDrawable[] overlay)
    {
        public IWorldDrawable[] this[WorldLayer pass] => pass switch
        {
            WorldLayer.Backdrop => backdrop,
            WorldLayer.Overlay => overlay,
            _ => figures,
        };
    }

    /// <summary>The things of a frame, in drawing order, and digests of what each backdrop shows.</summary>
    private sealed record Scene(
        Layers Things,
        Camera Camera,
        SKPoint Focus,
        SKRect Box,
        float Turn,
        int View,
        int Backdrop)
    {
        public void Draw(SKCanvas canvas, IWorldDrawable[] things)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Focus);
            foreach (var thing in things)
            {
                thing.Draw(canvas, Camera);
            }
        }

        public void Draw(SKCanvas canvas, IWorldDrawable thing)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Focus);
            thing.Draw(canvas, Camera);
        }
    }

    /// <summary>The things of one frame, each drawn on a picture that knows where its paint lies on the device.</summary>
    private sealed class Recorded(Scene scene, long frame, SKMatrix toDevice, (WorldLayer, SKPicture)[] pictures)
        : IDisposable
    {
        // Antialiased edges may fall a pixel outside what a picture's drawing covers.
        private const int Bleed = 1;

        private static readonly WorldLayer[] recorded = [WorldLayer.Figures, WorldLayer.Overlay];

        public Scene Scene => scene;

        /// <summary>Where each picture paints, on the device; one that paints nothing, as a thing out of sight, has none.</summary>
        public SKRectI[] Areas { get; } = [.. pictures.Where(picture => !picture.Item2.CullRect.IsEmpty)
            .Select(picture => Area(picture.Item2))];

        public static Recorded Draw(SKPictureRecorder recorder, Scene scene, long frame, SKMatrix toDevice, SKRectI device)
        {
            var pictures = new List<(WorldLayer, SKPicture)>();
            foreach (var layer in recorded)
            {
                foreach (var thing in scene.Things[layer])
                {
                    // The bounding tree makes the picture measure where each of its drawings paints.
                    var canvas = recorder.BeginRecording(device, useRTree: true);
                    canvas.SetMatrix(toDevice);
                    canvas.ClipRect(scene.Box);
                    scene.Draw(canvas, thing);
                    pictures.Add((layer, recorder.EndRecording()));
                }
            }

            return new Recorded(scene, frame, toDevice, [.. pictures]);
        }

        public bool IsFor(long frameCount, SKMatrix matrix) => frameCount == frame && matrix == toDevice;

        public void Play(SKCanvas canvas, WorldLayer layer)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ResetMatrix();
            foreach (var (drawn, picture) in pictures)
            {
                if (drawn == layer)
                {
                    canvas.DrawPicture(picture);
                }
            }
        }

        public void Dispose()
        {
            foreach (var (_, picture) in pictures)
            {
                picture.Dispose();
            }
        }

        private static SKRectI Area(SKPicture picture) =>
            SKRectI.Inflate(SKRectI.Ceiling(picture.CullRect, outwards: true), Bleed, Bleed);
    }
}
