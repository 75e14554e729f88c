using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Qingya.Config;

namespace Qingya.Server;

/// <summary>Everything that a server is started with.</summary>
public sealed record ServerOptions(string DataDir)
{
    public const int DefaultPort = 17700;

    /// <summary>The HTTP port; server row n listens on this port + n. Zero picks a run of free ports.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Take free ports when one of the preferred ones is in use, instead of failing.</summary>
    public bool FallBackToFreePorts { get; init; }

    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>Accept payment notices whatever the operator has set. Anyone in reach can then mint goods.</summary>
    public bool TestPayments { get; init; }

    /// <summary>The calendar of the rules and of the time endpoint. Its local zone decides when a day ends.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public SharedSecrets Secrets { get; init; } = SharedSecrets.Default;

    /// <summary>How long a peer may take, in real time, to complete its next frame.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Asked for only once the server is starting, off the caller's thread.</summary>
    public Func<cfg.Tables> Tables { get; init; } = () => Cfg.Instance;

    public Func<SensitiveWords> Words { get; init; } = () => SensitiveWords.Shipped;

    /// <summary>The server inside the game: on loopback, on whatever ports are free, with test payments.</summary>
    public static ServerOptions Embedded(string dataDir) =>
        new(dataDir) { FallBackToFreePorts = true, TestPayments = true };
}
