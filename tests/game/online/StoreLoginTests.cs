/*
 * Follows the platform login from the start screen to the age check and on to InitUI, the screen
 * after a login. Some tests use the default test device. Others put a SlowStore in place of its
 * login SDK, to decide when the token and the profile arrive or fail. A test then completes those
 * tasks and steps the game, so that the waiting login code can go on.
 */
namespace Qingya.Tests.Online;

public sealed class StoreLoginTests
{
    [Fact]
    public void A_cancelled_sheet_or_a_wrong_year_leaves_the_picker_and_the_answer_is_asked_only_once()
    {
        using var game = new TestGame().Step();

        game.Click("进入游戏").Type("birthYear", "19").Click("登录");
        Assert.Equal("请填写四位数的出生年份", game.LastToast);
        game.Press(Key.Escape);
        // Two lines by now: the refused year and the Escape both count as a cancelled login.
        Assert.Equal(2, game.Log.Lines.Count(line => line == "登录取消"));

        game.Click("进入游戏").Type("birthYear", "2015").Press(Key.Enter).Step(2);
        Assert.True(game.IsOpen<InitUI>());
        // No year is typed after the relaunch, so reaching InitUI shows that the earlier answer
        // was kept.
        Assert.True(game.Relaunch().Click("进入游戏").Step(2).IsOpen<InitUI>());
    }

    [Fact]
    public void A_login_is_logged_without_its_token()
    {
        using var game = new TestGame().Step().Enter();

        Assert.Contains("平台登录成功", game.Log.Lines);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("token", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The two times lie on either side of the two-second limit. At 1.9 the stored token is still
    /// used; at 2.1 it comes too late, and the store is asked to log in instead.
    /// </summary>
    [Theory]
    [InlineData(1.9, false)]
    [InlineData(2.1, true)]
    public void A_token_slower_than_two_seconds_counts_as_no_login(double seconds, bool logsIn)
    {
        var store = new SlowStore();
        using var game = new TestGame(new TestDevice { Adapt = platform => platform with { LoginSdk = store } }).Step();

        game.Click("进入游戏").Run(seconds);
        store.Token.SetResult(new AccessToken());
        store.Profile.SetResult(new Profile("player"));
        game.Step();

        Assert.Equal(logsIn, store.WasAskedToLogIn);
        Assert.True(game.Sees("出生年份"), "An unknown age starts the age check.");
        Assert.False(game.IsOpen<InitUI>());
    }

    [Fact]
    public void A_failed_profile_fetch_is_logged_and_the_picker_stays()
    {
        var store = new SlowStore();
        using var game = new TestGame(new TestDevice { Adapt = platform => platform with { LoginSdk = store } }).Step();
        store.Token.SetResult(new AccessToken());
        // The token is there at once, so the fetch of the profile is the step that fails.
        store.Profile.SetException(new IOException("no profile"));
        game.Log.ExpectsFaults = true;

        game.Click("进入游戏").Step(2);

        Assert.Contains("no profile", Assert.Single(game.Log.TakeFaults()));
        Assert.True(game.CanClick("进入游戏"));
    }

    /// <summary>
    /// A login SDK whose token and profile tasks stay open until the test completes them. Login
    /// itself answers immediately and leaves a flag, so a delay can come from the stored token or
    /// the profile but not from Login.
    /// </summary>
    private sealed class SlowStore : ILoginSdk
    {
        public TaskCompletionSource<AccessToken> Token { get; } = new();

        public TaskCompletionSource<Profile> Profile { get; } = new();

        public bool WasAskedToLogIn { get; private set; }

        public void Init(string clientID)
        {
        }

        public Task<AccessToken> GetAccessToken() => Token.Task;

        public Task<AccessToken> Login()
        {
            WasAskedToLogIn = true;
            return Task.FromResult(new AccessToken());
        }

        public Task<Profile> FetchProfile() => Profile.Task;

        public void Logout()
        {
        }
    }
}
