/*
 * Takes the player from choosing a server to a running game. The arrows change curServerID and
 * redraw the picker; EnterGame passes the store check, remembers the server, connects, and loads
 * the save through Init. BeginPlay then either resumes that save in the fight's scene or sets up a
 * new game and opens InitUI.
 */
namespace Qingya.Game;

// The server picker and the way from it into the game.
public sealed partial class GameMgr
{
    private bool isEnter;
    /// <summary>
    /// Once set, Update no longer brings back the picker or clears the loading text.
    /// </summary>
    private bool isLoading;

    public void ClickPrevServerID() => ChooseServer(curServerID - 1);

    public void ClickNextServerID() => ChooseServer(curServerID + 1);

    public void RefreshServerView()
    {
        var servers = Cfg.Instance.ServerConfig;
        // An id missing from the table falls back to 1 and is written back, so that the arrows
        // below are judged by the row shown.
        var row = servers.GetOrDefault(curServerID) ?? servers.Get(curServerID = 1);
        prevBtn.Active = curServerID > 1;
        // Relies on the ids running from 1 to the row count without gaps.
        nextBtn.Active = curServerID < servers.DataList.Count;
        serverNameTxt.Text = row.Name;
        serverDescTxt.Text = row.Desc;
        newFlag.Active = row.IsNew == 1;
    }

    public void EnterGame() => CheckAndEnter().LogFailure();

    private void ChooseServer(int id)
    {
        curServerID = id;
        RefreshServerView();
    }

    private async Task CheckAndEnter()
    {
        // isEnter is read after the await and set with no await between, so a second press made
        // during the check does not enter again.
        if (await StoreLogin.Instance.Check() && !isEnter)
        {
            isEnter = true;
            await OnEnterGame();
        }
    }

    private async Task OnEnterGame()
    {
        var previousServer = Archive.cacheData.serverID;
        Archive.SaveCache();
        var row = Cfg.Instance.ServerConfig.Get(curServerID);
        var connection = ServerConnection.Instance;
        (connection.ip, connection.port) = Platform.Current.Servers.GameAddress(row.Id, row.Ip, row.Port);

        m_tip.Text = "加载游戏";
        m_serverGm.Active = false;
        isLoading = true;

        // The game plays without the server too, so the outcome does not matter.
        await connection.Connect();
        // Must precede RefuseNewerSave, which judges the version of the save that Init loads.
        Init();
        if (RefuseNewerSave())
        {
            // Otherwise the next start would preselect this server and hide the picker for good.
            curServerID = previousServer;
            Archive.SaveCache();
        }

        if (isGetOnlineTime && m_isCanEnterGame)
        {
            BeginPlay();
        }
    }

    private void BeginPlay()
    {
        if (Archive.isSuccessload)
        {
            LoadData();
            AccountManager.Instance.LoginAccount();
            Runtime.Scenes.Load(GameScene);
            isGameIng = true;
        }
        else
        {
            // The other branch leaves this to OnSceneLoaded; here no scene is loaded yet.
            // isGameIng also stays false, which keeps SaveData from writing before the character
            // is made.
            m_initUI.Active = false;
            InitData();
            AccountManager.Instance.LoginAccount();
            Screens.Open("InitUI#InitUI");
        }
    }
}
