using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The layers in a folder of pictures, which repeat sideways and shift at their own rates.</summary>
public sealed record Landscape(string Folder)
{
    // Each layer passes a whole number of times in one orbit, so that coming full circle shows no jump.
    private static readonly (string Name, int Passes)[] behind = [("sky", 1), ("far", 2), ("mid", 3), ("ground", 1)];
    private static readonly (string Name, int Passes) inFront = ("near", -3);

    /// <summary>Draws all that lies behind the figures. <paramref name="turn"/> is the share of a full orbit.</summary>
    public void DrawBehind(SKCanvas canvas, SKRect box, float turn = 0)
    {
        foreach (var layer in behind)
        {
            Draw(canvas, box, layer.Name, turn * layer.Passes);
        }
    }

    public void DrawInFront(SKCanvas canvas, SKRect box, float turn = 0) =>
        Draw(canvas, box, inFront.Name, turn * inFront.Passes);

    private void Draw(SKCanvas canvas, SKRect box, string layer, float shift)
    {
        if (Resources.LoadSprite($"{Folder}/{layer}") is not { } sprite)
        {
            return;
        }

        var natural = sprite.SizeOn(canvas);
        var width = box.Height * natural.Width / natural.Height;
        var first = box.MidX + (width * (shift - MathF.Round(shift) - 0.5f));
        for (var left = first > box.Left ? first - width : first; left < box.Right; left += width)
        {
            sprite.Draw(canvas, SKRect.Create(left, box.Top, width, box.Height));
        }
    }
}
