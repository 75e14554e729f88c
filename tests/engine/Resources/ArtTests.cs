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
            Assert.Equal(["far", "ground", "mid", "near", "sky"], scene.Select(Path.GetFileName));
            using var sky = Draw(scene.Key + "/sky", 135, 75);
            Assert.DoesNotContain(sky.Pixels, pixel => pixel.Alpha < 250);
        });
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
