/*
 * Checks how a WorldView paints, once by pixels and once by the order of its draw calls. Frame
 * renders a landscape to a bitmap, with or without a preparing call ahead of the paint, and
 * destroys its view so that the next frame does not find it on the stage. The order test gives its
 * Mark nodes one shared list, to which Draw appends the name, so a single Paint leaves the
 * sequence to compare.
 */
using System.Numerics;
using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>Drawing a world between the layers of its landscape.</summary>
public sealed class WorldViewTests : BareEngine
{
    [Fact]
    public void A_frame_prepared_by_a_dry_run_shows_the_landscape_as_one_drawn_at_once()
    {
        var drawn = Frame(prepared: false);
        // Two blank frames would be equal as well, so something must be visible before the
        // comparison means anything.
        Assert.Contains(drawn, pixel => pixel.Alpha > 0);
        Assert.Equal(drawn, Frame(prepared: true));
    }

    [Fact]
    public void Things_are_drawn_by_layer_the_farthest_first_ties_in_the_trees_order_and_none_under_an_inactive_node()
    {
        var drawn = new List<string>();
        var world = Runtime.Root.Add(new WorldNode());
        var camera = world.Add(new Camera { LocalPosition = new Vector3(0, 0, -30) });
        Mark Add(Node parent, string name, WorldLayer layer, float z) =>
            parent.Add(new Mark(name, layer, drawn) { LocalPosition = new Vector3(0, 0, z) });
        Add(world, "bar", WorldLayer.Overlay, 0);
        var near = Add(world, "near", WorldLayer.Figures, -10);
        Add(near, "near's spark", WorldLayer.Effects, 0);
        // .NET's unstable sorts leave ties in place for 16 elements or fewer, so it takes a larger
        // crowd to reveal one.
        var crowd = Enumerable.Range(0, 20).Select(i => $"far {i}").ToArray();
        foreach (var name in crowd)
        {
            Add(world, name, WorldLayer.Figures, 10);
        }

        Add(world, "shadow", WorldLayer.Ground, -20);
        Add(world, "circle", WorldLayer.Backdrop, 0);
        var hidden = Add(world, "hidden", WorldLayer.Figures, 0);
        Add(hidden, "under hidden", WorldLayer.Figures, 0);
        hidden.Active = false;
        Show(new WorldView(world, camera) { Focus = new SKPoint(360, 640) });

        using var bitmap = new SKBitmap(720, 1280);
        using var canvas = new SKCanvas(bitmap);
        Stage.Paint(canvas);

        // Layer outranks depth: the shadow at z -20 is nearer the camera at -30 than the figures,
        // yet precedes them.
        string[] order = ["circle", "shadow", .. crowd, "near", "near's spark", "bar"];
        Assert.Equal(order, drawn);
    }

    private static SKColor[] Frame(bool prepared)
    {
        var view = Show(new WorldView(new Node(), new Camera()) { Landscape = new Landscape("Texture/场景/竹林") }
            .Size(360, 300)
            .At(Anchor.TopLeft));
        using var bitmap = new SKBitmap(360, 300);
        using var canvas = new SKCanvas(bitmap);
        if (prepared)
        {
            Stage.PrepareNextPaint();
        }

        Stage.Paint(canvas);
        view.Destroy();
        return bitmap.Pixels;
    }

    /// <summary>A thing of the world that notes when it is drawn.</summary>
    private sealed class Mark(string name, WorldLayer layer, List<string> drawn) : WorldNode, IWorldDrawable
    {
        public WorldLayer Layer => layer;

        public void Draw(SKCanvas canvas, Camera camera) => drawn.Add(name);
    }
}
