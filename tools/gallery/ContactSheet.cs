using SkiaSharp;

namespace Qingya.Tool;

/// <summary>One captioned picture of a contact sheet, which draws itself into the rectangle it is given.</summary>
public sealed record SheetCell(string Caption, Action<SKCanvas, SKRect> Draw)
{
    /// <summary>Pictures of one size laid over each other, as large as fits.</summary>
    public static SheetCell Still(ContentStore content, string caption, params string[] layers) =>
        new(caption, (canvas, box) =>
        {
            foreach (var path in layers)
            {
                var sprite = content.FindSprite(path) ?? throw new FileNotFoundException(path);
                sprite.Draw(canvas, box.AspectFit(sprite.Size));
            }
        });
}

/// <summary>Rows of captioned pictures on a plain ground.</summary>
public sealed class ContactSheet(SKColor ground, SKColor ink)
{
    private const int Width = 2400;
    private const int CaptionHeight = 30;

    private readonly List<(int Columns, int Height, SheetCell[] Cells)> rows = [];

    /// <summary>Adds as many rows as the cells need.</summary>
    public ContactSheet Add(int columns, int height, IEnumerable<SheetCell> cells)
    {
        rows.AddRange(cells.Chunk(columns).Select(row => (columns, height, row)));
        return this;
    }

    public SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, rows.Sum(row => row.Height + CaptionHeight)));
        using var face = SKFontManager.Default.MatchCharacter("LXGW WenKai", '崖');
        using var font = new SKFont(face, 21);
        using var paint = new SKPaint { Color = ink, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(ground);

        var top = 0;
        foreach (var (columns, height, cells) in rows)
        {
            foreach (var (column, cell) in cells.Index())
            {
                var box = SKRect.Create(column * Width / columns, top, Width / columns, height);
                cell.Draw(canvas, box);
                canvas.DrawText(cell.Caption, box.MidX, box.Bottom + font.Size, SKTextAlign.Center, font, paint);
            }

            top += height + CaptionHeight;
        }

        return surface.Snapshot();
    }
}
