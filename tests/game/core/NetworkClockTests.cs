/*
 * Plays the time server for the clock: the class is itself the ITimeSource, and each request
 * becomes an open task in a list that a test answers when and in whatever order it likes. Fetch
 * starts a request and answers it at once, and Header turns a local time into the header a server
 * would send. The daily reset is observed through m_VipDay, which drops by one for each reset.
 */
namespace Qingya.Tests.Core;

/// <summary>The clock that follows the network, and the daily reset that it runs.</summary>
public sealed class NetworkClockTests : ITimeSource, IDisposable
{
    private static readonly DateTime Noon = new(2030, 3, 5, 12, 0, 0);

    /// <summary>Every request for the time, oldest first, for the test to answer.</summary>
    private readonly List<TaskCompletionSource<string?>> fetches = [];
    private readonly TestGame game;

    public NetworkClockTests() => game = new(new() { Adapt = platform => platform with { TimeSource = this } });

    private static TimerCheckManager Clock => TimerCheckManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The device is at UTC+8, so 08:12:31 GMT becomes 16:12:31, and with +0100 it is 07:12:31 UTC
    /// and becomes 15:12:31. Without a zone the time counts as local, and an unreadable header
    /// gives the smallest DateTime.
    /// </summary>
    [Theory]
    [InlineData("Tue, 15 Nov 1994 08:12:31 GMT", "1994-11-15T16:12:31")]
    [InlineData("Tue, 15 Nov 1994 08:12:31 GMT+0100", "1994-11-15T15:12:31")]
    [InlineData("1994-11-15 08:12:31", "1994-11-15T08:12:31")]
    [InlineData("Tue, 45 Nov 1994 08:12:31 GMT", "0001-01-01T00:00:00")]
    [InlineData("", "0001-01-01T00:00:00")]
    public void A_date_header_is_read_in_the_zone_of_the_device(string header, string local) =>
        Assert.Equal(local, TimerCheckManager.GMT2Local(header).ToString("s"));

    [Fact]
    public void The_first_fetch_that_succeeds_opens_the_entry()
    {
        game.Step();
        fetches[0].SetResult(null);
        game.Step();
        Assert.False(GameMgr.Instance.isGetOnlineTime);

        game.Run(seconds: 31);
        Assert.Equal(3, fetches.Count);
        // The second request is still unanswered, and it must not hold up the third.
        fetches[2].SetResult(Header(Noon.AddDays(1)));
        game.Step();
        Assert.Equal((true, Noon.AddDays(1)), (GameMgr.Instance.isGetOnlineTime, Clock.CurDateTime));
    }

    [Fact]
    public void Midnight_before_entry_moves_the_clock_and_creates_no_manager()
    {
        Fetch(Header(Noon));
        Fetch(Header(Noon.AddDays(1)));

        Assert.Equal(Noon.AddDays(1), Clock.CurDateTime);
        Assert.Null(AccountManager.Existing);
    }

    [Fact]
    public void Each_change_of_day_resets_once_whatever_else_the_network_answers()
    {
        Fetch(Header(Noon));
        game.Step().Enter();
        AccountManager.Instance.m_VipDay = 10;
        Clock.StartServerTime();
        // This request stays open while a newer one is answered. Its late answer lies at 23:59:24
        // on the day before and must not turn the day back, or the next answer would reset again.
        var overtaken = fetches[^1];

        Fetch(Header(Noon.AddHours(12)));
        overtaken.SetResult(Header(Noon.AddHours(11.99)));
        Fetch("no date");
        Fetch(null);
        Fetch(Header(Noon.AddHours(13)));
        Assert.Equal(9, AccountManager.Instance.m_VipDay);

        // Six days pass at one stroke, from 9 to 8, so resets do not add up per day.
        Fetch(Header(Noon.AddDays(7)));
        Assert.Equal(8, AccountManager.Instance.m_VipDay);
    }

    [Fact]
    public void Coming_back_to_the_window_fetches_at_once()
    {
        game.Runtime.SetPaused(false);
        // Resuming without a pause before it is no return to the window and asks for nothing.
        Assert.Empty(fetches);

        Fetch(Header(Noon));
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        Assert.Equal(2, fetches.Count);
    }

    Task<string?> ITimeSource.FetchDateHeader()
    {
        fetches.Add(new TaskCompletionSource<string?>());
        return fetches[^1].Task;
    }

    /// <summary>
    /// The r format writes GMT without converting, so the eight hours are taken off by hand: noon
    /// becomes 04:00:00 GMT.
    /// </summary>
    private static string Header(DateTime local) => local.AddHours(-8).ToString("r");

    private void Fetch(string? header)
    {
        // Relies on the clock asking within this call, so that the last entry is the new request.
        Clock.StartServerTime();
        fetches[^1].SetResult(header);
    }
}
