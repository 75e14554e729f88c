/*
 * Runs over the real content folder and checks its pictures by their pixels, not against stored
 * images. Three tests rasterise through the Draw helper, which asks the shared store for a sprite
 * and hands the caller a bitmap to dispose. The parallel test takes only the text from the store
 * and parses it itself, so that no sprite stands between the threads and the parser.
 */
using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>The committed pictures.</summary>
public sealed class ArtTests
{
    private readonly ContentStore content = new(ContentFolder.Root);

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_drawing_and_every_alias_shows_something()
    {
        Assert.All(content.List("Texture").Concat(content.Aliases.Keys), path =>
        {
            Assert.DoesNotContain("var(", content.ReadSvg(path) ?? throw new FileNotFoundException(path));
            using var bitmap = Draw(path, 48, 48);
            Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
        });
    }

    [Fact]
    public void Every_landscape_has_its_five_layers_and_leaves_no_hole()
    {
        var scenes = content.List("Texture/场景").GroupBy(path => path[..path.LastIndexOf('/')]).ToList();

        Assert.True(scenes.Count >= 8);
        Assert.All(scenes, scene =>
        {
            // The order counts as well as the names: List has to give each folder's layers
            // alphabetically, and a sixth file fails too.
            Assert.Equal(["far", "ground", "mid", "near", "sky"], scene.Select(Path.GetFileName));
            using var sky = Draw(scene.Key + "/sky", 135, 75);
            Assert.DoesNotContain(sky.Pixels, pixel => pixel.Alpha < 250);
        });
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_landscape_layer_repeats_without_a_seam()
    {
        const int width = 1080;
        const int height = 600;
        Assert.All(content.List("Texture/场景"), path =>
        {
            using var layer = Draw(path, width, height);
            // The steepest neighbouring columns at either edge set the allowance. The join of last
            // column to first may exceed it by 12 of the 600 rows.
            var withinPicture = Math.Max(Breaks(0, 1), Breaks(width - 2, width - 1));
            Assert.InRange(Breaks(width - 1, 0), 0, withinPicture + 12);

            int Breaks(int left, int right) =>
                Enumerable.Range(0, height).Count(y => Math.Abs(Tone(left, y) - Tone(right, y)) > 32);

            // Premultiplying makes a fully transparent pixel 0 whatever colour it holds, so only
            // visible differences count.
            int Tone(int x, int y) => SKPMColor.PreMultiply(layer.GetPixel(x, y)).Green;
        });
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Drawings_parsed_side_by_side_give_the_pixels_of_parsing_them_in_turn()
    {
        string[] drawings = [.. content.List("Prefab").Select(path => content.ReadSvg(path)!)];
        byte[][] inTurn = [.. drawings.Select(Parsed)];
        var sideBySide = new byte[drawings.Length * 3][];
        Parallel.For(0, sideBySide.Length, i => sideBySide[i] = Parsed(drawings[i % drawings.Length]));

        // Blank output would be equal on every thread, so each drawing must first have painted
        // something.
        Assert.All(inTurn, pixels => Assert.Contains(pixels, channel => channel != 0));
        Assert.All(sideBySide.Index(), parsed => Assert.Equal(inTurn[parsed.Index % drawings.Length], parsed.Item));

        static byte[] Parsed(string svg)
        {
            using var picture = SvgPicture.Parse(svg);
            using var bitmap = new SKBitmap(96, 96);
            using var canvas = new SKCanvas(bitmap);
            // The offset below is in picture units because the scale is already set; together they
            // map CullRect onto the 96 by 96 bitmap.
            canvas.Scale(96 / picture.CullRect.Width, 96 / picture.CullRect.Height);
            canvas.DrawPicture(picture, -picture.CullRect.Left, -picture.CullRect.Top);
            return bitmap.Bytes;
        }
    }

    private SKBitmap Draw(string path, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        content.FindSprite(path)!.Draw(canvas, SKRect.Create(width, height));
        return bitmap;
    }
}
