namespace Qingya.Config;

/// <summary>Who fights on a map and what follows the death of its boss.</summary>
public enum MapType
{
    /// <summary>An idle stage.</summary>
    Normal = 1,
    Boss = 2,
    Tower = 3,
    Dungeon = 4,
    WorldBoss = 5,

    /// <summary>The trial that the character fights alone.</summary>
    RoleBoss = 6,

    /// <summary>The trial that the pets fight alone.</summary>
    PetBoss = 7,

    /// <summary>The forge trial.</summary>
    DuanZao = 10,

    /// <summary>A rebirth trial.</summary>
    ZhuanSheng = 8,

    /// <summary>The endless trial.</summary>
    WuJin = 9,

    /// <summary>An idle stage on which only pets fight.</summary>
    YaoJie = 11,

    /// <summary>A post of the outer realm.</summary>
    JieYu = 1001,
    XianLu = 1002,

    /// <summary>A map of the immortal realm, which pays an income once it is won.</summary>
    XianJie = 199,
}
