using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>One character of a text, with the colour that a tag gave it.</summary>
internal readonly record struct StyledRune(Rune Rune, SKColor? Color);

/// <summary>Text with colour tags: <c>&lt;color=#69EF16&gt;green&lt;/color&gt;</c>.</summary>
public static partial class RichText
{
    /// <summary>Wraps a text in a colour tag.</summary>
    public static string Colored(object text, SKColor color) =>
        $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}>{text}</color>";

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text) => Tag().Replace(text, "");

    internal static List<StyledRune> Parse(string text, bool hasTags)
    {
        var runes = new List<StyledRune>(text.Length);
        var colors = new Stack<SKColor?>([null]);
        var position = 0;
        if (hasTags && text.Contains('<'))
        {
            foreach (Match tag in Tag().Matches(text))
            {
                Append(text.AsSpan(position..tag.Index));
                position = tag.Index + tag.Length;
                if (tag.Groups["color"].Success)
                {
                    colors.Push(ParseColor(tag.Groups["color"].Value));
                }
                else if (colors.Count > 1)
                {
                    colors.Pop();
                }
            }
        }

        Append(text.AsSpan(position));
        return runes;

        void Append(ReadOnlySpan<char> piece)
        {
            foreach (var rune in piece.EnumerateRunes())
            {
                if (rune.Value == '\n' || !Rune.IsControl(rune))
                {
                    runes.Add(new StyledRune(rune, colors.Peek()));
                }
            }
        }
    }

    // A tag writes its opacity last. It is dropped, since text must stay legible.
    private static SKColor? ParseColor(string value) => value switch
    {
        "red" => new SKColor(0xFFFF4A3D),
        "green" => new SKColor(0xFF69EF16),
        "yellow" => SKColors.Yellow,
        "white" => SKColors.White,
        _ => SKColor.TryParse(value[..Math.Min(value.Length, "#RRGGBB".Length)], out var color) ? color : null,
    };

    [GeneratedRegex("<color=(?<color>#?[0-9a-z]+)>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
