/*
 * Answers the age check from the birth year that LoginSheet stores. Once a year is known,
 * CurrentUserAgeLimit replies at once; otherwise Startup shows the sheet and reports through the
 * callback that Init has kept.
 */
namespace Qingya.Game;

/// <summary>Stands in for a store's age check: it believes the year that the player gave, and limits nothing.</summary>
public sealed class LocalAgeCheck : IAgeCheckKit
{
    private const int AdultAge = 18;

    private Action<AgeCheckCallbackData>? onResult;

    public void Init(
        string gameIdentifier,
        bool useTimeLimit,
        bool usePaymentLimit,
        bool showSwitchAccount,
        Action<AgeCheckCallbackData> onResult,
        Action<string> onError) => this.onResult = onResult;

    /// <summary>
    /// Counts calendar years and caps them: born 1995 and asked in 2024 gives 29, cut to 18, while
    /// 2015 gives 9.
    /// </summary>
    public int CurrentUserAgeLimit() => LoginSheet.BirthYear is { } year
        ? Math.Clamp(TimerCheckManager.Instance.CurDateTime.Year - year, 0, AdultAge)
        : IAgeCheckKit.Unverified;

    public void Startup(bool useStoreLogin, string userIdentifier) => Verify().LogFailure();

    public void EnterGame()
    {
    }

    public void LeaveGame()
    {
    }

    public void Logout()
    {
    }

    private async Task Verify()
    {
        // A cancelled sheet reports nothing to the callback.
        if (LoginSheet.BirthYear is not null || await LoginSheet.Ask())
        {
            onResult?.Invoke(new((int)StoreLogin.AgeCheckCode.CALLBACK_CODE_LOGIN_SUCCESS));
        }
    }
}
