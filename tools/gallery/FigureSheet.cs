using SkiaSharp;

namespace Qingya.Tool;

/// <summary>The contact sheet of every figure in every form, with rows of poses and palettes.</summary>
public sealed class FigureSheet(ContentStore content)
{
    private const int Width = 2400;
    private const int CaptionHeight = 30;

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

    /// <summary>Writes <c>art-figures.png</c> into a folder.</summary>
    public void Write(string folder)
    {
        var rows = Rows().ToList();
        using var surface = SKSurface.Create(new SKImageInfo(Width, rows.Sum(row => row.Height + CaptionHeight)));
        using var face = SKFontManager.Default.MatchCharacter("LXGW WenKai", '妖');
        using var font = new SKFont(face, 21);
        using var ink = new SKPaint { Color = new SKColor(0x1b, 0x24, 0x26), IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xbf, 0xd2, 0xb0));

        var top = 0;
        foreach (var (columns, height, cells) in rows)
        {
            foreach (var (column, cell) in cells.Index())
            {
                var box = SKRect.Create(column * Width / columns, top, Width / columns, height);
                cell.Draw(canvas, box);
                canvas.DrawText(cell.Caption, box.MidX, box.Bottom + font.Size, SKTextAlign.Center, font, ink);
            }

            top += height + CaptionHeight;
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(Path.Combine(folder, "art-figures.png"), png.ToArray());
    }

    private IEnumerable<Row> Rows()
    {
        var portraits = Aliased("Texture/角色/立绘/");
        var heads = Aliased("Texture/角色/头像/").Concat(Aliased("Texture/类型UI/宠物头像/"));
        var professions = portraits.Select(path => ContentStore.ModelFolder + Path.GetFileName(path)).ToList();
        var pets = content.List(ContentStore.PetFolder);
        var monsters = content.List(ContentStore.ModelFolder).Except(professions).ToList();
        var recoloured = content.Palettes.Keys.Zip(monsters, (palette, monster) => $"{monster}@{palette}");
        var posed = new[] { professions[0], pets[0] + ":2", monsters[0], monsters[^1] + ":王" }
            .SelectMany(path => poses.Select(step => Posed(path, step.Pose) with { Caption = step.Caption }));

        return
        [
            .. Wrap(5, 480, portraits.Select(Still)),
            .. Wrap(13, 150, heads.Select(Still)),
            .. Wrap(10, 220, professions.Select(Idle)),
            .. Wrap(9, 200, pets.SelectMany(pet => new[] { pet + ":1", pet + ":2", pet + ":3" }).Select(Idle)),
            .. Wrap(10, 240, monsters.SelectMany(monster => new[] { monster, monster + ":王" }).Select(Idle)),
            .. Wrap(9, 190, recoloured.Select(Idle)),
            .. Wrap(poses.Length, 220, posed),
        ];
    }

    private List<string> Aliased(string folder) =>
        [.. content.Aliases.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal))];

    private Cell Still(string path) => new(Path.GetFileName(path), (canvas, box) =>
    {
        var sprite = content.FindSprite(path) ?? throw new FileNotFoundException(path);
        sprite.Draw(canvas, box.AspectFit(sprite.Size));
    });

    private Cell Idle(string path) => Posed(path, default);

    private Cell Posed(string path, FigurePose pose) => new(Path.GetFileName(path), (canvas, box) =>
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.MidX, box.Bottom - 16);
        (content.FindFigure(path) ?? throw new FileNotFoundException(path)).Draw(canvas, pose);
    });

    private static IEnumerable<Row> Wrap(int columns, int height, IEnumerable<Cell> cells) =>
        cells.Chunk(columns).Select(row => new Row(columns, height, row));

    /// <summary>One captioned picture.</summary>
    private sealed record Cell(string Caption, Action<SKCanvas, SKRect> Draw);

    /// <summary>A line of cells across the sheet.</summary>
    private sealed record Row(int Columns, int Height, Cell[] Cells);
}
