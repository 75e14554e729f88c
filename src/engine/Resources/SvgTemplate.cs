using System.Security;
using System.Text.RegularExpressions;

namespace Qingya.Engine;

/// <summary>Fills in the colour slots and the emblem of a drawing's source.</summary>
internal static partial class SvgTemplate
{
    /// <summary>Without a palette or an emblem, the drawing keeps the defaults that it states itself.</summary>
    public static string Fill(string source, Palette? palette, string? emblem)
    {
        var coloured = ColourSlot().Replace(
            source,
            slot => palette?.Find(slot.Groups["name"].Value) ?? slot.Groups["fallback"].Value);
        var text = emblem is null ? DefaultEmblem().Match(source).Groups[1].Value : SecurityElement.Escape(emblem);
        return coloured.Replace("{emblem}", text, StringComparison.Ordinal);
    }

    /// <summary>The same for one value of a drawing already read, whose emblem is known.</summary>
    public static string FillValue(string value, Palette? palette, string emblem)
    {
        var coloured = value.Contains("var(", StringComparison.Ordinal)
            ? ColourSlot().Replace(value, slot => palette?.Find(slot.Groups["name"].Value) ?? slot.Groups["fallback"].Value)
            : value;
        return coloured.Replace("{emblem}", emblem, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"var\(--(?<name>\w+)\s*,\s*(?<fallback>[^()]+)\)")]
    private static partial Regex ColourSlot();

    [GeneratedRegex("data-emblem=\"([^\"]*)\"")]
    private static partial Regex DefaultEmblem();
}
