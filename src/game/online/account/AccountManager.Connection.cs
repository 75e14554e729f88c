namespace Qingya.Game;

// What the connection's comings and goings mean for the login. Only a login's answer ever sets isOnline.
public sealed partial class AccountManager
{
    public void OnConnected()
    {
        Log.Error("当重新连接成功");
        Login();
    }

    public void OnTryToConnect()
    {
        Log.Error("当尝试连接");
        LoginAccount();
    }

    public void OnReconnect()
    {
        Log.Error("当重连成功");
        Login();
    }

    public void OnConnectFailed() => GoOffline("当重新连接失败");

    public void OnConnectLost() => GoOffline("当重新连接丢失");

    public void OnDisconnect() => GoOffline("当断开连接");

    public void OnCloseConnect() => GoOffline("当关闭连接");

    public void OnServerFull() => Log.Error("当服务器失败");

    private void GoOffline(string cause)
    {
        Log.Error(cause);
        isOnline = false;
    }
}
