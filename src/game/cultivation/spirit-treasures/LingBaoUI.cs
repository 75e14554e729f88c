using cfg.item;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The plainer list of spirit treasures, where assembly costs twice as much. No screen opens it.</summary>
public sealed class LingBaoUI : LingBaoList
{
    protected override int Price => 10;

    protected override int Columns => 3;

    protected override Widget Entry(LingBaoCfg row) =>
        Column(Face(row).With(cell => cell.NameLabel.Color = Theme.Text), EntryButton(row, $"合成{Progress(row)}"))
            .Gap(6)
            .Pad(6, 12)
            .Skinned(Ground(row.Qualityid));

    /// <summary>The rank's pale tint, as a wash that keeps the card dark enough for its text.</summary>
    private static BoxSkin Ground(int rank) =>
        Tint(rank) is { } tint ? Theme.CardSkin with { Top = tint.WithAlpha(44), Border = tint } : Theme.CardSkin;

    private static SKColor? Tint(int rank) => rank switch
    {
        1 => new SKColor(0xFFD2FDBD),
        2 => new SKColor(0xFFA5E1F1),
        3 => new SKColor(0xFFFFD8F5),
        4 => new SKColor(0xFFF9FF53),
        _ => null,
    };
}
