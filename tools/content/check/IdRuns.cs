namespace Qingya.Tool;

/// <summary>Runs of ids, and the attributes that each kind of bonus can really change.</summary>
internal static class IdRuns
{
    public const int TopLevel = 1620;

    /// <summary>The attributes that sum every kind of bonus and are then used in play.</summary>
    public static readonly IReadOnlyList<int> GeneralBonuses =
        [.. Run(6, 9), 20, 21, 48, .. Run(50, 62), 64, 65, 67, 69, .. Run(73, 76), .. Run(84, 86), .. Run(88, 90)];

    /// <summary>What skills, acupoints, spirit treasures and worn gear can raise.</summary>
    public static readonly IReadOnlyList<int> PersonalBonuses = [.. GeneralBonuses, .. Run(1, 5), 27, 40, 45, 46, 78];

    /// <summary>For bonuses that are only shown.</summary>
    public static readonly IReadOnlyList<int> AnyAttribute = [.. Enum.GetValues<AttrType>().Cast<int>()];

    public static IEnumerable<int> Run(int first, int last) => Enumerable.Range(first, Math.Max(0, last - first + 1));
}
