namespace Qingya.Harness;

// The rewarded video that a click has started. Within Ads.CD seconds of one reward the next click is refused.
public sealed partial class TestGame
{
    public bool IsVideoPlaying => Stage.Descendants<VideoCard>().Any();

    /// <summary>Watches the video to its end, up to the frame that grants its reward.</summary>
    public TestGame WatchVideo() =>
        IsVideoPlaying
            ? RunUntil(() => !IsVideoPlaying, VideoCard.Seconds + 1).Step().Sync()
            : throw new InvalidOperationException($"No video plays. Last toast: {LastToast}");

    /// <summary>Closes the video early, which earns nothing.</summary>
    public TestGame CloseVideo() => Click("放弃奖励");
}
