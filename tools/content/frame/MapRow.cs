namespace Qingya.Tool;

/// <summary>Who fights on a map and what its boss's death does; the values of the map table's type column.</summary>
public enum MapKind
{
    Idle = 1,
    Boss = 2,
    Tower = 3,
    Dungeon = 4,
    WorldBoss = 5,
    RoleTrial = 6,
    PetTrial = 7,
    Rebirth = 8,
    Endless = 9,
    ForgeTrial = 10,
    PetIdle = 11,
    Immortal = 199,
    OuterRealm = 1001,
}

/// <summary>A row of the map table. As it stands it is free, always open, and a fight with the boss alone.</summary>
public sealed record MapRow(int Id, string Name, MapKind Kind, int Monster, int Boss)
{
    public string Desc { get; init; } = "";

    /// <summary>The landscape behind the fight, one of those in docs/art.md.</summary>
    public string Scene { get; init; } = "青山";

    /// <summary>The realm level the map is made for. It gates nothing.</summary>
    public int Level { get; init; } = 1;

    /// <summary>How many ordinary monsters a challenge starts with.</summary>
    public int Guards { get; init; }

    public (int Item, int Count)[] Cost { get; init; } = [];

    /// <summary>The reward groups that the map's tip shows.</summary>
    public int[] Preview { get; init; } = [];

    public int Last { get; init; }

    /// <summary>The next stage; the map itself when there is none.</summary>
    public int? Next { get; init; }

    /// <summary>The id of the map's sweep row and sweep reward group.</summary>
    public int Sweep { get; init; } = -1;

    internal object Columns() => new
    {
        id = Id,
        name = Name,
        beizhu = "",
        desc1 = Desc,
        desc2 = "",
        needLv = Level,
        maptype = (int)Kind,
        needItem = Cost.Select(cost => cost.Item),
        needNum = Cost.Select(cost => cost.Count),
        monsterNum = Guards,
        monsterId = Monster,
        boosId = Boss,
        Prefab = Scene,
        showrewardId = Preview,
        rewardDes = "",
        lastMap = Last,
        nextMap = Next ?? Id,
        minEquipLv = Sweep,
        maxEquipLv = 0,
    };
}
