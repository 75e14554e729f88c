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

    [GeneratedRegex(@"var\(--(?<name>\w+)\s*,\s*(?<fallback>[^()]+)\)")]
    private static partial Regex ColourSlot();

    [GeneratedRegex("data-emblem=\"([^\"]*)\"")]
    private static partial Regex DefaultEmblem();
}
