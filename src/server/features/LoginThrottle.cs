using System.Net;

namespace Qingya.Server;

/// <summary>
/// Slows down the guessing of passwords. A password has three digits, so a peer that could try them all at once
/// would pass an operator's own in a second; after a few misses, each further one from the same address, or for the
/// same account, makes the next try wait twice as long.
/// </summary>
public sealed class LoginThrottle
{
    public const int FreeMisses = 5;

    // Room for many more guessers than a server of friends meets; past it, the quiet ones are forgotten first.
    private const int MostRemembered = 10_000;

    /// <summary>The longest wait; a thousand guesses still take days.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    // Misses are forgiven once no try has had to wait for this long.
    private static readonly TimeSpan Memory = LongestWait;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (int Misses, DateTimeOffset Until)> misses = [];

    /// <summary>Whether a try now must be refused unchecked, for its address or its account.</summary>
    public bool MustWait(IPAddress? address, string? login, DateTimeOffset now)
    {
        lock (gate)
        {
            return KeysOf(address, login).Any(key => misses.TryGetValue(key, out var record) && record.Until > now);
        }
    }

    public void Missed(IPAddress? address, string? login, DateTimeOffset now)
    {
        lock (gate)
        {
            foreach (var key in KeysOf(address, login))
            {
                var count = IsRemembered(key, now) ? misses[key].Misses + 1 : 1;
                misses[key] = (count, now + (count < FreeMisses ? TimeSpan.Zero : WaitAfter(count)));
            }

            if (misses.Count > MostRemembered)
            {
                Forget(now);
            }
        }
    }

    /// <summary>
    /// Clears the account's misses, but not the address's: a guesser with an account of their own could otherwise
    /// start the count afresh between guesses.
    /// </summary>
    public void Passed(string? login)
    {
        lock (gate)
        {
            misses.Remove("#" + login);
        }
    }

    private static TimeSpan WaitAfter(int count) =>
        TimeSpan.FromSeconds(Math.Min(Math.Pow(2, count - FreeMisses), LongestWait.TotalSeconds));

    // An account's misses count apart from its address's, so that changing address does not start the count afresh.
    private static IEnumerable<string> KeysOf(IPAddress? address, string? login)
    {
        if (address is not null)
        {
            yield return "@" + (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);
        }

        if (login is not null)
        {
            yield return "#" + login;
        }
    }

    private bool IsRemembered(string key, DateTimeOffset now) =>
        misses.TryGetValue(key, out var record) && record.Until + Memory > now;

    private void Forget(DateTimeOffset now)
    {
        var oldestFirst = misses.OrderBy(entry => entry.Value.Until).Select(entry => entry.Key);
        foreach (var key in oldestFirst.Take(misses.Count - (MostRemembered / 2)).ToList())
        {
            misses.Remove(key);
        }
    }
}
