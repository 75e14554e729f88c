/*
 * Composes one sheet of portraits, heads, professions, pets, monsters, palettes and poses from
 * what the content store lists, so new art appears without a change here. Compose gathers the
 * paths and adds a block of rows for each kind, while Still and Idle make the cells. Cells only
 * remember how to draw, so a missing figure throws when the sheet is rendered, not while it is
 * composed.
 */
using SkiaSharp;

namespace Qingya.Tool;

/// <summary>The contact sheet of every figure in every form, with rows of poses and palettes.</summary>
public sealed class FigureSheet(ContentStore content)
{
    private static readonly (string Caption, FigurePose Pose)[] poses =
    [
        ("待机", new(FigureMotion.Idle)),
        ("呼吸", new(FigureMotion.Idle, Time: 0.7f)),
        ("蓄势", new(FigureMotion.Attack, 0.38f)),
        ("出手", new(FigureMotion.Attack, 0.5f)),
        ("收势", new(FigureMotion.Attack, 0.8f)),
        ("受击", new(FigureMotion.Idle, Flinch: 1)),
        ("出手时受击", new(FigureMotion.Attack, 0.5f, Flinch: 0.6f)),
        ("倒下", new(FigureMotion.Death, 0.4f)),
        ("消散", new(FigureMotion.Death, 0.7f)),
    ];

    public ContactSheet Compose()
    {
        var portraits = Aliased("Texture/角色/立绘/");
        var heads = Aliased("Texture/角色/头像/").Concat(Aliased("Texture/类型UI/宠物头像/"));
        // A portrait's file name must also be the name of its model. The models found this way are
        // taken out of the monsters below, or they would be shown twice.
        var professions = portraits.Select(path => ContentStore.ModelFolder + Path.GetFileName(path)).ToList();
        var pets = content.List(ContentStore.PetFolder);
        var monsters = content.List(ContentStore.ModelFolder).Except(professions).ToList();
        // Zip stops at the shorter list: with more palettes than monsters, the palettes left over
        // are not shown.
        var recoloured = content.Palettes.Keys.Zip(monsters, (palette, monster) => $"{monster}@{palette}");
        // Four sample figures go through all the poses. The sheet gives this block poses.Length
        // columns, so each figure fills one row. Professions, pets and monsters must each have at
        // least one entry, or the indexing throws.
        var posed = new[] { professions[0], pets[0] + ":2", monsters[0], monsters[^1] + ":王" }
            .SelectMany(path => poses.Select(step => Posed(path, step.Pose) with { Caption = step.Caption }));

        return new ContactSheet(new SKColor(0xbf, 0xd2, 0xb0), new SKColor(0x1b, 0x24, 0x26))
            .Add(5, 480, portraits.Select(Still))
            .Add(13, 150, heads.Select(Still))
            .Add(10, 220, professions.Select(Idle))
            .Add(9, 200, pets.SelectMany(pet => new[] { pet + ":1", pet + ":2", pet + ":3" }).Select(Idle))
            .Add(10, 240, monsters.SelectMany(monster => new[] { monster, monster + ":王" }).Select(Idle))
            .Add(9, 190, recoloured.Select(Idle))
            .Add(poses.Length, 220, posed);
    }

    private List<string> Aliased(string folder) =>
        [.. content.Aliases.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal))];

    private SheetCell Still(string path) => SheetCell.Still(content, Path.GetFileName(path), path);

    private SheetCell Idle(string path) => Posed(path, default);

    /// <summary>
    /// The box gives a figure its place but not its size, so figures keep their proportions to each
    /// other and a large one may reach beyond its cell.
    /// </summary>
    private SheetCell Posed(string path, FigurePose pose) => new(Path.GetFileName(path), (canvas, box) =>
    {
        // Undoes the shift when the cell is done; otherwise each figure would move the cells drawn
        // after it.
        using var restore = new SKAutoCanvasRestore(canvas);
        // The figure's origin goes to the middle of the box, 16 above its lower edge: in a box 240
        // wide and 220 high, at 120 across and 204 down.
        canvas.Translate(box.MidX, box.Bottom - 16);
        (content.FindFigure(path) ?? throw new FileNotFoundException(path)).Draw(canvas, pose);
    });
}
