/*
 * Lays out the estate as a picture with clickable buildings, and a row of menu buttons beneath it.
 * It keeps no state; a click only opens a screen. Three buildings can be closed, and for each one
 * a single refusal method serves twice: HomeSite polls it to grey the icon and show what is
 * lacking, and the click handler passes it to Doors.OpenUnless. Changing the condition there
 * changes both.
 */
namespace Qingya.Game;

/// <summary>The home tab of the map: the estate, whose buildings open their screens, and its pastimes.</summary>
public sealed class JiaYuanUI : Column
{
    /// <summary>
    /// The messages in LawRefusal and RebirthRefusal spell out these thresholds as realms, so
    /// change number and text together.
    /// </summary>
    private const int LawLevel = 45;
    private const int RebirthLevel = 80;

    public JiaYuanUI()
    {
        Gap = Spacing;

        // Each offset is the foot of a building in the picture.
        Add(Banner(
            "家园/洞府",
            800,
            new HomeSite("后山", OnClickHouShan).At(Anchor.Top, x: -180, y: 50),
            new HomeSite("转生", OnClickCangJingGe, RebirthRefusal).At(Anchor.Top, x: 150, y: 50),
            new HomeSite("法则", OnClickWuDao, LawRefusal).At(Anchor.Top, x: -200, y: 262),
            new HomeSite("法宝", OnClickFaBao).At(Anchor.Top, x: 200, y: 290),
            new HomeSite("成就", OnClickChengjiu).At(Anchor.Top, y: 340),
            new HomeSite("丹房", OnClickLianDan, AlchemyRefusal, "菜单/炼丹").At(Anchor.Top, x: -180, y: 550),
            new HomeSite("阵法", OnClickZhenFa).At(Anchor.Top, x: 170, y: 560)));
        Add(Actions(
                MenuButton("抽签", () => Screens.Open("ChouqianUI#ChouqianUI")),
                MenuButton("小说", () => Screens.Open("XiaoShuoUI#XiaoShuoUI")),
                MenuButton("落字", () => Screens.Open("SmallGame#SmallGame"), "物品/符箓:字"))
            .Grow()
            .Skinned(Theme.WellSkin));
    }

    public static void OnClickHouShan() => Screens.Open("HouShanUI#HouShanUI");

    /// <summary>
    /// The refusal is evaluated anew at the click, not taken from what the plate last showed.
    /// </summary>
    public static void OnClickWuDao() => Doors.OpenUnless(LawRefusal(), "FaZeUI#FaZeUI");

    public static void OnClickFaBao() => Screens.Open("FaBaoUI#FaBaoUI");

    public static void OnClickZhenFa() => Screens.Open("ZhenFaUI#ZhenFaUI");

    public static void OnClickChengjiu() => Screens.Open("ChengJiuUI#ChengJiuUI");

    public static void OnClickCangJingGe() => Doors.OpenUnless(RebirthRefusal(), "ZhuanShengUI#ZhuanShengUI");

    public static void OnClickLianDan() => Doors.OpenUnless(AlchemyRefusal(), "LianDanUI#LianDanUI");

    private static string? LawRefusal() => Doors.Below(LawLevel, "出窍五阶开放~");

    private static string? RebirthRefusal() => Doors.Below(RebirthLevel, "大乘期开放~");

    /// <summary>
    /// Null means open; HomeSite shows any nonempty text as the lack.
    /// </summary>
    private static string? AlchemyRefusal() => DanYaoManager.Instance.HasDanFang() ? null : "暂未掌握丹方";
}
