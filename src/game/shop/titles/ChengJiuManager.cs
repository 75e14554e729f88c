using System.Globalization;

namespace Qingya.Game;

/// <summary>The titles that the player has earned or been granted.</summary>
public sealed partial class ChengJiuManager : SingletonBehavior<ChengJiuManager>, ISaved
{
    /// <summary>A build older than this one starts every load without titles.</summary>
    private const float FirstVersionOfTitles = 8.7f;

    /// <summary>The titles that the server grants for a number of days.</summary>
    private static readonly int[] ExpiringTitles = [17, 18, 19];

    /// <summary>The tier of each owned title; for an expiring one, its days left.</summary>
    public Dictionary<int, int> m_cjData = [];

    public void Load()
    {
        m_cjData = Archive.Instance.m_cjData ?? [];
        foreach (var row in Cfg.Instance.ChengJiu.DataList.Where(row => m_cjData.ContainsKey(row.Id)))
        {
            m_cjData[row.Id] = Math.Min(m_cjData[row.Id], row.Max);
        }

        // The running build's version is compared, not the save's, so from this build on every title is kept.
        if (float.Parse(Platform.Version, CultureInfo.InvariantCulture) < FirstVersionOfTitles)
        {
            m_cjData = [];
        }
    }

    public void Save() => Archive.Instance.m_cjData = m_cjData;

    public void Reset()
    {
        foreach (var id in ExpiringTitles.Where(m_cjData.ContainsKey))
        {
            if (m_cjData.Increase(id, -1) < 0)
            {
                m_cjData.Remove(id);
            }
        }
    }
}
