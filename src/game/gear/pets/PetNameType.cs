namespace Qingya.Game;

/// <summary>The names of the first seven pet species.</summary>
public enum PetNameType
{
    HuaYao = 1,
    TianLang = 2,
    HuoLong = 3,
    ShiHunShow = 4,
    JiaoShe = 5,
    lingXie = 6,
    chushou = 7,
}
