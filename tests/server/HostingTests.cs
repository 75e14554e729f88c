/*
 * Checks how the server is reached and run: its HTTP address, its ports, its raw bytes, and the
 * program as a process of its own. The first three tests use a server inside the test process. The
 * last goes through Serve, Operate and Start, which launch the program on the same data directory,
 * so state carries over from one run to the next.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using cfg.item;
using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Tests.Server;

public sealed class HostingTests : ServerTest
{
    [Fact]
    public async Task The_time_comes_from_the_servers_clock_and_opens_no_database()
    {
        // Without this, a proxy set on the machine could take the request meant for the local
        // server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        using var response = await http.GetAsync(Server.HttpAddress);

        Assert.Equal(Options.Clock.GetUtcNow(), response.Headers.Date);
        Assert.Empty(Directory.GetFiles(Options.DataDir));
    }

    [Fact]
    public async Task Taken_ports_stop_a_server_of_its_own_but_not_an_embedded_one()
    {
        // Game ports follow the HTTP port, so one below the running server's HTTP port makes the
        // new server's first game port collide. Without fallback the start fails; with it, even
        // the HTTP port moves.
        var overlapping = Options with { Port = Server.HttpPort - 1 };

        await Assert.ThrowsAsync<IOException>(() =>
            GameServer.StartAsync(overlapping with { FallBackToFreePorts = false }));
        await using var second = await GameServer.StartAsync(overlapping);

        Assert.NotEqual(overlapping.Port, second.HttpPort);
        Keep(Peer.Greeted(second.GamePort(2)));
    }

    [Fact]
    public void A_client_made_of_literal_bytes_logs_in_and_pays()
    {
        static byte[] Text(string text) => [(byte)text.Length, .. text.Select(letter => (byte)letter)];
        Buy(Player("a"), "a", itemId: 1);
        var peer = Keep(Peer.Silent(Server.GamePort(1)));
        byte[] type = [.. Text("System.String"), 0x80];
        // Written by hand, so that an error shared by the encoder and the decoder cannot hide. The
        // 41 is the length of what follows it: 5 + 15 + 2 + 15 + 4. With the 7 bytes up to there
        // the frame holds 48.
        byte[] login =
            [0x44, 1, 0, 41, 0, 0, 0, 0x80, 0xE7, 0x90, 0xD6, 0x0D, .. type, .. Text("a"), .. type, .. Text("123")];

        peer.SendBytes([0xAC, 0x02, 48, 0, 0, 0, Frame.Check(48), .. login]);
        peer.SendBytes(Convert.FromHexString("1B000000D844000014000000F1CAB7D3010C53797374656D2E496E7433328064"));

        Assert.Equal(WireCommand.Identify, peer.Next().Command);
        // The purchase gave 600, so 500 shows that the second message was carried out.
        Assert.Equal(500, peer.Pending().Money);
        peer.IsDropped(after: () => peer.Send(WireRecord.Raw(WireCommand.Disconnect)));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void The_program_obeys_its_operator_while_running_and_what_it_acknowledged_survives_a_kill()
    {
        var goods = Cfg.Instance.OnlineRmbShop.DataList.First(row => row.Type == (int)PaidGoodsType.Currency);
        var order = Notice("ann", goods.Id, goods.Price);
        var image = Enumerable.Range(0, 200_000).Select(n => (byte)n).ToArray();

        Serve(port =>
        {
            var ann = Keep(Peer.Greeted(port + 1)).LogIn("ann");
            // The same order is refused until the operator turns test payments on. Each Operate
            // runs as a second process, yet the running server pushes the privilege to Ann.
            Assert.False(Post(order, port).Stored);
            Assert.Equal(0, Operate("test-payments", "on"));
            Assert.Equal(1, Operate("privilege", "1", "77"));
            Assert.Equal(0, Operate("privilege", "1", $"{ann.Id}"));
            Assert.Equal(RemoteCall.To("UpdateVip").Encode(), ann.Next().Body.ToArray());

            Assert.True(Post(order, port).Stored);
            ann.Ask("CostMoney", 1).Are("RequestUpdateShopData", "CostSuccess", "UpdateShopView");
            ann.Upload(image).Are("SaveDataInfo", "ReceiveLoadSuccess");
        });

        Serve(port =>
        {
            var ann = Keep(Peer.Greeted(port + 1)).LogIn("ann");
            // The repeated order is acknowledged but adds nothing, so the balance is still one
            // purchase less the 1 spent before the kill.
            Assert.True(Post(order, port).Stored);
            Assert.Equal(goods.Num - 1, ann.Ask("UpdatePlayerShop").Money);
            Assert.Equal(image, ann.Ask("LoadDataData", -1).Image);
        });
    }

    /// <summary>Runs the program for as long as the work takes, then kills it without warning.</summary>
    private void Serve(Action<int> work)
    {
        using var process = Start("--port", "0");
        try
        {
            // Port 0 lets the system choose, and the first line of output tells which port it was.
            // Reading it also waits until the program has got that far.
            work(int.Parse(Regex.Match(process.StandardOutput.ReadLine()!, @":(\d+),").Groups[1].Value));
        }
        finally
        {
            // This runs even when the work fails, and the wait keeps the next run from opening the
            // data while this one still holds it.
            process.Kill();
            process.WaitForExit();
        }
    }

    private int Operate(params string[] arguments)
    {
        using var process = Start(arguments);
        process.WaitForExit();
        return process.ExitCode;
    }

    private Process Start(params string[] arguments) => Process.Start(
        new ProcessStartInfo(
            "dotnet",
            [typeof(GameServer).Assembly.Location, .. arguments, "--data-dir", Options.DataDir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
