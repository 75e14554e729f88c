namespace Qingya.Game;

/// <summary>The home: its six buildings, its minute clock and the herb garden.</summary>
public sealed partial class BuildManager : SingletonBehavior<BuildManager>, ISaved
{
    /// <summary>Seconds since the last minute tick.</summary>
    public float m_tiemr;

    /// <summary>Fruits eaten today.</summary>
    public int m_curUseNum;

    /// <summary>The countdown to the next minute tick, from "00:60" down.</summary>
    public string GetTimeStr() => $"00:{(int)(Util.OneMininue - m_tiemr):D2}";

    public void Init()
    {
        foreach (var building in buildings)
        {
            BagManager.Instance.AddItemNum(building.LevelItem, 1);
        }

        m_GroundsData = StartingPlots();
    }

    public void Load()
    {
        var save = Archive.Instance;
        m_GroundsData = save.m_GroundsData is { Count: >= FreePlots } plots ? plots : StartingPlots();
        m_curUseNum = save.m_curUseNum;
    }

    public void Save()
    {
        Archive.Instance.m_GroundsData = m_GroundsData;
        Archive.Instance.m_curUseNum = m_curUseNum;
    }

    public void Reset() => m_curUseNum = 0;

    // The minute tick comes on top of the frame's time, so herbs grow twice as fast while the game is open.
    protected override void Update()
    {
        m_tiemr += Time.Delta;
        if (m_tiemr >= Util.OneMininue)
        {
            m_tiemr = 0;
            AddZiZuan(1);
            Produce(1);
        }

        if (Grow(Time.Delta))
        {
            GameMgr.Instance.SaveData();
        }
    }
}
