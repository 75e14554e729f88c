/*
 * Draws four contact sheets from one content store and gives each to the gallery as a finished
 * image. Take composes them in turn; Icons and Landscapes collect paths and make a cell of each
 * through SheetCell.Still, while the figures are left to FigureSheet. No game is started, so these
 * pictures skip the layout check and the watcher that a game's screenshots pass through.
 */
using SkiaSharp;

namespace Qingya.Tool;

/// <summary>The contact sheets of the icons, the figures, the landscapes and the attack effects.</summary>
public sealed class ArtShots : IShots
{
    private static readonly string[] iconFolders = ["物品", "法宝", "装备", "技能", "菜单", "标记"];
    /// <summary>
    /// Still lays these over each other in this order, so the farthest comes first. Each scene
    /// needs all five, or rendering throws.
    /// </summary>
    private static readonly string[] layers = ["sky", "far", "mid", "ground", "near"];

    private readonly ContentStore content = new(ContentFolder.Root);

    public void Take(Gallery gallery)
    {
        Save(Icons(), "art-icons");
        Save(new FigureSheet(content).Compose(), "art-figures");
        Save(Landscapes(), "art-landscapes");
        Save(OnPanel().Add(8, 130, content.List("Prefab/技能模型").Select(Still)), "art-effects");

        // The sheet is drawn only here, and the image is released once the gallery has encoded it.
        void Save(ContactSheet sheet, string name)
        {
            using var image = sheet.Render();
            gallery.Save(image, name);
        }
    }

    /// <summary>
    /// Makes a new sheet at each call, because Add changes the sheet it is called on and returns
    /// that same one.
    /// </summary>
    private static ContactSheet OnPanel() => new(new SKColor(0x1f, 0x3a, 0x3d), new SKColor(0xf1, 0xe7, 0xcf));

    private ContactSheet Icons()
    {
        var drawings = iconFolders.SelectMany(folder => content.List("Texture/" + folder));
        var frames = content.Aliases
            .Where(alias => alias.Value.StartsWith("Texture/类型UI/", StringComparison.Ordinal))
            .Select(alias => alias.Key);
        var swatches = content.Palettes.Keys.Select(palette => "Texture/物品/丹瓶@" + palette);
        // Each Add starts on a new row, so the three groups stay apart even when the last row of
        // one is not full.
        return OnPanel()
            .Add(18, 120, drawings.Select(Still))
            .Add(16, 120, frames.Select(Still))
            .Add(18, 120, swatches.Select(Still));
    }

    private ContactSheet Landscapes()
    {
        // The store lists single layers, so the folder part of each path turns up once per layer,
        // and Distinct leaves one cell per scene.
        var scenes = content.List("Texture/场景")
            .Select(path => path[..path.LastIndexOf('/')])
            .Distinct()
            .Select(scene => SheetCell.Still(
                content,
                Path.GetFileName(scene),
                [.. layers.Select(layer => $"{scene}/{layer}")]));
        return OnPanel().Add(3, 436, scenes).Add(3, 960, content.List("Texture/背景").Select(Still));
    }

    private SheetCell Still(string path) => SheetCell.Still(content, Path.GetFileName(path), path);
}
