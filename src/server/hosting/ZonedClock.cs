namespace Qingya.Server;

/// <summary>The machine's time, with days that end at midnight in another zone.</summary>
internal sealed class ZonedClock(TimeZoneInfo zone) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => zone;
}
