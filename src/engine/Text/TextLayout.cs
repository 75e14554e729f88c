using System.Text;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A text broken into lines for one size and width, ready to draw.</summary>
public sealed class TextLayout
{
    private const float LineSpacing = 1.36f;

    /// <summary>How far below a line's middle its baseline lies, for a Chinese face.</summary>
    private const float BaselineDrop = 0.36f;

    private const string NeverFirstInLine = "，。、；：？！）》」』】…,.;:?!)%”’";
    private const string NeverLastInLine = "（《「『【(“‘";

    /// <summary>Forgives the rounding of a width that was measured and then handed back.</summary>
    private const float Slack = 0.01f;

    private readonly List<StyledRune> runes;
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly float size;
    private readonly bool bold;
    private List<Run>? runs;

    public TextLayout(string text, float size, bool bold = false, float room = float.PositiveInfinity, bool tags = true)
        : this(RichText.Parse(text, tags), size, bold, room)
    {
    }

    private TextLayout(List<StyledRune> runes, float size, bool bold, float room)
    {
        this.runes = runes;
        this.size = size;
        this.bold = bold;
        BreakLines(room + Slack);
        Size = new SKSize(lines.Max(line => line.Width), lines.Count * size * LineSpacing);
    }

    public SKSize Size { get; }

    /// <summary>True when the end of the text had to give way to an ellipsis.</summary>
    public bool IsCut { get; private init; }

    /// <summary>
    /// Lays a text out unwrapped, shrinking it as far as <paramref name="smallest"/> and then cutting it.
    /// </summary>
    public static TextLayout Fitted(string text, float size, float smallest, bool bold, float room, bool tags)
    {
        var layout = new TextLayout(text, size, bold, tags: tags);
        if (layout.Size.Width <= room + Slack)
        {
            return layout;
        }

        size = Math.Max(Math.Min(size, smallest), MathF.Floor(size * room / layout.Size.Width));
        var wrapped = new TextLayout(layout.runes, size, bold, room);
        if (wrapped.lines.Count == layout.lines.Count)
        {
            return wrapped;
        }

        var kept = new TextLayout(layout.runes, size, bold, room - size).lines[0].End;
        return new TextLayout([.. layout.runes[..kept], new(new Rune('…'), null)], size, bold, float.PositiveInfinity)
        {
            IsCut = true,
        };
    }

    /// <summary>Draws the lines, centred in the height of <paramref name="box"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect box, Align align, SKColor color, SKColor? outline = null) =>
        Draw(canvas, box, align, color, outline, weight: 0);

    /// <summary>Draws the lines centred, with thickened strokes, to be read at a glance over a busy picture.</summary>
    public void DrawHeavy(SKCanvas canvas, SKRect box, SKColor color, SKColor outline) =>
        Draw(canvas, box, Align.Center, color, outline, weight: size / 20);

    private void Draw(SKCanvas canvas, SKRect box, Align align, SKColor color, SKColor? outline, float weight)
    {
        runs ??= BuildRuns();
        var matrix = canvas.TotalMatrix;
        var onPixels = matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
            && matrix.ScaleX != 0 && matrix.ScaleY != 0;
        var top = box.MidY - (Size.Height / 2);
        foreach (var run in runs)
        {
            var spare = box.Width - lines[run.Line].Width;
            var x = box.Left + (align == Align.Center ? spare / 2 : align == Align.End ? spare : 0);
            var y = top + (size * (((run.Line + 0.5f) * LineSpacing) + BaselineDrop));
            var (blob, at) = onPixels ? (run.OnPixels(matrix, new SKPoint(x, y)), SKPoint.Empty) : (run.Blob, new SKPoint(x, y));
            if (outline is { } edge)
            {
                canvas.DrawText(blob, at.X, at.Y, Brush.Stroke(edge, (size / 6) + weight));
            }

            if (weight > 0)
            {
                canvas.DrawText(blob, at.X, at.Y, Brush.Stroke(color, weight));
            }

            canvas.DrawText(blob, at.X, at.Y, Brush.Fill(run.Color is { } own ? Legible(own) : color));
        }
    }

    /// <summary>Lifts a colour that would be lost on the dark panels towards white, keeping its hue.</summary>
    public static SKColor Legible(SKColor color)
    {
        const float Least = 140;
        var brightness = (0.3f * color.Red) + (0.59f * color.Green) + (0.11f * color.Blue);
        var lift = brightness >= Least ? 0 : (Least - brightness) / (255 - brightness);
        return new SKColor(Lifted(color.Red), Lifted(color.Green), Lifted(color.Blue));

        byte Lifted(byte channel) => (byte)(channel + ((255 - channel) * lift));
    }

