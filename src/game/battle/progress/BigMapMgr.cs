namespace Qingya.Game;

/// <summary>Progress over the map chain: cleared maps, sweep tickets and the income that maps pay.</summary>
public sealed partial class BigMapMgr : SingletonBehavior<BigMapMgr>, ISaved
{
    /// <summary>A range of stages was redesigned in this version, so older saves must clear them again.</summary>
    private const float StageRedesignVersion = 6.1f;
    private const int FirstRedesignedMap = 2001;
    private const int LastRedesignedMap = 2299;

    /// <summary>The maps whose boss has been beaten. Only the keys matter.</summary>
    public Dictionary<int, int> m_unlockMap = [];

    /// <summary>The maps whose challenge has been completed. Only the keys matter.</summary>
    public Dictionary<int, int> m_challengeMap = [];

    /// <summary>Progress towards the next sweep ticket, by sweep group.</summary>
    public Dictionary<int, int> m_saoDangVal = [];

    /// <summary>Sweep tickets, by sweep group.</summary>
    public Dictionary<int, int> m_saoDangNum = [];

    /// <summary>The most cultivation ever earned in one minute on the cultivation map.</summary>
    public float m_expVal;

    /// <summary>The difficulty chosen for the cultivation map; 0 until the player first chooses.</summary>
    public int m_Dif;

    /// <summary>The tab and the position selected on the immortal-path screen.</summary>
    public int m_curLingWuType;
    public int m_curLingWuPos;

    public void Init()
    {
        m_unlockMap = [];
        m_challengeMap = [];
        m_saoDangVal = [];
        m_saoDangNum = [];
    }

    public void Save()
    {
        var data = Archive.Instance;
        data.m_unlockMap = m_unlockMap;
        data.m_challengeMap = m_challengeMap;
        data.m_saoDangVal = m_saoDangVal;
        data.m_saoDangNum = m_saoDangNum;
        data.m_expVal = m_expVal;
        data.m_Dif = m_Dif;
    }

    public void Load()
    {
        var data = Archive.Instance;
        m_unlockMap = data.m_unlockMap ?? [];
        m_challengeMap = data.m_challengeMap ?? [];
        m_saoDangVal = data.m_saoDangVal ?? [];
        m_saoDangNum = data.m_saoDangNum ?? [];
        m_expVal = data.m_expVal;
        m_Dif = data.m_Dif;
        if (data.version < StageRedesignVersion)
        {
            for (var mapId = FirstRedesignedMap; mapId <= LastRedesignedMap; mapId++)
            {
                m_unlockMap.Remove(mapId);
            }
        }
    }

    /// <summary>Notes that the map's boss has been beaten, which opens the maps that follow it.</summary>
    public void UnlockMap(int mapId) => m_unlockMap.TryAdd(mapId, 1);

    public void MapChallenged(int mapID) => m_challengeMap.TryAdd(mapID, 1);

    /// <summary>A map is open when nothing precedes it or the map before it has been cleared.</summary>
    public bool IsUnlock(int mapId)
    {
        var previous = Cfg.Instance.Map.Get(mapId).LastMap;
        return previous <= 0 || IsUnlockContainMap(previous);
    }

    /// <summary>Whether the map itself has been cleared.</summary>
    public bool IsUnlockContainMap(int mapId) => m_unlockMap.ContainsKey(mapId);

    public bool IsChallengeMap(int mapId) => m_challengeMap.ContainsKey(mapId);
}
