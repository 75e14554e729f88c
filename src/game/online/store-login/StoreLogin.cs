/*
 * Decides whether the game may be entered: the store's login comes first, then the age check.
 * Awake sets up both kits, so it has to run before Check. When the age is still unknown, Check
 * starts the kit's own verification and returns false without waiting for it. The result arrives
 * later in AgeCheckCallback, which does not run Check again itself.
 */
using System.Text.Json;

namespace Qingya.Game;

/// <summary>The store login and age check that stand before the game's entry.</summary>
public class StoreLogin : SingletonBehavior<StoreLogin>
{
    private const int TokenWaitMilliseconds = 2000;

    /// <summary>The store's id of the player; empty until a profile was fetched.</summary>
    public string userIdentifier = "";

    /// <summary>What the age check reports.</summary>
    public enum AgeCheckCode
    {
        /// <summary>
        /// AgeCheckCallback casts the kit's raw number to this enum, so the values have to equal
        /// the ones the kit sends.
        /// </summary>
        CALLBACK_CODE_LOGIN_SUCCESS = 500,
        CALLBACK_CODE_NIGHT_STRICT = 1030,
        CALLBACK_CODE_OPEN_ALERT_TIP = 1095,
        CALLBACK_CODE_LOGOUT = 1000,
        CALLBACK_CODE_REAL_NAME_STOP = 9002,
        CALLBACK_CODE_SWITCH_ACCOUNT = 1001,
    }

    private static string CLIENT_ID => Platform.Current.Settings.ClientId;

    private static ILoginSdk LoginSdk => Platform.Current.LoginSdk;

    private static IAgeCheckKit AgeCheckKit => Platform.Current.AgeCheckKit;

    /// <summary>Logs in if need be and checks the age. True when the game may be entered.</summary>
    public async Task<bool> Check()
    {
        // A true result is treated as not being logged in and leads to the login below; otherwise
        // the existing login is used and no sheet or store page is asked for.
        var timedOut = await Util.SetTimeOut(LoginSdk.GetAccessToken(), TokenWaitMilliseconds);
        Log.Info(timedOut ? "当前未登录" : "已登录");
        if (timedOut && !await Login())
        {
            return false;
        }

        // This call lies outside the try block in Login, so its exception reaches whoever awaits
        // Check.
        var profile = await LoginSdk.FetchProfile();
        Log.Info("平台登录成功 profile: " + JsonSerializer.Serialize(profile));
        // Must be set before the age check, which may pass it on to Startup.
        userIdentifier = profile.unionid;
        return CheckAntiAddiction();
    }

    public static void Logout()
    {
        Log.Info("平台登出");
        LoginSdk.Logout();
    }

    public void AgeCheckCallback(AgeCheckCallbackData data)
    {
        // Codes without a handler here, such as 1095 or a number outside the enum, give null and
        // are ignored.
        Action? answer = (AgeCheckCode)data.code switch
        {
            AgeCheckCode.CALLBACK_CODE_LOGIN_SUCCESS => OnIdentityLogin,
            AgeCheckCode.CALLBACK_CODE_NIGHT_STRICT => OnTimeOut,
            AgeCheckCode.CALLBACK_CODE_LOGOUT => OnIdentityLogout,
            AgeCheckCode.CALLBACK_CODE_REAL_NAME_STOP => OnIdentityWriteCancel,
            AgeCheckCode.CALLBACK_CODE_SWITCH_ACCOUNT => Logout,
            _ => null,
        };
        answer?.Invoke();
    }

    public virtual void OnIdentityLogin() => AgeCheckKit.EnterGame();

    public virtual void OnTimeOut() => AgeCheckKit.LeaveGame();

    /// <summary>
    /// A logout or an abandoned verification starts the check over for the same userIdentifier.
    /// </summary>
    public virtual void OnIdentityLogout() => StartAgeCheck();

    public virtual void OnIdentityWriteCancel() => StartAgeCheck();

    protected override void Awake()
    {
        LoginSdk.Init(CLIENT_ID);
        AgeCheckKit.Init(
            CLIENT_ID, useTimeLimit: true, usePaymentLimit: true, showSwitchAccount: false, AgeCheckCallback, _ => { });
    }

    protected override void OnApplicationQuit() => AgeCheckKit.Logout();

    /// <summary>
    /// Turns each failure into false, so Check can treat a cancelled login and a broken one alike.
    /// </summary>
    private static async Task<bool> Login()
    {
        try
        {
            await LoginSdk.Login();
            Log.Info("平台登录成功");
            return true;
        }
        catch (LoginSdkException exception)
        {
            Log.Info($"encounter exception:{exception.code} message:{exception.Message}");
            if (exception.code == LoginSdkException.Cancelled)
            {
                Log.Info("登录取消");
            }
        }
        catch (Exception exception)
        {
            Log.Info($"exception:{exception.Message} stack {exception.StackTrace}");
        }

        // Reached from both catch blocks, since success returns inside the try. The line is
        // therefore logged for any failed login.
        Log.Info("登录取消");
        return false;
    }

    private bool CheckAntiAddiction()
    {
        try
        {
            var limit = AgeCheckKit.CurrentUserAgeLimit();
            Log.Info($"AgeCheckKit.CurrentUserAgeLimit: {limit}");
            // Any known limit lets the player in, whether 9 or 18; the number itself is only
            // logged.
            if (limit != IAgeCheckKit.Unverified)
            {
                return true;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"平台实名认证失败:{exception.Message} stack {exception.StackTrace}");
        }

        // Reached when the age is unverified and also when asking for it threw, so an error counts
        // as unverified.
        StartAgeCheck();
        return false;
    }

    private void StartAgeCheck() => AgeCheckKit.Startup(useStoreLogin: true, userIdentifier);
}
