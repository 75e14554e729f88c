using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>The game's one connection to its server. What is sent while it is down is dropped.</summary>
public sealed partial class ServerConnection : SingletonBehavior<ServerConnection>
{
    /// <summary>The server counts damage in these units.</summary>
    public const int DamageUnit = 10_000;

    private const int LargestFrame = 1 << 20;

    public string ip = "";

    /// <summary>0 while there is no server to connect to.</summary>
    public int port;

    /// <summary>The connection itself, for registering handlers and listeners and for raw records.</summary>
    public GameClient Client =>
        field ??= new GameClient(Platform.Current.Connection with { Log = Runtime.Host.Logger })
        {
            PackageSize = LargestFrame,
        };

    public ConnectionState State => Client.State;

    /// <summary>The one test for "connected": it holds after a reconnection too.</summary>
    public bool IsConnected => Client.IsConnected;

    /// <summary>Tries to connect; the answer comes in a later frame, true when the handshake succeeded.</summary>
    public Task<bool> Connect() => port > 0 ? Client.ConnectAsync(ip, port) : Task.FromResult(false);

    /// <summary>Sends an ordinary request by name.</summary>
    public void Send(string method, params object?[] arguments) => Client.Request(method, arguments);

    /// <summary>Sends one of the calls of the login handshake.</summary>
    public void Call(string method, params object?[] arguments) => Client.Call(method, arguments);

    protected override void Update() => Client.Pump();

    protected override void OnApplicationQuit() => Client.Close();

    protected override void OnDestroy() => Client.Dispose();
}
