namespace Qingya.Game;

// Setting up the source of the videos, and hearing its events.
public sealed partial class Ads
{
    private static IAdSdk Sdk => Platform.Current.AdSdk;

    private static string appID => Platform.Current.Settings.AdAppId;

    private static string appKey => Platform.Current.Settings.AdAppKey;

    private static string placement => Platform.Current.Settings.AdPlacement;

    protected override void Awake()
    {
        InitializeAds();
        addAutoLoadAdPlacementID();
    }

    private static void addAutoLoadAdPlacementID() => Sdk.AutoLoad([placement]);

    private void InitializeAds()
    {
        Sdk.SetDebugLogging(false);
        Sdk.QueryRegion(new GetLocationListener(Runtime));
        Sdk.Init(appID, appKey);
        Sdk.Subscribe(new VideoEvents(
            Loaded: id => Note($"Video loaded: {id}"),
            LoadFailed: (id, code, message) => Note($"Video failed to load: {id}, {code}, {message}"),
            Started: id => Note($"Video started: {id}"),
            Ended: id => Note($"Video ended: {id}"),
            PlayFailed: (id, code, message) => Note($"Video failed to play: {id}, {code}, {message}"),
            Clicked: id => Note($"Video clicked: {id}"),
            Rewarded: OnRewarded,
            Closed: id => Note($"Video closed: {id}")));
    }

    private void OnRewarded(string id)
    {
        Note($"Video reward earned: {id}");
        GetReward();
    }

    /// <summary>The log belongs to the main thread, and the events may come on any.</summary>
    private void Note(string line) => Runtime.Post(() => Log.Info(line));

    /// <summary>Asks a player in the European Union for consent, unless they have answered before.</summary>
    private sealed class GetLocationListener(Runtime runtime) : IAdRegionListener
    {
        public void OnRegion(AdRegion region) => runtime.Post(() =>
        {
            Log.Info($"Video region: {region}");
            if (region == AdRegion.EuropeanUnion && Sdk.Consent == AdConsent.NotChosen)
            {
                Sdk.ShowConsentDialog();
            }
        });
    }
}
