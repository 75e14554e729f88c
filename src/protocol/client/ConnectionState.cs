namespace Qingya.Protocol;

/// <summary>Where the connection to the game server stands.</summary>
public enum ConnectionState : byte
{
    None,
    Connected,
    ConnectFailed,
    TryToConnect,
    TryToConnectFailed,
    Disconnect,
    ConnectLost,
    ConnectClosed,

    /// <summary>A connect attempt is running.</summary>
    Connection,

    /// <summary>Connected again after a loss.</summary>
    Reconnect,
    OnWhenQueuing,
    OnQueueCancellation,
}
