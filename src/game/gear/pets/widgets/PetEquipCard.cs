namespace Qingya.Game;

/// <summary>One piece of pet equipment with its three affixes, marked against another piece if there is one.</summary>
public sealed class PetEquipCard : Column
{
    private readonly string role;

    /// <param name="role">Says which piece this is, such as the worn one.</param>
    public PetEquipCard(string role)
    {
        this.role = Name = role;
        this.Gap(8).Pad(18, 14).Skinned(Theme.WellSkin);
    }

    public void RefreshEquipInfo(PetEquipUnit piece, PetEquipUnit? other = null)
    {
        Log.Error($"当前位置是:{piece.m_pos}");
        var heading = Row(
            Cell(88).ShowPiece(piece).Nameless().Passive().With(cell => cell.Count.Text = ""),
            Lines(Title(PetKit.NameOf(piece)).Colored(Theme.Quality(piece.m_quality)), Quiet($"Lv.{piece.m_lv}")),
            Badge(role));
        ReplaceChildren([heading, .. piece.Affixes.Select((affix, i) => Affix(affix, other?.Affixes[i].Value))]);
    }

    private static Row Affix((PetIns Kind, int Value, int Max) affix, int? rival)
    {
        var bar = Bar(28).Grow();
        bar.Fill = (float)affix.Value / affix.Max;
        bar.Text = $"{affix.Value}/{affix.Max}";
        var mark = affix.Value > rival ? Good("↑") : affix.Value < rival ? Bad("↓") : "";
        return Row(Quiet(Util.GetDesc(affix.Kind) + ":").OneLine(), bar, Text(mark).Named("mark").Bold().Size(26, 32));
    }
}
