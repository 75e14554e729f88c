namespace Qingya.Game;

/// <summary>What a dungeon row starts: the values of its type column.</summary>
public enum DungeonKind
{
    Fight = 0,
    CharacterTrial = 1,
    PetTrial = 2,
    ForgeTrial = 3,
    Cultivation = 4,
}

/// <summary>Reads the dungeon rows, and counts how often each dungeon map was beaten.</summary>
public sealed class FuBenManager : SingletonBehavior<FuBenManager>, ISaved
{
    /// <summary>Wins by map id.</summary>
    public Dictionary<int, int> m_fuben = [];

    public int roleCeng;
    public int petCeng;

    /// <summary>The dungeons that the map leads to. Not the trials: that would bypass their daily runs.</summary>
    public static IEnumerable<cfg.item.FuBenCfg> WithEntrance => Cfg.Instance.FuBen.DataList
        .Where(row => row.Id is not (TaManager.CharacterTrial or TaManager.ForgeTrial or TaManager.PetTrial))
        .OrderBy(row => row.NeedLv);

    /// <summary>The map on which a dungeon begins.</summary>
    public static int MapOf(cfg.item.FuBenCfg dungeon) => (DungeonKind)dungeon.Type switch
    {
        DungeonKind.CharacterTrial => Cfg.Instance.RoleTa.Get(1).Mapid,
        DungeonKind.PetTrial => Cfg.Instance.PetTa.Get(1).Mapid,
        DungeonKind.ForgeTrial => Cfg.Instance.DuanZaoTa.Get(1).Mapid,
        DungeonKind.Cultivation => MapIds.Cultivation,
        _ => dungeon.MapId[0],
    };

    public void Init() => m_fuben = [];

    public void Load()
    {
        var save = Archive.Instance;
        (m_fuben, roleCeng, petCeng) = (save.m_fuben, save.roleCeng, save.petCeng);
    }

    public void Save()
    {
        var save = Archive.Instance;
        (save.m_fuben, save.roleCeng, save.petCeng) = (m_fuben, roleCeng, petCeng);
    }

    public cfg.item.FuBenCfg GetFuBenData(int id) => Cfg.Instance.FuBen.Get(id);

    public void AddChallengeNum(int id) => m_fuben[id] = m_fuben.GetValueOrDefault(id) + 1;
}