    private static bool IsWordPart(Rune rune) => rune.IsAscii && rune.Value != ' ';

    private static bool IsOneOf(string signs, Rune rune) => rune.IsBmp && signs.Contains((char)rune.Value);

    private Glyph GlyphAt(int index) => Fonts.GlyphOf(runes[index].Rune.Value, bold);

    private void BreakLines(float room)
    {
        var start = 0;
        var width = 0f;
        (int Index, float Width) lastBreak = default;
        for (var i = 0; i < runes.Count; i++)
        {
            if (runes[i].Rune.Value == '\n')
            {
                lines.Add((start, i, width));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBefore(i))
            {
                lastBreak = (i, width);
            }

            var advance = GlyphAt(i).Advance * size;
            if (i > start && width + advance > room)
            {
                var (end, used) = lastBreak.Index > start ? lastBreak : (i, width);
                lines.Add((start, end, used));
                (start, width) = (end, width - used);
            }

            width += advance;
        }

        lines.Add((start, runes.Count, width));
    }

    private bool MayBreakBefore(int index)
    {
        var (before, rune) = (runes[index - 1].Rune, runes[index].Rune);

        // A colon after a Chinese caption may end a line, so that a long figure after it starts the next one whole.
        var endsCaption = before.Value == ':' && index >= 2 && !runes[index - 2].Rune.IsAscii;
        return (endsCaption || !(IsWordPart(before) && IsWordPart(rune)))
            && !IsOneOf(NeverLastInLine, before)
            && !IsOneOf(NeverFirstInLine, rune);
    }

    private List<Run> BuildRuns()
    {
        var built = new List<Run>();
        for (var line = 0; line < lines.Count; line++)
        {
            var x = 0f;
            for (var i = lines[line].Start; i < lines[line].End;)
            {
                var (face, color) = (GlyphAt(i).Face, runes[i].Color);
                var ids = new List<ushort>();
                var places = new List<float>();
                for (; i < lines[line].End && GlyphAt(i).Face == face && runes[i].Color == color; i++)
                {
                    ids.Add(GlyphAt(i).Id);
                    places.Add(x);
                    x += GlyphAt(i).Advance * size;
                }

                built.Add(new Run([.. ids], [.. places], Fonts.Sized(face, size), line, color));
            }
        }

        return built;
    }

    /// <summary>The glyphs of one face and colour on a line, at their places from the line's start.</summary>
    private sealed class Run(ushort[] ids, float[] places, SKFont font, int line, SKColor? color)
    {
        private (SKMatrix Matrix, SKPoint Origin)? placedFor;
        private SKTextBlob? placed;

        public int Line => line;

        public SKColor? Color => color;

        public SKTextBlob Blob { get; } = Build(ids, font, places, 0);

        /// <summary>
        /// The glyphs placed on whole device pixels, as Skia would round them for a canvas that maps the stage to the
        /// device, and to be drawn at no offset.
        /// </summary>
        /// <remarks>
        /// Skia rounds each glyph to the nearest pixel of the device that it draws on. Inside a layer, whose corner is
        /// where the clip begins, the same place is reached by other sums, and a glyph that lies on half a pixel, as
        /// round design places often do, may round the other way and land a pixel off the glyph of a whole frame. Once
        /// rounded here, on the stage's own pixels, every layer reaches the same whole pixel.
        /// </remarks>
        public SKTextBlob OnPixels(SKMatrix matrix, SKPoint origin)
        {
            if (placed is null || placedFor != (matrix, origin))
            {
                // The run's origin moves the matrix, and each glyph is mapped through it and rounded, as Skia does.
                var moveX = matrix.TransX + (origin.X * matrix.ScaleX);
                var moveY = matrix.TransY + (origin.Y * matrix.ScaleY);
                var xs = places.Select(place =>
                    (MathF.Floor((place * matrix.ScaleX) + moveX + 0.5f) - matrix.TransX) / matrix.ScaleX).ToArray();
                var row = (MathF.Floor(moveY + 0.5f) - matrix.TransY) / matrix.ScaleY;

                // A picture that recorded the old one holds a reference of its own.
                placed?.Dispose();
                placed = Build(ids, font, xs, row);
                placedFor = (matrix, origin);
            }

            return placed;
        }

        private static SKTextBlob Build(ushort[] ids, SKFont font, float[] xs, float y)
        {
            using var builder = new SKTextBlobBuilder();
            builder.AddHorizontalRun(ids, font, xs, y);
            return builder.Build()!;
        }
    }
}
