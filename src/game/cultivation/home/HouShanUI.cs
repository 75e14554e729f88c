/*
 * Shows a strip for each of three buildings under a minute clock, and passes upgrades to
 * BuildManager.
 */
namespace Qingya.Game;

/// <summary>The back mountain: the mine, the timber yard and the crystal field.</summary>
public sealed class HouShanUI : BaseUI
{
    /// <summary>
    /// The order matters: a strip's position is the index its button hands to UpBuild, so 0
    /// upgrades LingKuang.
    /// </summary>
    private readonly BuildType[] m_buildType = [BuildType.LingKuang, BuildType.LingMu, BuildType.LingTian];

    private ResourceStrip[] m_builds = [];

    public void UpBuild(int idx)
    {
        // A refusal shows its own message; the strips are refreshed either way.
        BuildManager.Instance.Upgrade(m_buildType[idx]);
        UpdateItem();
    }

    protected override Widget Build() =>
        Dialog(
            "后山",
            Banner("家园/后山", 340, new MinuteClock().At(Anchor.Top)),
            Column(m_builds = [.. m_buildType.Select((type, idx) => new ResourceStrip(type, () => UpBuild(idx)))]),
            Quiet("离线时照常产出，存满即止。扩建可提高产量与容量。").Centered());

    protected override void OnShow() => UpdateItem();

    private void UpdateItem() => Array.ForEach(m_builds, strip => strip.Refresh());
}
