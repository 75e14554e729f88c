using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Band occlusion: on the processor's path, what lies under a tall opaque panel is left out of the frame.</summary>
public sealed partial class Stage
{
    // How deep the panel of a dialog may lie that hides much of the stage: the layer, the screens' root, the screen,
    // its content, the shade, the frame and the panel.
    private const int HiderDepth = 8;

    // What a widget must hide of the stage for what lies under it to be cut out: a tall dialog hides some four fifths.
    private const float HiddenShare = 0.5f;

    private readonly List<Widget> occluding = [];

    // The canvas that draws what lies under a hiding widget in this frame, and where it hides. Only that canvas: a
    // picture painted aside to be kept, as the fight's landscape, must be painted whole.
    private (SKCanvas Canvas, Occlusion Hiding)? under;

    /// <summary>True when the canvas is drawing what lies under a widget that hides the whole of a rectangle.</summary>
    internal bool Hides(SKCanvas canvas, SKRect rect) =>
        under is { } cut && cut.Canvas == canvas && cut.Hiding.Holds(canvas, rect);

    /// <summary>Draws under the hiding widget until disposed: cut out where it hides, and on this canvas alone.</summary>
    internal Underneath Under(SKCanvas canvas, Occlusion hiding)
    {
        var scope = new Underneath(this, canvas, canvas.Save(), under);
        hiding.CutOut(canvas);
        under = (canvas, hiding);
        return scope;
    }

    /// <summary>
    /// Cuts what is drawn before the last widget in drawing order that hides at least half the stage with opaque paint
    /// out of where it does, as the fight behind the map's tall panel, which cost 4-5 ms of its first frame and showed
    /// nowhere but in the margins around it.
    /// </summary>
    /// <param name="clip">Whole pixels of the device that the parents' clips leave to the children.</param>
    private bool FindHider(Widget parent, SKMatrix parentToDevice, SKRectI clip, int depth)
    {
        var children = parent.Shown;
        for (var i = children.Count - 1; i >= parent.FirstDrawn; i--)
        {
            // Only through what is drawn unfaded and unturned, straight onto the device.
            if (children[i] is not { Opacity: >= 1, Scale: 1, Rotation: 0 } child)
            {
                continue;
            }

            var toDevice = ChangeTracker.Concat(parentToDevice, child.ToParent);
            var box = ChangeTracker.MapRect(toDevice, child.Box);
            if (box.Width * box.Height < HiddenShare * clip.Width * clip.Height)
            {
                continue;
            }

            var (across, down) = child.Skin?.Hides(child.Box) ?? default;
            var hidden = new Occlusion(
                ChangeTracker.Inward(toDevice, across, clip), ChangeTracker.Inward(toDevice, down, clip), i);
            var isHider = (long)hidden.Across.Width * hidden.Across.Height >= HiddenShare * clip.Width * clip.Height;
            var inside = child.Clips ? ChangeTracker.Inward(toDevice, child.Box, clip) : clip;
            if (isHider || (depth < HiderDepth && FindHider(child, toDevice, inside, depth + 1)))
            {
                parent.Occluded = isHider ? hidden : child.Occluded!.Value with { Before = i };
                occluding.Add(parent);
                return true;
            }
        }

        return false;
    }

    // Outside a frame, a widget drawn by itself draws whole.
    private void ForgetHider()
    {
        occluding.ForEach(parent => parent.Occluded = null);
        occluding.Clear();
    }

    internal readonly ref struct Underneath(
        Stage stage, SKCanvas canvas, int saved, (SKCanvas Canvas, Occlusion Hiding)? outer)
    {
        public void Dispose()
        {
            canvas.RestoreToCount(saved);
            stage.under = outer;
        }
    }
}
