namespace Qingya.Game;

/// <summary>Maps that count things by key.</summary>
public static class Counters
{
    /// <summary>Adds to a key's count, which starts at 0, and gives the new count.</summary>
    public static int Increase<TKey>(this Dictionary<TKey, int> counts, TKey key, int amount = 1)
        where TKey : notnull => counts[key] = counts.GetValueOrDefault(key) + amount;
}
