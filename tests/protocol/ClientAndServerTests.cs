/*
 * Uploads a save to the real server, restarts that server, and requires the client, once
 * reconnected, to download exactly the same bytes in one delivery.
 */
using Qingya.Protocol;
using Qingya.Tests.Server;

namespace Qingya.Tests.Protocol;

/// <summary>The game's connection against the real server.</summary>
public sealed class ClientAndServerTests : ServerTest
{
    [Fact]
    public async Task A_large_save_goes_up_and_comes_down_again_across_a_server_restart()
    {
        var image = new byte[400_000];
        new Random(1).NextBytes(image);
        List<byte[]> downloads = [];
        using var client =
            new GameClient(new() { ReconnectInterval = TimeSpan.FromMilliseconds(50), ReconnectAttempts = 600 });
        client.RawReceived += (_, payload) => downloads.Add(payload);
        // Pumps inside the wait because the client hands its events over only when pumped.
        void Await(ConnectionState state) => Assert.True(SpinWait.SpinUntil(
            () =>
            {
                client.Pump();
                return client.State == state;
            },
            TimeSpan.FromSeconds(30)));

        _ = client.ConnectAsync("localhost", Server.GamePort(2));
        Await(ConnectionState.Connected);
        client.Call("Login", "ann", Peer.Password);
        client.SendRaw(WireCommand.CloudUpload, image);
        // Waiting for the replies before the stop keeps the upload from being cut off midway.
        await client.WaitForRepliesAsync();
        Stop();
        _ = Server;
        Await(ConnectionState.Reconnect);
        client.Call("Login", "ann", Peer.Password);
        client.Request("LoadDataData", -1);
        await client.WaitForRepliesAsync();
        // Delivers a download that is still queued, so the list is complete before the check.
        client.Pump();

        Assert.Equal(image, Assert.Single(downloads));
    }
}
