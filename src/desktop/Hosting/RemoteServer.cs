using Qingya.Server;

namespace Qingya.Desktop;

/// <summary>
/// A game server elsewhere: HTTP on its port, and each row of the server table that many ports above.
/// </summary>
public sealed class RemoteServer(Uri http) : IServerLocator
{
    /// <summary>Reads "HOST" or "HOST:PORT".</summary>
    public static RemoteServer Parse(string address)
    {
        // A scheme that has no usual port, so that a missing one can be told from 80.
        if (!Uri.TryCreate("tcp://" + address, UriKind.Absolute, out var given)
            || given is not { Host.Length: > 0, Port: not 0, UserInfo: "", PathAndQuery: "/" })
        {
            throw new StartupException($"--server needs HOST or HOST:PORT, not \"{address}\".");
        }

        var port = given.Port < 0 ? ServerOptions.DefaultPort : given.Port;
        return new RemoteServer(new UriBuilder("http", given.Host, port).Uri);
    }

    public Task<Uri> HttpAddress() => Task.FromResult(http);

    public (string Host, int Port) GameAddress(int serverId, string ip, int port) =>
        (http.IdnHost, http.Port + serverId);
}
