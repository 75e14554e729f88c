using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A node that takes room on the screen. By itself it lays its children over one another.</summary>
public partial class Widget : Node
{
    // Shadows, plaques and glows reach a little beyond a widget's box.
    private const float ShadowReach = 48;

    /// <summary>What is drawn behind the widget's own content.</summary>
    public Skin? Skin { get; set; }

    /// <summary>Moves the drawn widget without changing the layout.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Scales the drawn widget about its centre.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Turns the drawn widget clockwise about its centre, in degrees.</summary>
    public float Rotation { get; set; }

    public float Opacity { get; set; } = 1;

    /// <summary>Cuts off whatever the children draw outside the widget.</summary>
    public bool Clips { get; set; }

    /// <summary>The widget's own box, with its top left corner at the origin.</summary>
    public SKRect Box => SKRect.Create(Bounds.Size);

    /// <summary>The box on the stage, as of the last layout.</summary>
    public SKRect StageBox => ToStage.MapRect(Box);

    /// <summary>The active child widgets, in drawing order.</summary>
    public IReadOnlyList<Widget> Shown => ShownWidgets;

    /// <summary>The same, as the array that is kept until the children change.</summary>
    internal Widget[] ShownWidgets => shown ??= [.. Children.OfType<Widget>().Where(child => child.Active)];

    /// <summary>How many of the shown children, from the first, a later one hides whole in this frame.</summary>
    internal int FirstDrawn { get; set; }

    internal SKMatrix ToStage => Parent is Widget parent ? parent.ToStage.PreConcat(ToParent) : ToParent;

    internal SKMatrix ToParent
    {
        get
        {
            var matrix = SKMatrix.CreateTranslation(Bounds.Left + Offset.X, Bounds.Top + Offset.Y);
            if (Scale == 1 && Rotation == 0)
            {
                return matrix;
            }

            return matrix
                .PreConcat(SKMatrix.CreateRotationDegrees(Rotation, Box.MidX, Box.MidY))
                .PreConcat(SKMatrix.CreateScale(Scale, Scale, Box.MidX, Box.MidY));
        }
    }

    /// <summary>Draws the widget and its children, on a canvas in the parent's coordinates.</summary>
    public void Render(SKCanvas canvas)
    {
        if (Opacity <= 0)
        {
            return;
        }

        var saved = canvas.Save();
        canvas.Concat(ToParent);

        var reach = SKRect.Inflate(Box, ShadowReach, ShadowReach);
        if (!canvas.QuickReject(reach) && !Occlusion.Hides(canvas, reach))
        {
            if (Opacity < 1)
            {
                canvas.SaveLayer(reach, Brush.Fill(SKColors.Black.WithAlpha((byte)(Opacity * 255))));
            }

            RenderInside(canvas);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws the widget's own content into <see cref="Box"/>, over its skin and under its children.</summary>
    protected virtual void Draw(SKCanvas canvas)
    {
    }

    /// <summary>Draws over the children.</summary>
    protected virtual void DrawOver(SKCanvas canvas)
    {
    }

    private void RenderInside(SKCanvas canvas)
    {
        if (Occluded is { } occluded)
        {
            RenderAround(canvas, occluded);
            return;
        }

        Skin?.Draw(canvas, Box);
        if (Clips)
        {
            canvas.ClipOnPixels(Box);
        }

        Draw(canvas);
        var children = Shown;
        for (var i = FirstDrawn; i < children.Count; i++)
        {
            children[i].Render(canvas);
        }

        DrawOver(canvas);
    }
}
