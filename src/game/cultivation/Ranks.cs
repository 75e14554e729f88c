namespace Qingya.Game;

/// <summary>The four ranks that treasures, laws and formations share.</summary>
public static class Ranks
{
    public const int Count = 4;

    private static readonly string[] names = ["黄", "玄", "地", "天"];

    /// <summary>The character of a rank from 1 to 4; none for any other.</summary>
    public static string? NameOf(int rank) => names.ElementAtOrDefault(rank - 1);

    /// <summary>The item quality whose frame and colour a rank wears: the lowest rank is already green.</summary>
    public static int Quality(int rank) => rank + 1;

    /// <summary>An entry of a catalogue from which one thing is chosen and one is equipped.</summary>
    public static ItemCell Entry(string icon, int rank, string name, bool isOwned, bool isEquipped) =>
        Cell(78).Show(icon, Quality(rank), name).With(cell =>
        {
            cell.IsGrey = !isOwned;
            cell.Face.Add(Badge("装备").Named("equip").Pad(6, 0).At(Anchor.Bottom)).Active = isEquipped;
        });
}
