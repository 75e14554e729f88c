/*
 * Compares SvgDrawing, a reader for a limited set of SVG, with the full parser by drawing both
 * pictures and counting the pixels that differ. Test bodies are fragments placed between Head with
 * Defs and a closing tag, so they share one coordinate system and one set of definitions.
 * TryRecord answers null for what it does not take, and SvgPicture.Parse must still give a picture
 * then. The last test repeats the comparison over the real content folder. Difference does the
 * measuring for all of these.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>The game's own reading of its drawings, against the full parser's.</summary>
public sealed class SvgDrawingTests
{
    /// <summary>
    /// The viewBox starts away from zero and is enlarged 1.5 times, from 80 by 60 to 120 by 90, so
    /// a reader that ignores either shows up in the pixels. The stroke settings on the root must be
    /// inherited by each shape that sets none. The tag stays open; the tests append the closing
    /// one.
    /// </summary>
    private const string Head =
        """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="-10 -20 80 60" width="120" height="90" stroke="#1b2426" stroke-width="1.5" stroke-linejoin="round">""";

    /// <summary>
    /// These stand in every drawing, used or not, so TryRecord must accept them all. They vary on
    /// purpose: "gold" is measured on the shape's own box and "band" in user space, offsets come as
    /// numbers and as a percentage, and "bloom" itself refers to "gold".
    /// </summary>
    private const string Defs = """
        <defs>
          <linearGradient id="gold" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fbe9a8"/><stop offset="0.5" stop-color="#e0b454" stop-opacity="0.3"/><stop offset="1" stop-color="#b98a34"/></linearGradient>
          <linearGradient id="band" gradientUnits="userSpaceOnUse" x1="0" y1="-20" x2="60" y2="40"><stop offset="0" stop-color="#68b8dc"/><stop offset="100%" stop-color="#34548c"/></linearGradient>
          <radialGradient id="glow" r=".5"><stop offset="0.25" stop-color="#8fe0ff" stop-opacity="0.85"/><stop offset="1" stop-color="#8fe0ff" stop-opacity="0"/></radialGradient>
          <pattern id="scales" width="7" height="8" patternUnits="userSpaceOnUse"><path d="M0 0Q3.5 7 7 0M-3.5 4Q0 11 3.5 4Q7 11 10.5 4" fill="none" stroke-width="0.7" opacity="0.4"/></pattern>
          <clipPath id="inside"><path d="M0 -10C30 -20 50 0 40 30S0 40 0 -10Z" transform="translate(2 1)"/></clipPath>
          <g id="bloom"><path d="M0 -4C1.5 -6.1 5.3 -3.3 3.8 -1.2C6.2 -0.4 4.8 4 2.4 3.2C2.4 5.8 -2.4 5.8 -2.4 3.2C-4.8 4 -6.2 -0.4 -3.8 -1.2C-5.3 -3.3 -1.5 -6.1 0 -4Z" fill="url(#gold)" stroke-width="1"/><circle r="1.6" fill="#f2b632" stroke="none"/></g>
        </defs>
        """;

    /// <summary>
    /// The first string is only a label, shown when a drawing is refused. A body belongs here only
    /// if TryRecord takes it; what it refuses belongs with the cases of the test further down.
    /// </summary>
    public static TheoryData<string, string> Drawings => new()
    {
        { "every command of path data", """<path d="M0 0L10 5H20V10h5v-5l5 5C35 0 40 10 45 5S55 0 60 10Q55 20 50 15T40 25q-5 5-10 0t-10 0A8 5 20 0 1 10 30a4 4 0 1 0-8-2Z M5-5l3-3 3 3z" fill="#e6b840" fill-rule="evenodd"/>""" },
        { "shapes with strokes, caps and dashes", """<circle cx="10" cy="0" r="8" fill="#fff" stroke-dasharray="2 3"/><ellipse cx="35" cy="5" rx="15" ry="6" fill="none" stroke-linecap="round" stroke-width="2.4"/><rect x="0" y="15" width="30" height="12" fill="#5a3426"/><rect x="35" y="15" width="20" height="14" rx="3" fill="#cfd0c4" stroke-opacity="0.5"/>""" },
        { "gradients on the shape and in its space", """<rect x="-5" y="-15" width="70" height="20" fill="url(#band)"/><ellipse cx="30" cy="20" rx="30" ry="14" fill="url(#glow)" stroke="url(#gold)"/><use href="#bloom" transform="translate(7 -7) scale(0.8)"/>""" },
        { "faded elements, groups and uses", """<g opacity="0.55" transform="rotate(12 30 10)"><path d="M0 0L40 10L5 30Z" fill="#84241a"/><use xlink:href="#bloom" x="30" y="5"/><circle cx="50" cy="25" r="6" fill="#fff" fill-opacity="0.4"/></g><path d="M44 42Q48 26 57 20" fill="none" stroke="#fff" stroke-width="3" opacity=".7"/>""" },
        { "Chinese characters, anchored, filled and stroked", """<text x="30" y="12" font-family="LXGW WenKai, KaiTi, serif" font-size="17" font-weight="bold" text-anchor="middle" fill="#84201a" stroke="none">丹</text><g font-family="'LXGW WenKai'" font-weight="700" transform="rotate(-8 30 30)"><text x="-4.5" y="33.3" font-size="11" fill="#fff6d8" stroke-width="2.5">青崖　修行</text><text x="66" y="38" font-size="13" text-anchor="end" fill="#e6b84a" stroke="#1d2429" stroke-linejoin="miter">长生</text></g><rect x="2" y="18" width="56" height="22" fill="none" stroke-linejoin="miter"/>""" },
        { "Chinese characters filled with a gradient in user space", """<text x="2" y="30" font-family="LXGW WenKai" font-size="30" fill="url(#band)" stroke="#fff" stroke-width="2">青崖</text>""" },
        { "a clip and a pattern", """<g clip-path="url(#inside)"><rect x="-10" y="-20" width="80" height="60" fill="#3aa88c"/><use href="#bloom" transform="matrix(2 0.3 -0.3 2 20 10)"/></g><path d="M30 -15L60 -5L50 20Z" fill="url(#scales)" stroke="none"/>""" },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_paints_what_the_full_parser_paints(string what, string body)
    {
        var svg = $"{Head}{Defs}{body}</svg>";
        // TryRecord is called directly and its null is a failure. SvgPicture.Parse would also give
        // a picture for a refused drawing, and the comparison would then prove nothing about this
        // reader.
        using var own = SvgDrawing.TryRecord(svg);

        Assert.True(own is not null, what);
        using var full = SvgPicture.ParseInFull(svg);
        Assert.Equal(full.CullRect, own.CullRect);
        // The second scale makes 276 by 207 pixels, so edges and curves fall between pixels
        // differently than at scale 1. One level per channel is allowed for rounding.
        foreach (var scale in (float[])[1, 2.3f])
        {
            Assert.Equal((0, 0), Difference(full, own, scale, tolerance: 1));
        }
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_read_into_elements_paints_what_its_text_paints(string what, string body)
    {
        var svg = $"{Head}{Defs}{body}</svg>";
        using var fromText = SvgDrawing.TryRecord(svg)!;
        using var fromElements = SvgDrawing.TryRecord(XElement.Parse(svg));

        Assert.True(fromElements is not null, what);
        // No tolerance here: both pictures come from the same reader, and only the way the XML
        // reached it differs.
        Assert.Equal((0, 0), Difference(fromText, fromElements, 2.3f, tolerance: 0));
    }

    /// <summary>
    /// Several cases sit just outside what the drawings above are allowed. Text may be filled with
    /// "band", in user space, but not with "gold", measured on its box; a group may be faded, but
    /// not with text in it; 第1名 fails where purely Chinese text passes. The reader must refuse
    /// these as a whole, since a partly painted picture would go unnoticed.
    /// </summary>
    [Theory]
    [InlineData("""<text x="0" y="0">字</text>""")]
    [InlineData("""<text x="0" y="20" font-family="LXGW WenKai" font-size="20">第1名</text>""")]
    [InlineData("""<text x="0" y="20" font-family="Nowhere Such" font-size="20">字</text>""")]
    [InlineData("""<text x="0" y="20" font-family="LXGW WenKai" font-size="20" fill="url(#gold)">字</text>""")]
    [InlineData("""<g opacity="0.5"><text x="0" y="20" font-family="LXGW WenKai" font-size="20">字</text></g>""")]
    [InlineData("""<path d="M0 0L10 10" style="stroke:red"/>""")]
    [InlineData("""<path d="M0 0L10 10" fill="red"/>""")]
    [InlineData("""<rect width="10%" height="5"/>""")]
    [InlineData("""<path d="M0 0L10"/>""")]
    [InlineData("""<circle r="5" fill="url(#nowhere)"/>""")]
    public void A_drawing_beyond_the_games_own_is_left_to_the_full_parser(string body)
    {
        var svg = $"{Head}{Defs}{body}</svg>";

        // The null shows that the reader declined, and the width of 120 that Parse still delivers
        // the picture at its declared size.
        Assert.Null(SvgDrawing.TryRecord(svg));
        using var picture = SvgPicture.Parse(svg);
        Assert.Equal(120, picture.CullRect.Width);
    }

    /// <summary>
    /// Width and height win over the viewBox, so the first case is 40 by 30 and not 80 by 60;
    /// without them the viewBox gives the size. A width of 0 in a row means that null is expected:
    /// units such as cm, a viewBox of three numbers, another root element or text that is not XML
    /// must not throw.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"30\" viewBox=\"0 0 80 60\"/>", 40, 30)]
    [InlineData("<!-- a note --><svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 80 60\"><g/></svg>", 80, 60)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4cm\" height=\"3cm\"/>", 0, 0)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 80\"/>", 0, 0)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>", 0, 0)]
    [InlineData("<html/>", 0, 0)]
    [InlineData("not a drawing", 0, 0)]
    public void A_drawings_size_is_read_off_its_root_or_left_to_the_parser(string svg, float width, float height)
    {
        SKSize? expected = width > 0 ? new SKSize(width, height) : null;
        Assert.Equal(expected, SvgDrawing.DeclaredSize(new StringReader(svg)));
    }

    [Fact]
    public void A_drawing_that_uses_itself_is_refused()
    {
        // The use lies inside the group it points to, so following it would never end. The reader
        // has to notice and return null, because a stack overflow cannot be caught and would end
        // the whole test run.
        Assert.Null(SvgDrawing.TryRecord($"""{Head}<g id="loop"><use href="#loop"/></g></svg>"""));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_drawing_of_the_content_states_its_size_and_paints_within_a_level_of_the_full_parser()
    {
        var content = new ContentStore(ContentFolder.Root);
        var read = 0;
        Assert.All(content.List("Texture").Concat(content.List("Prefab")), path =>
        {
            var svg = content.ReadSvg(path)!;
            using var full = SvgPicture.ParseInFull(svg);
            // This comes before the check for null, so the declared size must be right even for
            // drawings that the reader leaves to the full parser.
            Assert.Equal(full.CullRect.Size, SvgDrawing.DeclaredSize(new StringReader(svg)));
            using var own = SvgDrawing.TryRecord(svg);
            if (own is null)
            {
                // Text is the one accepted reason for a refusal. A drawing without any that comes
                // back null fails here.
                Assert.Contains("<text", svg);
                return;
            }

            read++;
            Assert.Equal(full.CullRect.Size, own.CullRect.Size);
            var (beyond, _) = Difference(full, own, 1, tolerance: 1);
            // One pixel in a thousand may be off by more than a level: for 120 by 90, which is
            // 10800 pixels, up to 10.
            Assert.True(beyond <= (full.CullRect.Width * full.CullRect.Height) / 1000, $"{path}: {beyond} pixels");
        });
        // Refused drawings leave the check early, so without this count the test could pass with
        // hardly anything compared.
        Assert.True(read > 300, $"{read} read");
    }

    /// <returns>How many pixels differ by more than the tolerance on a channel, and the largest difference.</returns>
    private static (int Pixels, int Largest) Difference(SKPicture expected, SKPicture actual, float scale, int tolerance)
    {
        // Both bitmaps take their size from the expected picture, so the two spans are equally
        // long and one index serves both. A different size of the actual picture does not show
        // here; callers compare CullRect themselves.
        var info = new SKImageInfo(
            (int)MathF.Ceiling(expected.CullRect.Width * scale), (int)MathF.Ceiling(expected.CullRect.Height * scale));
        using var first = Draw(expected);
        using var second = Draw(actual);
        ReadOnlySpan<byte> a = first.GetPixelSpan(), b = second.GetPixelSpan();
        var (pixels, largest) = (0, 0);
        // Each step is one pixel of four bytes, judged by its worst channel. Differences of 0, 2,
        // 1 and 0 give 2, which counts once at a tolerance of 1.
        for (var i = 0; i < a.Length; i += 4)
        {
            var worst = 0;
            for (var channel = 0; channel < 4; channel++)
            {
                worst = Math.Max(worst, Math.Abs(a[i + channel] - b[i + channel]));
            }

            if (worst > tolerance)
            {
                pixels++;
                // Updated only past the tolerance, so (0, 0) means that nothing exceeded it, not
                // that the pictures are identical.
                largest = Math.Max(largest, worst);
            }
        }

        return (pixels, largest);

        SKBitmap Draw(SKPicture picture)
        {
            var bitmap = new SKBitmap(info);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
            return bitmap;
        }
    }
}
