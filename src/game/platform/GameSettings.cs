using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>The values of the settings file in the data folder.</summary>
public sealed record GameSettings
{
    /// <summary>A web address whose <c>Date</c> header gives network time; empty means the game server's.</summary>
    public string TimeSource { get; init; } = "";

    /// <summary>The page that the rate button opens.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The invite link of the players' chat group; empty hides the button.</summary>
    public string GroupLink { get; init; } = "";

    /// <summary>The web page that the donation button opens; empty, or no web address, hides the button.</summary>
    public string DonationLink { get; init; } = "";

    /// <summary>The password that the save files are encoded with. Changing it makes old saves unreadable.</summary>
    public string SavePassword { get; init; } = "K_q_W_m";

    /// <summary>The game's id with the store login.</summary>
    public string ClientId { get; init; } = "qingya0desktop0001";

    /// <summary>The game's id with the source of rewarded videos: a letter and 13 hexadecimal digits.</summary>
    public string AdAppId { get; init; } = "q0000000000001";

    /// <summary>
    /// The key that goes with that id: a letter and 32 hexadecimal digits. The local film needs none.
    /// </summary>
    public string AdAppKey { get; init; } = "q00000000000000000000000000000000";

    /// <summary>The rewarded video's placement: a letter and 13 hexadecimal digits.</summary>
    public string AdPlacement { get; init; } = "v0000000000001";

    /// <summary>Three digits that every account logs in with; the server must have the same.</summary>
    public string LoginPassword { get; init; } = SharedSecrets.Default.LoginPassword;

    /// <summary>Four digits that admit a player to the three camps; the server must have the same.</summary>
    public string CampPassphrase { get; init; } = SharedSecrets.Default.CampPassphrase;

    /// <summary>The two settings that the embedded server is started with.</summary>
    public SharedSecrets ToSharedSecrets() => new() { LoginPassword = LoginPassword, CampPassphrase = CampPassphrase };
}
