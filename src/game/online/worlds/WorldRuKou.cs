/*
 * Routes three menu entries: the endless-mode screen opens directly, the third only shows a toast,
 * and the world entry depends on the player's state.
 */
namespace Qingya.Game;

/// <summary>The entry panel of the camps and worlds, at the foot of the camp boss's screen.</summary>
public sealed class WorldRuKou : Widget
{
    public WorldRuKou() =>
        Add(Well(Actions(
            MenuButton("阵营世界", OnClickWorld, "菜单/世界", 76),
            MenuButton("成神之路", OnClickChengShen, "菜单/无尽", 76),
            MenuButton("诸界争锋", ShowNoOpenMsg, "菜单/锁", 76))));

    public static void OnClickWorld()
    {
        // The connection is checked first, so an offline player gets only the toast. Online, an id
        // of 0 or less leads to world creation.
        if (!AccountManager.Instance.isOnline)
        {
            TipManager.Instance.ShowMsg("请设置中连接服务器");
        }
        else if (WorldManager.Instance.m_worldId <= 0)
        {
            Screens.Open("CreateWorldUI#CreateWorldUI");
        }
        else
        {
            OnlineZhenYingManager.Instance.RequestOpenZhenYing();
        }
    }

    public static void OnClickChengShen() => Screens.Open("WuJinUI#WuJinUI");

    public static void ShowNoOpenMsg() => TipManager.Instance.ShowMsg("暂未开放！");
}
