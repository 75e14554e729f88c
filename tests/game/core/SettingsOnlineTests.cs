/*
 * Plays the settings screen against a running test server: connecting, gift codes, uploading and
 * restoring a save, and moving a character to another device. The server belongs to the test
 * instance and is stopped, made unable to store, or given operator commands as a test needs. Games
 * reach it through devices and players that the server object hands out. Results are read mainly
 * from the screen's labels, so a stale label fails a test as well.
 */
using Qingya.Protocol;
using Qingya.Server;
using Qingya.Tests.Server;

namespace Qingya.Tests.Core;

/// <summary>The settings screen's buttons that need the server, against a real one.</summary>
public sealed class SettingsOnlineTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_connect_button_logs_in_a_game_that_started_without_its_server(bool registeredBefore)
    {
        var device = server.NewDevice();
        if (registeredBefore)
        {
            // Disposed at the end of this block, before the same device is started again; the save
            // it leaves there is what Enter later continues.
            using var earlier = TestGame.NewCharacter(device);
            earlier.Get<GameMgr>().SaveAndQuit();
        }

        // Stopped before the game starts, so the failed first connection is part of the setup.
        server.Stop();
        using var game = registeredBefore ? new TestGame(device).Step().Enter() : TestGame.NewCharacter(device);
        Assert.True(game.Click("设置").Sees("未连接服务器"));

        server.Start();
        game.Click("连接").Await(() => game.Get<ServerConnection>().IsConnected).Sync().Step();

        Assert.Equal((true, false), (game.Sees("已连接服务器"), game.CanClick("连接")));
        Assert.Equal($"{game.AccountId}", game.Find<StatSlot>("转移号").Text);
    }

    [Fact]
    public void A_gift_code_pays_once()
    {
        server.Operator.AddGiftCode(new GiftCode { Code = "青崖", ItemId = ItemIds.FateToken, Count = 7 });
        using var game = server.NewPlayer();

        // The second click sends the same code again; paying twice would give 14.
        game.Click("设置").Type("输入兑换码", "青崖").Click("兑换").Click("兑换");

        Assert.Equal(7, game.Count(ItemIds.FateToken));
    }

    [Fact]
    public void An_upload_and_a_restore_are_shown_and_bring_the_uploaded_game_back()
    {
        using var game = server.NewPlayer().AtLevel(12).Click("设置");
        Assert.Equal("尚未上传", game.Find<StatSlot>("上次上传").Text);

        // The year is the server clock's, so the label shows the server's time of upload.
        var uploadedAt = game.Click("上传存档").Find<StatSlot>("上次上传").Text;
        Assert.StartsWith($"{server.Clock.Now.Year}-", uploadedAt);

        // Level 13 is reached after the upload, so coming back at 12 proves the uploaded copy
        // replaced the local one. The restart is needed before the restored game is read.
        game.AtLevel(13).Click("取回存档").Restart().Click("设置");
        Assert.Equal(12, game.Player.m_curIv);
        Assert.Equal((uploadedAt, "1"), (game.Find<StatSlot>("上次上传").Text, game.Find<StatSlot>("已取回次数").Text));
    }

    [Fact]
    public void An_upload_that_the_server_cannot_store_changes_nothing_shown_and_keeps_the_game_online()
    {
        using var game = server.NewPlayer().Click("设置").Click("上传存档");
        var uploadedAt = game.Find<StatSlot>("上次上传").Text;
        // Taken before the failure, so a reconnect through a new client would not pass for having
        // stayed connected.
        var connection = game.Get<ServerConnection>().Client;

        // Covers SQLite's write-ahead log as well as the database, because a write can go to the
        // log first. Access returns at the end of the block, and the last upload must then succeed
        // in the same session.
        using (new Unwritable(server.DataDir, $"server-{TestServer.Row}.db", $"server-{TestServer.Row}.db-wal"))
        {
            game.Run(61).Click("上传存档").Run(3);
            Assert.Equal((uploadedAt, true), (game.Find<StatSlot>("上次上传").Text, game.Sees("已连接服务器")));
            Assert.Equal(ConnectionState.Connected, connection.State);
        }

        Assert.NotEqual(uploadedAt, game.Click("上传存档").Find<StatSlot>("上次上传").Text);
    }

    [Fact]
    public void A_transfer_that_the_operator_allows_moves_the_character_to_the_new_device()
    {
        using var old = server.NewPlayer("白露").Click("设置").Click("上传存档");
        var number = old.Find<StatSlot>("转移号").Text;
        // Without the operator's permission the request leaves the game running. Once allowed, the
        // same click is followed by a restart, after which the new device carries the old
        // account's number as well as its name.
        using var game = server.NewPlayer().Click("设置").Type("transferId", number).Click("转移");
        Assert.False(game.Runtime.HasQuit);

        server.Operator.AllowTransfer(TestServer.Row, old.AccountId, game.AccountId);
        game.Sync().Click("转移").Restart();

        Assert.Equal(("白露", number), (game.Player.m_name, $"{game.AccountId}"));
    }
}
