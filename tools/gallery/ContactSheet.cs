using SkiaSharp;

namespace Qingya.Tool;

/// <summary>A grid of captioned pictures on the colour of the game's panels.</summary>
public sealed class ContactSheet(int columns, SKSizeI cell)
{
    private const int Gap = 12;
    private const int CaptionHeight = 24;

    private static readonly SKColor ground = new(0x1f, 0x3a, 0x3d);
    private static readonly SKColor ink = new(0xf1, 0xe7, 0xcf);

    private readonly List<(string Caption, Action<SKCanvas, SKRect> Draw)> entries = [];

    /// <summary>Adds a picture, which draws itself into the rectangle of its cell.</summary>
    public void Add(string caption, Action<SKCanvas, SKRect> draw) => entries.Add((caption, draw));

    public void Save(string file)
    {
        var pitch = new SKSizeI(cell.Width + Gap, cell.Height + CaptionHeight + Gap);
        var rows = (entries.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo((columns * pitch.Width) + Gap, (rows * pitch.Height) + Gap));
        using var face = SKFontManager.Default.MatchCharacter("LXGW WenKai", '崖');
        using var font = new SKFont(face, 18);
        using var paint = new SKPaint { Color = ink, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(ground);
        foreach (var (index, (caption, draw)) in entries.Index())
        {
            var corner = new SKPoint(Gap + (index % columns * pitch.Width), Gap + (index / columns * pitch.Height));
            var box = SKRect.Create(corner, cell);
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipRect(box);
                draw(canvas, box);
            }

            canvas.DrawText(caption, box.MidX, box.Bottom + font.Size, SKTextAlign.Center, font, paint);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }
}
