namespace Qingya.Game;

/// <summary>Stands in for a source of videos: it plays a <see cref="VideoCard"/> and contacts nobody.</summary>
public sealed class LocalVideo : IAdSdk
{
    private IReadOnlyList<string> loaded = [];
    private VideoEvents? events;
    private VideoCard? card;
    private int showings;

    /// <summary>Nothing about the player is collected, so there is nothing to consent to.</summary>
    public AdConsent Consent => AdConsent.Refused;

    public void SetDebugLogging(bool isOn)
    {
    }

    public void QueryRegion(IAdRegionListener listener) => listener.OnRegion(AdRegion.Elsewhere);

    public void ShowConsentDialog()
    {
    }

    public void Init(string appID, string appKey)
    {
    }

    public void Subscribe(VideoEvents handlers) => events = handlers;

    public void AutoLoad(IReadOnlyList<string> placements)
    {
        loaded = placements;
        foreach (var placement in placements)
        {
            events?.Loaded(placement);
        }
    }

    public bool IsReady(string placement) => card is null or { IsDestroyed: true } && loaded.Contains(placement);

    public void Show(string placement)
    {
        card = Stage.Current.UILayer.Add(new VideoCard(showings++, watched => Finish(placement, watched)));
        events?.Started(placement);
    }

    private void Finish(string placement, bool watched)
    {
        if (watched)
        {
            events?.Ended(placement);

            // A real source reports on a thread of its own. Waiting for ours keeps the frame of the reward repeatable.
            var reporter = new Thread(() => events?.Rewarded(placement)) { IsBackground = true };
            reporter.Start();
            reporter.Join();
        }

        events?.Closed(placement);
        events?.Loaded(placement);
    }
}
