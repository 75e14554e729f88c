using System.Collections.Concurrent;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>One character of a typeface, with its advance at size 1.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>Finds the system's brush-style Chinese font, and another face for whatever that lacks.</summary>
public static class Fonts
{
    private const int SampleCharacter = '青';
    private const float MeasuringSize = 256;

    // On a system set to Chinese the same faces go by their Chinese names.
    private static readonly string[] preferred = ["LXGW WenKai", "霞鹜文楷", "KaiTi", "楷体", "Kaiti SC", "楷体-简"];
    private static readonly Lazy<SKTypeface?> regular = new(() => Find(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> bold = new(() => Find(SKFontStyle.Bold));
    private static readonly ConcurrentDictionary<(int Character, bool Bold), Glyph> glyphs = new();
    private static readonly ConcurrentDictionary<(SKTypeface Face, float Size), SKFont> sized = new();

    /// <summary>False when no installed font can show Chinese.</summary>
    public static bool HasChinese => regular.Value is not null;

    internal static Glyph GlyphOf(int character, bool isBold) => glyphs.GetOrAdd((character, isBold), static key =>
    {
        var face = (key.Bold ? bold : regular).Value ?? SKTypeface.Default;
        if (Sized(face, MeasuringSize).GetGlyph(key.Character) == 0)
        {
            face = SKFontManager.Default.MatchCharacter(key.Character) ?? face;
        }

        var font = Sized(face, MeasuringSize);
        var id = font.GetGlyph(key.Character);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    });

    internal static SKFont Sized(SKTypeface face, float size) => sized.GetOrAdd((face, size), static key =>
        new SKFont(key.Face, key.Size) { Hinting = SKFontHinting.None, LinearMetrics = true });

    // Asking for a family that is not installed gives a stand-in, so each answer is checked by name and glyph.
    private static SKTypeface? Find(SKFontStyle style) => Match(style) is { } face ? FontFiles.Reopen(face) : null;

    private static SKTypeface? Match(SKFontStyle style) =>
        preferred
            .Select(family => (Family: family, Face: SKFontManager.Default.MatchFamily(family, style)))
            .FirstOrDefault(match => match.Face?.FamilyName == match.Family).Face
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], SampleCharacter);
}
