/*
 * Lays out a piece as a cell, a name, stat rows and set lines. The constructor builds the frame,
 * and each Show refills it, replacing the stat and set rows outright. Set progress comes from the
 * current loadout through SetLines, not from the two pieces passed in.
 */
namespace Qingya.Game;

/// <summary>A forged piece in full: its three stats against their maxima, and its set.</summary>
internal sealed class PieceView : Column
{
    private readonly PieceCell cell = new(124);
    private readonly Label pieceName;
    private readonly Column stats;
    private readonly Column set;

    public PieceView(string heading)
    {
        Name = heading;
        this.Gap(8).Pad(16, 14).Skinned(Theme.WellSkin).Holding(
            Badge(heading),
            cell,
            pieceName = Title(size: 26).Centered(),
            Divider(),
            stats = Column().Gap(8),
            Divider(),
            set = Column().Gap(2));
    }

    /// <summary>Shows a piece, marking where it beats or trails the other; without a piece the view hides.</summary>
    public void Show(NewEquipUnit? piece, NewEquipUnit? other = null)
    {
        Active = piece is not null;
        if (piece is null)
        {
            return;
        }

        cell.Show(piece, "Lv.");
        pieceName.Text = Util.GetEquipIconDataByDesId(piece.m_desId)!.Name;
        // Without another piece the piece is its own rival, so the values are equal and neither
        // mark shows. Stats are paired by place, A with A.
        var rivals = (other ?? piece).MainStats();
        stats.ReplaceChildren(piece.MainStats().Select((stat, i) => StatRow(stat, rivals[i].Value)));
        set.ReplaceChildren(EquipUI.GetTZCfg(piece.taozhuangId) is { } row
            ? [SetLines.NameOf(row), .. SetLines.Stages(row, saysState: true)]
            : [Quiet("套装:无")]);
    }

    /// <summary>
    /// The maximum is never 0 here, because MainStats puts 10000 in its place: a value of 250 then
    /// fills 0.025 of the bar. The cast keeps the division from dropping the fraction.
    /// </summary>
    private static Column StatRow((AttrType Type, int Value, int Max) stat, int rival) =>
        Column(
            Row(
                Quiet(Util.GetDesc(stat.Type) + ":").OneLine().Grow(),
                Text(Good("▲"), 22).Named("up").With(mark => mark.Active = stat.Value > rival),
                Text(Bad("▼"), 22).Named("down").With(mark => mark.Active = stat.Value < rival)),
            Bar(28).With(bar => (bar.Fill, bar.Text) = ((float)stat.Value / stat.Max, $"{stat.Value}/{stat.Max}")))
        .Gap(2);
}
