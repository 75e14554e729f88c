namespace Qingya.Game;

/// <summary>
/// Knows where the game server in use listens, which the host may have moved from the table's address.
/// </summary>
public interface IServerLocator
{
    /// <summary>The server's HTTP address; completes once an embedded server listens.</summary>
    Task<Uri> HttpAddress();

    /// <summary>Where to connect for a row of the server table, given the row's own address.</summary>
    (string Host, int Port) GameAddress(int serverId, string ip, int port);
}
