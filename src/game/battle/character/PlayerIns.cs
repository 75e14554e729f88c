namespace Qingya.Game;

/// <summary>The five aptitudes that the character was born with.</summary>
[Serializable]
public sealed class PlayerIns : BaseIns
{
    public const int LowestRoll = 10;
    public const int HighestRoll = 30;

    /// <summary>The aptitudes, in the order in which they are rolled.</summary>
    public static IReadOnlyList<AttrType> Aptitudes { get; } =
        [AttrType.GENGU, AttrType.MINJIE, AttrType.NAILI, AttrType.SHIFA, AttrType.TIZHI];

    public void ResetBaseIns()
    {
        foreach (var aptitude in Aptitudes)
        {
            m_insValue[aptitude] = Rng.Range(LowestRoll, HighestRoll + 1);
        }
    }
}
