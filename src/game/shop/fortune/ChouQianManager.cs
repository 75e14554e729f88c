namespace Qingya.Game;

/// <summary>The fortune stick that the player holds, for ten hours of the device's clock.</summary>
public sealed partial class ChouQianManager : SingletonBehavior<ChouQianManager>, ISaved
{
    public const int NoStick = -1;

    /// <summary>The id of the stick held.</summary>
    public int m_curIdx = NoStick;

    /// <summary>When the stick expires.</summary>
    public DateTime m_targetTime;

    /// <summary>Seconds left of the cool-down shown after a draw.</summary>
    public float m_timer;

    public void Load()
    {
        m_curIdx = Archive.Instance.m_chouqianId;
        m_targetTime = Archive.Instance.m_chouqianTime;
    }

    public void Save()
    {
        Archive.Instance.m_chouqianId = m_curIdx;
        Archive.Instance.m_chouqianTime = m_targetTime;
    }

    protected override void Update()
    {
        if (m_curIdx != NoStick && Platform.Current.DeviceNow > m_targetTime)
        {
            m_curIdx = NoStick;
        }

        if (m_timer > 0)
        {
            m_timer -= Time.Delta;
        }
    }
}
