namespace Qingya.Protocol;

/// <summary>The two settings that a game and its server must agree on. Neither is ever logged or shown.</summary>
public sealed class SharedSecrets
{
    /// <summary>The values of a game and a server that were given none.</summary>
    public static SharedSecrets Default { get; } = new();

    /// <summary>Three digits, the same for every account.</summary>
    public string LoginPassword { get; init; } = "739";

    /// <summary>Four digits that admit a player to any of the three camps.</summary>
    public string CampPassphrase { get; init; } = "2846";

    /// <summary>Reads <c>QINGYA_LOGIN_PASSWORD</c> and <c>QINGYA_CAMP_PASSPHRASE</c>, where they are set.</summary>
    public static SharedSecrets FromEnvironment() => new()
    {
        LoginPassword = Environment.GetEnvironmentVariable("QINGYA_LOGIN_PASSWORD") ?? Default.LoginPassword,
        CampPassphrase = Environment.GetEnvironmentVariable("QINGYA_CAMP_PASSPHRASE") ?? Default.CampPassphrase,
    };
}
