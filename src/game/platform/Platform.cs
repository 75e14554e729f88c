using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>
/// The outside world as the game sees it. The desktop program hands in the real one, tests their own.
/// </summary>
public sealed record Platform
{
    /// <summary>The application's version, which saves and the server compare as a 32-bit float.</summary>
    public const string Version = "19.0";

    public const float VersionNumber = 19.0f;

    public static Platform Current =>
        Runtime.Current.Get<Platform>() ?? throw new InvalidOperationException("The game has no platform.");

    public required IFiles Files { get; init; }

    /// <summary>The device's own clock and time zone. Days and offline time use network time instead.</summary>
    public required TimeProvider DeviceClock { get; init; }

    public required ITimeSource TimeSource { get; init; }

    public required IServerLocator Servers { get; init; }

    /// <summary>Opens a web address in the player's browser.</summary>
    public required Action<Uri> OpenBrowser { get; init; }

    /// <summary>Identifies this installation to the game server, so it is a secret.</summary>
    public required string DeviceId { get; init; }

    /// <summary>
    /// Where the device id is still to be written, because the host could not write it; none when it is on the disk.
    /// The game writes it there at its start, and with each save until that works.
    /// </summary>
    public string? DeviceIdFile { get; init; }

    public ILoginSdk LoginSdk { get; init; } = new LocalLogin();

    public IAgeCheckKit AgeCheckKit { get; init; } = new LocalAgeCheck();

    public IAdSdk AdSdk { get; init; } = new LocalVideo();

    /// <summary>The payment layer; it reports success through <see cref="NativeToVessa"/>.</summary>
    public Action<PayInfo, PayRoleInfo> Pay { get; init; } = PaymentSheet.Show;

    /// <summary>The timings of the connection to the game server.</summary>
    public ClientOptions Connection { get; init; } = new();

    public GameSettings Settings { get; init; } = new();

    /// <summary>
    /// Saves are ciphered and written on a thread of their own, so that the frame that takes one does not wait for
    /// the disk. Off, a save is on the disk when it returns, which tests that read the files straight after rely on.
    /// </summary>
    public bool SavesInBackground { get; init; }

    /// <summary>Started with <c>--dev</c>.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>The device's local date and time.</summary>
    public DateTime DeviceNow => DeviceClock.GetLocalNow().DateTime;

    /// <summary>Whether a link from the settings is a web address; an empty one is not.</summary>
    public static bool IsWebLink(string link) => WebAddress(link) is not null;

    /// <summary>Opens a link from the settings. An empty one, or one that is no web address, opens nothing.</summary>
    public void OpenLink(string link)
    {
        if (WebAddress(link) is { } address)
        {
            OpenBrowser(address);
        }
    }

    private static Uri? WebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
