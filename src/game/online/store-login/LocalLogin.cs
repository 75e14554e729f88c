/*
 * Keeps the whole login state in one stored id. Login writes it after the sheet is answered,
 * GetAccessToken and FetchProfile succeed only while it is there, and Logout clears it.
 */
namespace Qingya.Game;

/// <summary>Stands in for a store's login: a profile that exists on this computer only, made on one sheet.</summary>
public sealed class LocalLogin : ILoginSdk
{
    private const string ProfilePreference = "profile";

    private static string? ProfileId => Preferences.Get(ProfilePreference);

    public void Init(string clientID)
    {
    }

    public Task<AccessToken> GetAccessToken() => ProfileId is null
        ? Task.FromException<AccessToken>(new InvalidOperationException("No profile has been made yet."))
        : Task.FromResult(new AccessToken());

    public async Task<AccessToken> Login()
    {
        if (!await LoginSheet.Ask())
        {
            throw new LoginSdkException(LoginSdkException.Cancelled, "The player closed the sheet.");
        }

        // Each login draws a new random id, so logging out and in again yields a different
        // profile.
        Preferences.Set(ProfilePreference, Guid.NewGuid().ToString("N"));
        return new AccessToken();
    }

    public Task<Profile> FetchProfile() => ProfileId is { } id
        ? Task.FromResult(new Profile(id))
        : Task.FromException<Profile>(new InvalidOperationException("Nobody is logged in."));

    /// <summary>
    /// The birth year is stored under LoginSheet's own key and outlives the logout.
    /// </summary>
    public void Logout() => Preferences.Set(ProfilePreference, null);
}
