using SkiaSharp;

namespace Qingya.Game;

/// <summary>One secret art as a book, with its name and volume in the colour of its quality.</summary>
public sealed class ArtBook : Column
{
    private static readonly (string Name, string Palette, uint Color)[] qualities =
    [
        ("一品", "灰", 0xFFC9D1CD), ("二品", "绿", 0xFF69C24A), ("三品", "青", 0xFF4FD6D0), ("四品", "蓝", 0xFF4A9BFF),
        ("五品", "紫", 0xFFB983F0), ("六品", "金", 0xFFF2D060), ("七品", "橙", 0xFFFF8A2B), ("八品", "朱", 0xFFFF4A3D),
    ];

    /// <summary>The well framed in each quality's colour, as items are; arts have eight grades, items six.</summary>
    private static readonly BoxSkin[] frames =
        [.. qualities.Select(quality => Theme.WellSkin with { Border = new SKColor(quality.Color), BorderWidth = 2.5f })];

    private readonly Picture cover;
    private readonly Label title;
    private readonly Label volume;

    public ArtBook(float size)
    {
        Skin = Theme.WellSkin;
        Padding = new Insets(4, 6);
        Gap = 0;
        cover = Add(Icon(null, size));
        title = Add(Text(size: 22).Named("name").OneLine().Centered());
        volume = Add(Quiet().Named("lv").OneLine().Centered().Height(28));
    }

    public static string NameOf(int quality) => qualities[quality].Name;

    public static SKColor ColorOf(int quality) => new(qualities[quality].Color);

    /// <summary>Shows the art of a position from 1, or that there is none.</summary>
    public void Show(int pos, MiFaUnit? art)
    {
        var name = MiFaManager.Instance.GetNameByPos(pos - 1);
        cover.Show($"物品/秘籍@{qualities[art?.quality ?? 0].Palette}:{name[0]}").Opacity = art is null ? 0.3f : 1;
        title.Colored(art is null ? Theme.Quiet : ColorOf(art.quality)).Text = art is null ? "无" : name;
        volume.Text = art is null ? "" : $"【{art.lv}册】";
        Skin = art is null ? Theme.WellSkin : frames[art.quality];
    }
}
