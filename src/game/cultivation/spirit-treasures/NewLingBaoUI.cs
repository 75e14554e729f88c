/*
 * Gives the shared list its price, column count and card layout; a card reads ownership and
 * equipment only while it is built, so a change shows after the base class redraws.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The list of spirit treasures that the character screen opens.</summary>
public sealed class NewLingBaoUI : LingBaoList
{
    public const int AssemblyPrice = 5;

    protected override int Price => AssemblyPrice;

    protected override int Columns => 4;

    /// <summary>
    /// An owned treasure keeps an empty count of fixed height, so its button stays level with the
    /// others.
    /// </summary>
    protected override Widget Entry(LingBaoCfg row) =>
        Column(
                Face(row),
                Stars(row.StarNum, 22).Named("xing").Justify(Justify.Center),
                Quiet(Treasures.IsGetLingBao(row.Id) ? "" : Progress(row)).Named("num").OneLine().Centered().Height(28),
                EntryButton(row, "合成"))
            .Gap(2)
            .Pad(6, 12)
            .Skinned(Treasures.m_curEquip == row.Id ? Theme.ChosenCardSkin : Theme.CardSkin);
}
