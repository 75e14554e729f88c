namespace Qingya.Harness;

/// <summary>Device time and network time in one, moved only by frames and by the test.</summary>
public sealed class ManualClock : TimeProvider, ITimeSource
{
    private static readonly TimeSpan offset = TimeSpan.FromHours(8);
    private static readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("Test", offset, "Test", "Test");

    // Kept as ticks, since a test's server reads the clock from its own threads.
    private long utcTicks = new DateTimeOffset(2026, 3, 2, 9, 0, 0, offset).UtcTicks;

    /// <summary>False makes every fetch of network time fail.</summary>
    public bool IsNetworkUp { get; set; } = true;

    /// <summary>The local date and time, eight hours ahead of UTC.</summary>
    public DateTime Now
    {
        get => GetLocalNow().DateTime;
        set => Interlocked.Exchange(ref utcTicks, new DateTimeOffset(value, offset).UtcTicks);
    }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref utcTicks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref utcTicks, time.Ticks);

    public Task<string?> FetchDateHeader() => Task.FromResult(IsNetworkUp ? GetUtcNow().ToString("r") : null);
}
