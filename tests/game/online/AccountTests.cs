/*
 * Runs whole games against a server in the same test and follows an account through login, loss of
 * connection, codes, titles and transfer. The operator's side acts through server.Operator, and
 * the game learns of it at the next Sync, login or reconnection. Stop and Start on the server
 * stand for an outage, with Await holding the test until the game has noticed. Restart begins the
 * game again on the same device, which shows what outlives a session.
 */
using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Tests.Online;

/// <summary>Logging in, gift codes, the operator's pushes and the cloud save, against the real server.</summary>
public sealed class AccountTests
{
    [Fact]
    public void Each_start_and_reconnection_logs_in_once_and_only_the_first_registers_and_no_secret_is_logged()
    {
        using var server = new TestServer(new GameSettings { LoginPassword = "518", CampPassphrase = "9071" });
        using var game = server.NewPlayer().Restart();
        server.Stop();
        // The loss must be noticed before the server returns, or the next wait could be met by the
        // old connection and no third login would follow.
        game.Await(() => !game.Get<AccountManager>().isOnline);
        server.Start();
        game.Await(() => game.Get<AccountManager>().isOnline);
        // A payment and a world joined by passphrase send the private values through the game
        // before the log is searched for them.
        game.Get<OnlineShopManager>().PayMoney(Cfg.Instance.OnlineRmbShop.DataList[0].Id);
        game.Get<WorldManager>().JoinWorld(Camp.Neutral.Name, game.Device.Settings.CampPassphrase);

        Assert.Equal(Camp.Neutral.Id, game.Sync().Get<WorldManager>().m_worldId);
        Assert.Single(game.Log.Lines, "注册成功");
        // The three are the first start, the restart and the reconnection.
        Assert.Equal(3, game.Log.Lines.Count(line => line == "登录结果登录成功"));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(game.Device.DeviceId) || line.Contains("9071"));
    }

    [Fact]
    public void Another_password_than_the_servers_leaves_the_game_offline()
    {
        using var server = new TestServer(new GameSettings { LoginPassword = "518" });
        // The device is built directly, with nothing here giving it the server's password, so the
        // login is refused although the server is running.
        using var game = TestGame.NewCharacter(new TestDevice { Servers = server });

        Assert.False(game.Get<AccountManager>().isOnline);
        Assert.Equal("请链接服务器~", game.Click("聊天").LastToast);
    }

    [Fact]
    public void A_game_begun_offline_logs_in_by_the_connect_button()
    {
        using var server = new TestServer();
        // Stopped before the player is made, so that the game begins without a connection and the
        // button has a login to perform.
        server.Stop();
        using var game = server.NewPlayer();
        server.Start();

        game.Click("设置").Click("连接").Await(() => game.Sees("已连接服务器"));

        Assert.True(game.Get<AccountManager>().isRegister);
    }

    [Fact]
    public void A_version_refused_on_reconnection_stays_offline_and_only_a_web_address_is_opened()
    {
        using var game = TestGame.Online();
        var account = game.Get<AccountManager>();
        game.Server.Operator.SetMinVersion(Platform.VersionNumber + 1, "https://example.org/new");
        // The raised minimum only marks the running game as old; the refusal comes when the
        // server's restart forces a new login.
        Assert.True(game.Sync().Get<AccountManager>().m_oldVersion);

        game.Server.Stop();
        game.Server.Start();
        game.Await(game.IsOpen<UpdateUI>).Click("前往更新");
        // An address that is not a web one counts as none: the button goes dead, and even GO
        // called directly leaves the list of opened links at the single earlier one.
        account.CheckVersionResult(false, "file:///bin/sh");
        Assert.False(game.CanClick("前往更新"));
        Assert.True(game.Sees("服主未给出更新地址，请向服主索取新版本。"));
        UpdateUI.GO();

        Assert.False(account.isOnline);
        Assert.Equal([new Uri("https://example.org/new")], game.Device.OpenedLinks);
        game.Get<OnlineShopManager>().PayMoney(Cfg.Instance.OnlineRmbShop.DataList[0].Id);
        Assert.Equal("请设置中连接服务器", game.LastToast);
    }

    [Fact]
    public void A_privilege_code_adds_days_and_a_pen_and_the_next_login_sets_them_for_life()
    {
        using var game = TestGame.Online();
        game.Server.Operator.AddGiftCode(new GiftCode { Code = "贵客", Kind = RewardKeyType.月卡 });
        // Starting from 1 shows that the code adds its days: 1 + 9,999 gives 10,000, where setting
        // them would give 9,999.
        game.Get<AccountManager>().m_VipDay = 1;

        game.Click("设置").Type("输入兑换码", "贵客").Click("兑换");

        Assert.Equal(("特权激活成功", 10_000), (game.LastToast, game.Get<AccountManager>().m_VipDay));
        Assert.True(Archive.Instance.m_shouLan[2].IsVal);
        Assert.Equal(99_999, game.Restart().Get<AccountManager>().m_VipDay);
    }

    [Fact]
    public void A_granted_title_is_announced_at_login_from_level_ten_and_then_posting_pauses()
    {
        var title = Cfg.Instance.ChengJiu.DataList.First(row => row.IsShowWorld != -1);
        using var game = TestGame.Online().Report();
        game.Server.Operator.GrantTitle(TestServer.Row, game.AccountId, title.Id);
        Assert.Equal("成功激活称号", game.Sync().LastToast);

        // One level below the limit the login posts nothing. At level 10 it posts the title's
        // message, and that post already starts the pause that refuses the player's own next one.
        Assert.Empty(game.AtLevel(9).Restart().Get<OnlineUserDataManager>().m_chatInfo);
        var posts = game.AtLevel(10).Restart().Get<OnlineUserDataManager>();
        Assert.Equal([title.ShowWorldMsg.Replace("#", "青云")], posts.m_chatInfo);

        posts.SendMsg("再说一句", isSystem: false);
        // The countdown may have lost a second by the time the message is sent, so both 9 and 10
        // are accepted.
        Assert.Matches("^(9|10)后发言$", game.LastToast);
    }

    [Fact]
    public void An_allowed_transfer_brings_a_large_save_with_its_unsaved_changes_and_its_login()
    {
        using var server = new TestServer();
        using var old = server.NewPlayer("旧人");
        // 400 further pets make the save large, so the transfer is tried with far more than a new
        // character's data.
        for (var i = 0; i < 400; i++)
        {
            old.Get<PetManager>().CreateByPetId(1, -1);
        }

        old.AtLevel(37).Get<SaveManager>().SaveData();
        var (oldId, pets) = (old.Sync().AccountId, old.Get<PetManager>().m_petData.Count);
        using var game = server.NewPlayer("新人");
        server.Operator.AllowTransfer(TestServer.Row, oldId, game.AccountId);
        Assert.Equal("改变设备码成功", game.Sync().LastToast);

        game.Click("设置").Type("transferId", $"{oldId}").Click("转移");
        Assert.True(game.Runtime.HasQuit);
        // A save made by the game that has already quit must not write the new character over the
        // one just brought in; the restart would then load the wrong one.
        game.Get<GameMgr>().SaveData();
        game.Restart();

        Assert.Equal(("旧人", 37, oldId), (game.Player.m_name, game.Player.m_curIv, game.AccountId));
        Assert.Equal(pets, game.Get<PetManager>().m_petData.Count);
    }

    [Fact]
    public void A_cloud_copy_that_is_no_save_changes_nothing()
    {
        using var game = TestGame.Online();
        var live = Archive.Instance;
        // Four bytes that form no save are put on the server as this account's cloud copy, past
        // the game's own upload.
        game.Get<ServerConnection>().Client.SendRaw(WireCommand.CloudUpload, [0, 1, 2, 3]);

        game.Click("设置").Click("取回存档");

        Assert.Equal(1, game.Get<AccountManager>().m_loadNum);
        Assert.False(game.Runtime.HasQuit);
        // The same object, not merely an equal one: a refused copy must not replace the running
        // archive.
        Assert.Same(live, Archive.Instance);
    }
}
