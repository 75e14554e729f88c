using cfg.item;

namespace Qingya.Game;

/// <summary>One way to roll a talent: its price and the chances of qualities 2 and 3; 4 takes the rest.</summary>
public sealed record TalentRoll(int Price, bool ChargedByServer, int Quality2Percent, int Quality3Percent)
{
    public static IReadOnlyList<TalentRoll> Kinds { get; } =
    [
        new(500, ChargedByServer: false, 40, 40),
        new(1000, ChargedByServer: false, 30, 30),
        new(150, ChargedByServer: true, 10, 10),
    ];

    public int Quality4Percent => 100 - Quality2Percent - Quality3Percent;

    /// <summary>Draws a talent that the character does not hold; null only if the table has none left.</summary>
    public TianFuCfg? Draw()
    {
        var free = Cfg.Instance.TianFu.DataList
            .Where(row => row.Quality is >= 2 and <= 4 && !TianFuMgr.Instance.HasTianFu(row.Id))
            .ToList();
        var draw = Rng.Range(0, 100);
        var quality = draw < Quality2Percent ? 2 : draw < Quality2Percent + Quality3Percent ? 3 : 4;
        var pool = free.FindAll(row => row.Quality == quality);

        // The roll is already paid for, so an exhausted quality gives way to the others.
        return Util.Random(pool.Count > 0 ? pool : free);
    }
}
