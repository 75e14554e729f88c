using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Band occlusion: the part of a widget's drawing that lies under a tall opaque panel, cut out.</summary>
public partial class Widget
{
    /// <summary>
    /// Where a widget drawn later in this frame, among or under the children from <see cref="Occlusion.Before"/> on,
    /// hides what lies under it with opaque paint: the widget's own drawing and its children before that one are
    /// left out there.
    /// </summary>
    internal Occlusion? Occluded { get; set; }

    // As drawing inside, but what is drawn before the widget that hides a part of the stage is cut out where it does.
    private void RenderAround(SKCanvas canvas, Occlusion occluded)
    {
        // Marked only by the stage's frame, for widgets on it.
        Node? node = this;
        while (node is not Stage)
        {
            node = node!.Parent;
        }

        var stage = (Stage)node;
        using (stage.Under(canvas, occluded))
        {
            Skin?.Draw(canvas, Box);
        }

        if (Clips)
        {
            canvas.ClipOnPixels(Box);
        }

        var children = Shown;
        var hider = Math.Clamp(occluded.Before, FirstDrawn, children.Count);
        using (stage.Under(canvas, occluded))
        {
            Draw(canvas);
            for (var i = FirstDrawn; i < hider; i++)
            {
                children[i].Render(canvas);
            }
        }

        for (var i = hider; i < children.Count; i++)
        {
            children[i].Render(canvas);
        }

        DrawOver(canvas);
    }
}
