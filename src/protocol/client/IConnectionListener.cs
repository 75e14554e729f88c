namespace Qingya.Protocol;

/// <summary>Hears what happens to the connection, on the main thread. A callback left out does nothing.</summary>
public interface IConnectionListener
{
    void OnConnected() { }

    void OnConnectFailed() { }

    void OnConnectLost() { }

    void OnDisconnect() { }

    void OnTryToConnect() { }

    void OnReconnect() { }

    void OnCloseConnect() { }

    void OnWhenQueuing(int totalCount, int count) { }

    void OnQueueCancellation() { }

    void OnServerFull() { }
}
