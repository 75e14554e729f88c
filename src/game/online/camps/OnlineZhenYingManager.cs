/*
 * Carries the day's claim flag, the fight count and m_lastDmg between this object and
 * Archive.Instance, and registers the object for the server's calls. Boards and team are not saved
 * here; server replies fill them.
 */
namespace Qingya.Game;

/// <summary>The camps, teams and the daily camp boss.</summary>
public sealed partial class OnlineZhenYingManager : SingletonBehavior<OnlineZhenYingManager>, ISaved
{
    /// <summary>Today's camp reward has been claimed.</summary>
    public bool m_isGetZhenYingReward;

    /// <summary>Challenges started today.</summary>
    public int m_curChallgeNum;
    public float m_lastDmg;

    public void Load()
    {
        var save = Archive.Instance;
        m_isGetZhenYingReward = save.m_isGetZhenYingReward;
        m_curChallgeNum = save.m_curChallgeNum;
        m_lastDmg = save.m_lastDmg;
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_isGetZhenYingReward = m_isGetZhenYingReward;
        save.m_curChallgeNum = m_curChallgeNum;
        save.m_lastDmg = m_lastDmg;
    }

    /// <summary>
    /// Clears the two daily values only; m_lastDmg keeps its value.
    /// </summary>
    public void Reset()
    {
        m_isGetZhenYingReward = false;
        m_curChallgeNum = 0;
    }

    protected override void Awake() => ServerConnection.Instance.Client.AddRpc(this);
}
