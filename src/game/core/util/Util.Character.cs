namespace Qingya.Game;

// Lookups that depend on the character as it is now.
public static partial class Util
{
    /// <summary>The head of the character's own profession.</summary>
    public static Sprite? GetZhiYeIcon() => GetZhiYeIcon(PlayerManager.Instance.m_zhiye);

    /// <summary>The character's own figure, as the fight shows it, wherever a picture stands for the character.</summary>
    public static Sprite? GetZhiYeFigure() => GetZhiYeFigure(PlayerManager.Instance.m_zhiye);

    /// <summary>The base value of a forged stat at the character's realm level.</summary>
    public static int GetBaseInsValueByType(int type)
    {
        var row = Cfg.Instance.NewEquipIns.DataList[PlayerManager.Instance.m_curIv - 1];
        return (AttrType)type switch
        {
            AttrType.ATK => row.Atk,
            AttrType.HP => row.Hp,
            AttrType.DEF => row.Def,
            _ => 0,
        };
    }
}
