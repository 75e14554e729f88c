namespace Qingya.Game;

/// <summary>The kinds of bonus that a pet's talents give.</summary>
public enum PetAttrType
{
    ATKPER = 1,
    DEFPER = 2,
    HPPER = 3,

    /// <summary>Attack from each point of root bone.</summary>
    GENFU = 4,

    /// <summary>Defence from each point of endurance.</summary>
    NAILI = 5,

    /// <summary>Health from each point of constitution.</summary>
    TIZHI = 6,
    BJ = 7,
    BJVALUE = 8,
    UPADD = 9,
    SPEED = 10,
    FINAL = 11,

    /// <summary>Double-hit chance.</summary>
    LIANJI = 12,

    /// <summary>Armour pierce.</summary>
    HJCT = 13,

    /// <summary>Life steal.</summary>
    XJ = 14,
    EXP = 15,
}
