using System.Globalization;

namespace Qingya.Game;

/// <summary>
/// The network clock. Days, save stamps and offline time follow it, so that setting the device's clock gains nothing.
/// </summary>
public sealed class TimerCheckManager : SingletonBehavior<TimerCheckManager>
{
    public static readonly DateTime Epoch = new(1970, 1, 1);

    private const float FirstRepeatSeconds = 10;
    private const float RepeatSeconds = 20;

    /// <summary>Seconds from <see cref="Epoch"/> to the local time of the last accepted fetch.</summary>
    public double curServerTime;

    /// <summary>A fetch has succeeded.</summary>
    public bool m_isGetServer;

    private double pauseTime;
    private int lastAsked;
    private int lastAccepted;

    /// <summary>The game's time, in the device's zone. It stands still between fetches.</summary>
    public DateTime CurDateTime => Epoch.AddSeconds(curServerTime);

    public static bool IsSameDay(DateTime a, DateTime b) => a.Date == b.Date;

    /// <summary>A <c>Date</c> header as local time; the minimum date when it cannot be read.</summary>
    public static DateTime GMT2Local(string gmt)
    {
        const string Stem = "ddd, dd MMM yyyy HH':'mm':'ss ";
        const DateTimeStyles Universal = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var culture = CultureInfo.InvariantCulture;

        var hasOffset = gmt.Contains("+0");
        var text = hasOffset ? gmt.Replace("GMT", "") : gmt;
        var zone = text.Contains("GMT", StringComparison.OrdinalIgnoreCase) ? "'GMT'" : hasOffset ? "zzz" : null;
        var isRead = zone is null
            ? DateTime.TryParse(text, culture, DateTimeStyles.AdjustToUniversal, out var time)
            : DateTime.TryParseExact(text, Stem + zone, culture, Universal, out time);
        if (!isRead)
        {
            return DateTime.MinValue;
        }

        var deviceZone = Platform.Current.DeviceClock.LocalTimeZone;
        var local = time.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(time, deviceZone) : time;
        return DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
    }

    /// <summary>Starts one fetch.</summary>
    public void StartServerTime() => Fetch().LogFailure();

    protected override void Start()
    {
        StartServerTime();
        Every(RepeatSeconds, StartServerTime, FirstRepeatSeconds);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            pauseTime = curServerTime;
        }
        else if (pauseTime > 0)
        {
            StartServerTime();
        }
    }

    private async Task Fetch()
    {
        var asked = ++lastAsked;
        var header = await Platform.Current.TimeSource.FetchDateHeader();
        var time = header is null ? DateTime.MinValue : GMT2Local(header);

        // An answer overtaken by a later one could turn the day back, and the daily reset would run again.
        if (time != DateTime.MinValue && asked > lastAccepted)
        {
            lastAccepted = asked;
            Accept(time);
        }
    }

    private void Accept(DateTime time)
    {
        // Before entry there is nothing to reset: loading a save makes its own day test.
        var game = GameMgr.Instance;
        if (m_isGetServer && game.HasPlayerState && !IsSameDay(time, CurDateTime))
        {
            game.Reset();
        }

        curServerTime = (time - Epoch).TotalSeconds;
        m_isGetServer = true;
        game.isGetOnlineTime = true;
    }
}
