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
