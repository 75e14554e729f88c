using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Shows a world through a camera, sorted by depth, between the layers of a landscape.</summary>
public sealed class WorldView : Widget
{
    private readonly Node world;
    private readonly Camera camera;
    private bool dragging;

    // The layers behind the figures and the one in front of them, each made one picture for a view of the camera.
    private readonly Backdrop behind = new();
    private readonly Backdrop inFront = new();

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
            .ToLookup(thing => thing.Layer switch
            {
                WorldLayer.Backdrop => WorldLayer.Backdrop,
                WorldLayer.Overlay => WorldLayer.Overlay,
                _ => WorldLayer.Figures,
            });

        // A camera that looks along -z is at rest.
        var turn = (camera.Yaw + 180) / 360;
        var marks = things[WorldLayer.Backdrop];
        var view = HashCode.Combine(Landscape, turn, camera.Position, camera.Forward, camera.FocalLength, Focus, Box);
        var backdrop = marks.Aggregate(view, (digest, mark) => HashCode.Combine(digest, mark, mark.Position));
        behind.Draw(canvas, Box, backdrop, Landscape is null && !marks.Any() ? null : behindCanvas =>
        {
            Landscape?.DrawBehind(behindCanvas, Box, turn);
            DrawAll(behindCanvas, marks);
        });
        DrawAll(canvas, things[WorldLayer.Figures]);
        inFront.Draw(canvas, Box, view, Landscape is null ? null : frontCanvas => Landscape.DrawInFront(frontCanvas, Box, turn));
        DrawAll(canvas, things[WorldLayer.Overlay]);
    }

    protected override void OnDestroy()
    {
        behind.Dispose();
        inFront.Dispose();
        base.OnDestroy();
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

    /// <summary>
    /// What the view shows behind or in front of the figures, painted once for each view of the camera and copied after
    /// that, since on the processor the landscape's layers cost several times what one copy does. Only the rows that
    /// hold paint are kept. A graphics card draws it directly.
    /// </summary>
    private sealed class Backdrop : IDisposable
    {
        private SKImage? image;
        private SKPointI at;
        private (int View, SKMatrix Matrix) paintedFor;

        /// <param name="box">The view's box, which the painting is cut to.</param>
        /// <param name="view">A digest of everything that the painting depends on besides the canvas's matrix.</param>
        /// <param name="paint">Paints it in the view's coordinates, or none when there is nothing to show.</param>
        public void Draw(SKCanvas canvas, SKRect box, int view, Action<SKCanvas>? paint)
        {
            var matrix = canvas.TotalMatrix;
            if (paint is null)
            {
                return;
            }

            if (canvas.Context is not null || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
            {
                paint(canvas);
                return;
            }

            if (paintedFor != (view, matrix))
            {
                Repaint(box, matrix, paint);
                paintedFor = (view, matrix);
            }

            if (image is not null)
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default);
                canvas.Restore();
            }
        }

        public void Dispose()
        {
            image?.Dispose();
            image = null;
        }

        private void Repaint(SKRect box, SKMatrix matrix, Action<SKCanvas> paint)
        {
            Dispose();
            var device = SKRectI.Ceiling(matrix.MapRect(box), outwards: true);
            using var bitmap = new SKBitmap(new SKImageInfo(device.Width, device.Height));
            using (var painting = new SKCanvas(bitmap))
            {
                painting.Clear();
                painting.Translate(-device.Left, -device.Top);
                painting.Concat(matrix);
                painting.ClipRect(box);
                paint(painting);
            }

            var (top, bottom) = PaintedRows(bitmap);
            if (top < bottom)
            {
                using var rows = new SKBitmap();
                bitmap.ExtractSubset(rows, new SKRectI(0, top, device.Width, bottom));
                image = SKImage.FromBitmap(rows);
                at = new SKPointI(device.Left, device.Top + top);
            }
        }

        private static (int Top, int Bottom) PaintedRows(SKBitmap bitmap)
        {
            var top = 0;
            while (top < bitmap.Height && !IsPainted(bitmap, top))
            {
                top++;
            }

            var bottom = bitmap.Height;
            while (bottom > top && !IsPainted(bitmap, bottom - 1))
            {
                bottom--;
            }

            return (top, bottom);
        }

        private static bool IsPainted(SKBitmap bitmap, int row)
        {
            var line = bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, bitmap.Width * 4);
            for (var alpha = 3; alpha < line.Length; alpha += 4)
            {
                if (line[alpha] != 0)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
