/*
 * Lays out a ranking line from left to right: place mark, icon, name column and figure. The player
 * constructor chains to the general one and then adds the realm under the name, which works
 * because the chained constructor has already assigned Names.
 */
using Hostdb;

namespace Qingya.Game;

/// <summary>One line of any board. Odd lines have a ground, and the first three places a medal.</summary>
public sealed class RankRow : Row
{
    private const float MedalSize = 52;

    private static readonly string[] Medals = ["金", "银", "铜"];

    /// <summary>A player's line.</summary>
    public RankRow(int place, AccountData player, string info, bool medals = true)
        : this(place, PlayerLooks.HeadOf(player, 64), PlayerLooks.NameOf(player.Name), info, medals)
    {
        Names.Add(Quiet(PlayerLooks.RealmOf(player.Level)).Named("lv").OneLine());
    }

    public RankRow(int place, Widget icon, string name, string info, bool medals = true)
    {
        Name = $"rank{place}";
        Gap = 14;
        Padding = new Insets(12, 7, 20, 7);
        Skin = place % 2 == 1 ? Theme.CardSkin : null;
        // With medals on, place must be at least 1, as it indexes Medals at place - 1: place 3
        // takes the last medal and place 4 shows its number.
        Widget mark = medals && place <= Medals.Length
            ? Icon($"标记/名次@{Medals[place - 1]}:{place}", MedalSize)
            : Title($"{place}", 26).Centered().Size(MedalSize);
        AddRange(
        [
            mark.Named("rankIcon"),
            icon,
            Names = Lines(Text(name, 26).Named("name").Bold().OneLine().Verbatim()),
            Title(info, 26).Named("info"),
        ]);
    }

    private Column Names { get; }
}
