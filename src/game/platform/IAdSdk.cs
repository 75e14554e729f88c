namespace Qingya.Game;

/// <summary>Where the player is, as far as data-use consent goes.</summary>
public enum AdRegion
{
    Elsewhere,
    EuropeanUnion,
}

/// <summary>What the player has answered about the use of their data.</summary>
public enum AdConsent
{
    NotChosen,
    Given,
    Refused,
}

/// <summary>Hears the answer to <see cref="IAdSdk.QueryRegion"/>.</summary>
public interface IAdRegionListener
{
    void OnRegion(AdRegion region);
}

/// <summary>The handlers of a rewarded video's events. Each gets the placement, on any thread.</summary>
public sealed record VideoEvents(
    Action<string> Loaded,
    Action<string, int, string> LoadFailed,
    Action<string> Started,
    Action<string> Ended,
    Action<string, int, string> PlayFailed,
    Action<string> Clicked,
    Action<string> Rewarded,
    Action<string> Closed);

/// <summary>What the game needs of a source of rewarded videos.</summary>
public interface IAdSdk
{
    AdConsent Consent { get; }

    void SetDebugLogging(bool isOn);

    void QueryRegion(IAdRegionListener listener);

    void ShowConsentDialog();

    void Init(string appID, string appKey);

    void Subscribe(VideoEvents handlers);

    /// <summary>Keeps a video of each placement loaded, and loads the next after each showing.</summary>
    void AutoLoad(IReadOnlyList<string> placements);

    bool IsReady(string placement);

    void Show(string placement);
}
