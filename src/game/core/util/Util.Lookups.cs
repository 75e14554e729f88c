using cfg.item;

namespace Qingya.Game;

// Table rows and their pictures, so that each resource path and lookup rule stands in one place.
public static partial class Util
{
    public static Sprite? GetIcon(string iconPath) => Resources.LoadSprite("Texture/" + iconPath);

    public static Sprite? GetEquipIcon(string iconPath) => GetIcon("装备/" + iconPath);

    public static Sprite? GetPetIconByIdx(int id) => GetIcon("类型UI/宠物头像/" + Cfg.Instance.Pet.Get(id).Icon);

    /// <summary>The head of the profession at that position of the table.</summary>
    public static Sprite? GetZhiYeIcon(int id) => GetIcon(Cfg.Instance.ZhiYe.DataList[id].HeadIcon);

    /// <summary>The full portrait of the profession at that position of the table.</summary>
    public static Sprite? GetZhiYeLiHui(int id) => GetIcon(Cfg.Instance.ZhiYe.DataList[id].Lihui);

    /// <summary>The name of the figure that stands for the profession in the fight: its portrait's last segment.</summary>
    public static string GetZhiYeModel(int id) => Path.GetFileName(Cfg.Instance.ZhiYe.DataList[id].Lihui);

    /// <summary>The profession's figure as it stands in the fight, as a still picture.</summary>
    public static Sprite? GetZhiYeFigure(int id) => Resources.LoadSprite(ModelFolder + GetZhiYeModel(id));

    /// <summary>The path of an item's quality frame.</summary>
    public static string GetItemGrade(int id) => GetPetEquuipGrade(Cfg.Instance.Bag.Get(id).Quality);

    /// <summary>The frame of a quality.</summary>
    public static Sprite? GetIconByQlty(int qlty) => GetIcon(qlty switch
    {
        2 => "类型UI/地图物品品质UI/地图-品质框-绿",
        3 => "类型UI/地图物品品质UI/地图-品质框-蓝",
        4 => "类型UI/地图物品品质UI/地图-品质框-紫",
        5 => "类型UI/地图物品品质UI/地图-品质框-黄",
        6 => "装备底图/54_icon_pink",
        _ => "类型UI/地图物品品质UI/地图-品质框-灰",
    });

    public static Sprite? GetEquipQltyBg(int qlty) => GetIconByQlty(qlty);

    public static BagCfg? GetItemById(int itemId) => Cfg.Instance.Bag.GetOrDefault(itemId);

    public static ShenTongCfg GetShenTongById(int itemId) => Cfg.Instance.ShenTong.Get(itemId);

    public static XinFaCfg GetXinFaById(int itemId) => Cfg.Instance.XinFa.Get(itemId);

    public static NewSkillCfg GetWuJiById(int itemId) => Cfg.Instance.NewSkill.Get(itemId);

    /// <summary>Takes an id, whatever its name says.</summary>
    public static NewSkillCfg GetWuJiByLv(int itemId) => GetWuJiById(itemId);

    /// <summary>The name of the realm at a level.</summary>
    public static string GetLvNameByLv(int lv) => Cfg.Instance.Level.Get(lv).Name;

    public static NewEquipIconCfg? GetEquipIconDataByDesId(int desIc) => Cfg.Instance.NewEquipIcon.GetOrDefault(desIc);

    /// <summary>The immortal-realm income a minute of a cleared map; 0 for any other map.</summary>
    public static int GetXianJieRate(int mapId) =>
        Cfg.Instance.XianJie.DataList.FirstOrDefault(row => row.MapId == mapId)?.Rate ?? 0;
}
