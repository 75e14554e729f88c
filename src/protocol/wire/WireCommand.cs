namespace Qingya.Protocol;

/// <summary>The command byte of a record.</summary>
public enum WireCommand : byte
{
    /// <summary>An ordinary request. Only the server dispatches it.</summary>
    Request = 0,

    /// <summary>The login requests, and every call that the server makes.</summary>
    Call = 1,
    SafeCall = 3,
    LocalCall = 4,
    SceneCall = 6,
    Heartbeat = 8,
    HeartbeatAnswer = 9,

    /// <summary>As a raw record, handled on the network thread instead of waiting for the next frame.</summary>
    Immediate = 10,
    Joined = 12,
    ColumnSync = 14,
    Identify = 18,
    MarkConnected = 21,
    Disconnect = 22,
    Ping = 24,
    PingAnswer = 25,
    Piece = 30,
    PieceReceived = 31,
    Queuing = 35,
    QueueCancelled = 36,
    ServerFull = 37,
    CloudDownload = 123,
    CloudUpload = 156,
}
