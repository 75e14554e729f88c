/*
 * Holds the click handlers through which the main screen opens others. Some open a screen
 * directly, some first refuse a locked account, some ask Doors for a connection, and some leave
 * the opening to a manager. The handlers are static and use no state of the main screen, so they
 * can be bound while field initializers are still running.
 */
namespace Qingya.Game;

// The ways to other screens. The tower, the camp boss and the wheel have their buttons on the map, behind their gates,
// so their handlers here stay unbound.
public sealed partial class MainUI
{
    public static void OpenMap() => OpenUnlessLocked(MapUI.FullName);

    public static void OpenTA() => OpenUnlessLocked("TaUI#TaUI");

    public static void OpenTA2() => OpenUnlessLocked("ChouKaUI#ChouKaUI");

    /// <summary>
    /// Follows OpenTA2, so it has the same check for a locked account.
    /// </summary>
    public static void OpenCeShi() => OpenTA2();

    public static void OpenGMUI() => Screens.Open("GMUI#GMUI");

    public static void OpenGM() => OpenGMUI();

    public static void OpenYuWai() => JieYuManager.Instance.OpenJieYuUI();

    public static void OpenSettingUI() => Screens.Open("SettingUI#SettingUI");

    public static void SettingUI() => OpenSettingUI();

    public static void OpenBoss() => Screens.Open("BossUI#BossUI");

    /// <summary>
    /// The manager is fetched before the check, but its OpenUI runs only when the player is logged
    /// in; otherwise the connection message appears. The other WhenOnline handlers work the same
    /// way.
    /// </summary>
    public static void OpenChat() => Doors.WhenOnline(ChatManager.Instance.OpenUI);

    public static void OpenChouJiang() => Screens.Open("ChouJiangUI#ChouJiangUI");

    public static void OpenTianBang() => OnlineManager.Instance.OpenRankUI();

    public static void openQianDao() => Screens.Open("QianDaoUI#QianDaoUI");

    public static void OpenChouLingBao() => Screens.Open("NewChouLingBaoUI#NewChouLingBaoUI");

    public static void OpenShopppp() => Screens.Open("ShopUI#ShopUI");

    public static void OpenAnnouncement() => OnlineUserDataManager.Instance.RequestGongGao();

    public static void OpenXinShowUI() => Screens.Open("XinShowUI#XinShowUI");

    public static void OpenYueKa() => Doors.WhenOnline(OnlineShopManager.Instance.OpenYueKa);

    public static void OpenJiJin() => Doors.WhenOnline(OnlineShopManager.Instance.OpenJiJin);

    /// <summary>Does nothing, and so has no button.</summary>
    public static void ActiveLink()
    {
    }

    private static void OpenUnlessLocked(string uiName)
    {
        // The refusal has already shown its message, so there is nothing more to do when it is
        // true.
        if (!RefusesLockedAccount())
        {
            Screens.Open(uiName);
        }
    }

    /// <summary>
    /// Not a mere query: it shows the message each time it returns true, so call it once for each
    /// attempt.
    /// </summary>
    private static bool RefusesLockedAccount()
    {
        if (AccountManager.Instance.isFengHao)
        {
            TipManager.Instance.ShowMsg("账号被封禁！");
        }

        return AccountManager.Instance.isFengHao;
    }
}
