/*
 * Walks one game from a start without network to a named character, then raises toasts, a dialog
 * and the log in it. The network comes up only after the waiting picture. A second, short-lived
 * game supplies the picture of a save that is too new.
 */
namespace Qingya.Tool;

/// <summary>From the start screen to a named character, with the toast, the confirm dialog and the log.</summary>
internal sealed class StartShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = new TestGame(new TestDevice { Clock = new ManualClock { IsNetworkUp = false } });
        gallery.Save(game.Step(), "GameMgr-waiting");

        game.Device.Clock.IsNetworkUp = true;
        gallery.Save(game.Run(11), "GameMgr");
        gallery.Save(game.Click("nextBtn").Click("nextBtn"), "GameMgr-new");
        game.Click("prevBtn").Click("prevBtn");
        SaveBlockedByNewerSave(gallery);
        gallery.Save(game.Click("进入游戏").Type("birthYear", "1995"), "LoginSheet");

        // The login may take several frames, so the name is typed only once InitUI is open.
        game.Click("登录").Await(game.IsOpen<InitUI>);
        gallery.Save(game.Type("m_name", "青云"), "InitUI");

        TipManager.Instance.ShowMsg("请输入道号");
        TipManager.Instance.ShowMsgByItem((int)BagItemType.灵石, 300);
        TipManager.Instance.ShowMsgByPetId(7, 1);
        gallery.Save(game.Step(8), "TipManager");

        WarningWindow.I.Show("提示", "是否花费铸剑石*20重铸属性!", null);
        gallery.Save(game.Run(1), "WarningWindow");

        game.Press(Key.Escape).Get<GameMgr>().LogObj.Active = true;
        gallery.Save(game.Step(2), "LogPanel");
    }

    private static void SaveBlockedByNewerSave(Gallery gallery)
    {
        using var game = new TestGame();
        var record = SaveJson.Write(new Archive.Data { version = Platform.VersionNumber + 1 });
        game.Step();
        // The text is encoded with this device's own password and written before the relaunch,
        // which then meets a version one above the program's.
        game.Device.Files.WriteText(Archive.FullPath, SaveCipher.Encode(record, game.Device.Settings.SavePassword));
        gallery.Save(game.Relaunch().Run(2), "GameMgr-newer");
    }
}
