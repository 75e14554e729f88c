namespace Qingya.Game;

/// <summary>The secret arts, and the enlightenment points that accrue to create them.</summary>
public sealed partial class MiFaManager : SingletonBehavior<MiFaManager>, ISaved
{
    /// <summary>Seconds between two grants of points.</summary>
    public const int Period = 5;

    public const int BaseComprehension = 100;

    public const int LastRealmWithoutPoints = 40;

    private const float LastVersionOfOldArts = 18.2f;

    /// <summary>Enlightenment points held.</summary>
    public long m_value;

    /// <summary>Creations made at the current heart level.</summary>
    public int m_curExp;

    /// <summary>The heart level.</summary>
    public int m_lv = 1;

    /// <summary>Comprehension, which shifts the odds toward higher qualities.</summary>
    public int m_curTIZHI = BaseComprehension;

    /// <summary>The arts, by position 1 to 8.</summary>
    public Dictionary<int, MiFaUnit> m_mifa = [];

    private float m_timer;

    /// <summary>The most points that one period grants.</summary>
    public long GetRate() => PlayerManager.Instance.m_curIv is > LastRealmWithoutPoints and var realm ? realm / 5 : 0;

    /// <summary>Grants the points of that many periods; one roll serves them all.</summary>
    public void AddSum(int sum)
    {
        if (GetRate() is > 0 and var rate)
        {
            m_value += (long)(Rng.Range(0.5f, 1f) * rate * sum);
        }
    }

    public void Load()
    {
        // The arts of older versions do not fit the present rules, so those saves start afresh.
        var save = Archive.Instance.version <= LastVersionOfOldArts ? new Archive.Data() : Archive.Instance;
        m_value = save.m_value;
        m_curExp = save.m_curExp;
        m_lv = Math.Max(save.m_lv, 1);
        m_curTIZHI = save.m_curTIZHI > 0 ? save.m_curTIZHI : BaseComprehension;
        m_mifa = save.m_mifa ?? [];
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_value = m_value;
        save.m_curExp = m_curExp;
        save.m_lv = m_lv;
        save.m_curTIZHI = m_curTIZHI;
        save.m_mifa = m_mifa;
    }

    protected override void Update()
    {
        m_timer += Time.Delta;
        if (m_timer > Period)
        {
            m_timer = 0;
            AddSum(1);
        }
    }
}
