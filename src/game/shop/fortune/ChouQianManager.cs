using cfg.item;

namespace Qingya.Game;

/// <summary>The fortune stick that the player holds, for ten hours of the device's clock.</summary>
public sealed class ChouQianManager : SingletonBehavior<ChouQianManager>, ISaved
{
    public const int NoStick = -1;

    public const float CoolDown = 30;

    public static readonly TimeSpan StickLife = TimeSpan.FromHours(10);

    /// <summary>The id of the stick held.</summary>
    public int m_curIdx = NoStick;

    /// <summary>When the stick expires.</summary>
    public DateTime m_targetTime;

    /// <summary>Seconds left of the cool-down shown after a draw.</summary>
    public float m_timer;

    public bool IsHeld => m_curIdx > 0;

    private ChouQiancfg Stick => Cfg.Instance.ChouQian.Get(m_curIdx);

    /// <summary>Draws a stick, each as likely as the next.</summary>
    public void RandamIns()
    {
        m_curIdx = Rng.Range(1, Cfg.Instance.ChouQian.DataList.Count + 1);
        m_targetTime = Platform.Current.DeviceNow + StickLife;
        m_timer = CoolDown;
    }

    public string GetName() => Stick.Name;

    public string GetDes() => Stick.Desc;

    public string GetTime() => Util.GetTimeStr(Util.GetTwoTimeDuration(m_targetTime, Platform.Current.DeviceNow));

    /// <summary>The held stick's bonus to an attribute. No attribute total asks for it.</summary>
    public int GetAttrValueByType(AttrType type) => IsHeld && Stick.Ins == (int)type ? Stick.Insvalue : 0;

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
