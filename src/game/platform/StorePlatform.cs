namespace Qingya.Game;

/// <summary>A store account's proof of login. It is a secret, and never logged.</summary>
public sealed class AccessToken;

/// <summary>A store account.</summary>
public sealed record Profile(string unionid);

/// <summary>A store login that failed or was cancelled.</summary>
public sealed class LoginSdkException(int code, string message) : Exception(message)
{
    public const int Cancelled = 80002;

    public int code { get; } = code;
}

/// <summary>A result of the age check.</summary>
public sealed record AgeCheckCallbackData(int code);

/// <summary>What the game needs of a store's login.</summary>
public interface ILoginSdk
{
    void Init(string clientID);

    /// <summary>The stored token; fails when nobody is logged in.</summary>
    Task<AccessToken> GetAccessToken();

    Task<AccessToken> Login();

    Task<Profile> FetchProfile();

    void Logout();
}

/// <summary>What the game needs of a store's age check.</summary>
public interface IAgeCheckKit
{
    /// <summary>The age limit of a player whose age is not known.</summary>
    const int Unverified = -1;

    void Init(
        string gameIdentifier,
        bool useTimeLimit,
        bool usePaymentLimit,
        bool showSwitchAccount,
        Action<AgeCheckCallbackData> onResult,
        Action<string> onError);

    int CurrentUserAgeLimit();

    /// <summary>Starts verifying the player; the outcome arrives through the result callback.</summary>
    void Startup(bool useStoreLogin, string userIdentifier);

    void EnterGame();

    void LeaveGame();

    void Logout();
}
