/*
 * Splits a path by its marks alone, leaving null where a mark is absent.
 */
namespace Qingya.Engine;

/// <summary>A picture's resource path taken apart: <c>drawing[@palette][:emblem]</c>.</summary>
public readonly record struct PicturePath(string Drawing, string? Palette, string? Emblem)
{
    public static PicturePath Parse(string path)
    {
        // The colon goes first, so a@b:c@d gives a, b and c@d.
        var withEmblem = path.Split(':', 2);
        var withPalette = withEmblem[0].Split('@', 2);
        return new PicturePath(withPalette[0], withPalette.ElementAtOrDefault(1), withEmblem.ElementAtOrDefault(1));
    }
}
