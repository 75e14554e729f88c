/*
 * Composes two sheets from the content store, one of icons and one of landscapes, and saves each
 * as a PNG in the given directory. Icons and Landscapes gather paths and give the sheet a caption
 * and a drawing callback for each picture. Find does the lookups and turns a missing picture into
 * an exception that names its path.
 */
using SkiaSharp;

namespace Qingya.Tool;

/// <summary>Writes the contact sheets of the icons and of the landscapes.</summary>
public static class ArtSheets
{
    private static readonly string[] iconFolders = ["物品", "法宝", "装备", "技能", "菜单", "标记"];
    /// <summary>
    /// Listed from back to front, which is the order of drawing: a later layer covers the earlier
    /// ones.
    /// </summary>
    private static readonly string[] layers = ["sky", "far", "mid", "ground", "near"];

    public static void Write(ContentStore content, string directory)
    {
        Icons(content).Save(Path.Combine(directory, "art-icons.png"));
        Landscapes(content).Save(Path.Combine(directory, "art-landscapes.png"));
    }

    private static ContactSheet Icons(ContentStore content)
    {
        var sheet = new ContactSheet(columns: 16, new SKSizeI(112, 112));
        var drawings = iconFolders.SelectMany(folder => content.List("Texture/" + folder));
        // Frames are chosen by where the alias leads, but shown and captioned under the alias
        // itself.
        var frames = content.Aliases.Where(alias => alias.Value.StartsWith("Texture/类型UI/", StringComparison.Ordinal));
        // The same flask in each palette, so that the colours can be compared on one shape.
        var swatches = content.Palettes.Keys.Select(palette => "Texture/物品/丹瓶@" + palette);
        foreach (var path in drawings.Concat(frames.Select(alias => alias.Key)).Concat(swatches))
        {
            sheet.Add(Path.GetFileName(path), (canvas, box) => Find(content, path).Draw(canvas, box));
        }

        return sheet;
    }

    private static ContactSheet Landscapes(ContentStore content)
    {
        var sheet = new ContactSheet(columns: 3, new SKSizeI(720, 400));
        // The layers of a scene share a folder, so cutting each path at its last slash gives one
        // group, and one cell, per scene.
        foreach (var scene in content.List("Texture/场景").GroupBy(path => path[..path.LastIndexOf('/')]))
        {
            sheet.Add(Path.GetFileName(scene.Key), (canvas, box) =>
            {
                foreach (var layer in layers)
                {
                    // Each layer fills the same box. A scene that lacks one of the five makes Find
                    // throw when the cell is drawn.
                    Find(content, $"{scene.Key}/{layer}").Draw(canvas, box);
                }
            });
        }

        // Backdrops are looked up while the sheet is being composed, because their size is needed
        // to fit them into the box without stretching.
        foreach (var backdrop in content.List("Texture/背景").Select(path => Find(content, path)))
        {
            sheet.Add(Path.GetFileName(backdrop.Path), (canvas, box) => backdrop.Draw(canvas, box.AspectFit(backdrop.Size)));
        }

        return sheet;
    }

    private static Sprite Find(ContentStore content, string path) =>
        content.FindSprite(path) ?? throw new FileNotFoundException($"No picture at {path}");
}
