/*
 * Opens the screens reachable from the map, some directly and some behind a condition. A gated
 * opener asks a refusal method for the text of what is lacking, where null means the way is open,
 * and hands it to Doors. The cards built in Layout take the same refusal methods, so the text on a
 * card and the answer to a click come from one rule.
 */
namespace Qingya.Game;

// The ways from the map to other screens, and their gates.
public sealed partial class MapUI
{
    private const int TowerLevel = 11;
    private const int CampBossLevel = 21;
    private const int SpiritSplitLevel = 51;
    private const int CampBossMinutes = 2 * 24 * 60;

    public static void OpenTa() => Doors.OpenUnless(TowerRefusal(), "TaUI#TaUI");

    public static void OpenBoss() => Doors.OpenUnless(CampBossRefusal(), "BossUI#BossUI");

    public static void OpenShenMi() => Doors.OpenUnless(SpiritSplitRefusal(), "ShenMiUI#ShenMiUI");

    public static void OpenShenMiNpc() => Doors.OpenUnless(SpiritSplitRefusal(), "ChouJiangUI#ChouJiangUI");

    public static void OpenZhenFaUI() => Doors.OpenUnless(SpiritSplitRefusal(), "ZhenFaUI#ZhenFaUI");

    public static void OpenRmbShop() => Doors.WhenOnline(OnlineShopManager.Instance.OpenShop);

    public static void OpenLianDan() => Screens.Open("NewLianDan#NewLianDan");

    public static void OpenCreateUI() => Screens.Open("PetCreateUI#PetCreateUI");

    public static void OpenWatch() => Screens.Open("JiYuanLingUI#JiYuanLingUI");

    public static void OpenShopppp() => Screens.Open("ShopUI#ShopUI");

    public static void OpenWuDaoShu() => Screens.Open("WuDaoShuUI#WuDaoShuUI");

    public static void OpenYaoYuan() => Screens.Open("YaoYuanUI#YaoYuanUI");

    public static void OpenXianJieUI() => Screens.Open("XianDaoBei#XianDaoBei");

    public static void OpenWuJinUI() => Screens.Open("WuJinUI#WuJinUI");

    public static void NoUnlock() => TipManager.Instance.ShowMsg("未解锁");

    /// <summary>Does nothing, and so has no button.</summary>
    public static void ShowTipId()
    {
    }

    private static string? TowerRefusal() => Doors.Below(TowerLevel, "筑基期解锁");

    private static string? SpiritSplitRefusal() => Doors.Below(SpiritSplitLevel, "分神期解锁");

    /// <summary>
    /// Age is tested before level: the division is cut to whole minutes, so 2879 falls short of
    /// 2880 and gives the two-day message whatever the level. From 2880 on, the level alone
    /// decides.
    /// </summary>
    private static string? CampBossRefusal() =>
        (int)(AccountManager.Instance.m_registDay / Util.OneMininue) < CampBossMinutes
            ? "开服2天后解锁"
            : Doors.Below(CampBossLevel, "金丹期解锁");
}
