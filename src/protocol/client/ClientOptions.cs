using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Qingya.Protocol;

/// <summary>What a connection needs from outside, and its timings. The defaults are the game's.</summary>
public sealed record ClientOptions
{
    /// <summary>Written to from the network threads as well as the main one.</summary>
    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>Draws an index below the given count, to choose among a host's addresses.</summary>
    public Func<int, int> PickAddress { get; init; } = Random.Shared.Next;

    public TimeSpan HandshakeWait { get; init; } = TimeSpan.FromSeconds(8);

    public TimeSpan HeartbeatInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How many heartbeats may go out with nothing received before the connection counts as lost.</summary>
    public int HeartbeatLimit { get; init; } = 5;

    public TimeSpan ReconnectInterval { get; init; } = TimeSpan.FromSeconds(2);

    public int ReconnectAttempts { get; init; } = 10;
}
