namespace Qingya.Game;

/// <summary>The divine-beast variant of a pet.</summary>
public enum PetOtherIns
{
    NONE = -1,
    QINGLNG = 1,
    ZHUQUE = 2,
    XUEWU = 3,
    BAIHU = 4,
    QILIN = 5,
    CHUSHOU = 6,
}
