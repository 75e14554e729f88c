using System.Globalization;
using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>The player's public face: own server record, titles, and the server's announcement.</summary>
public sealed class OnlineUserDataManager : SingletonBehavior<OnlineUserDataManager>
{
    private const int PostingLevel = 10;
    private const float PostingPause = 10;
    private const int KeptLines = 15;

    /// <summary>The player's own record, once the server has sent it.</summary>
    public AccountData? m_Data;

    /// <summary>The senders of the latest world lines, and their texts index for index.</summary>
    public List<AccountData> m_chatData = [];
    public List<string> m_chatInfo = [];

    private float m_timer;

    public int GetAccountId() => m_Data?.Id ?? -1;

    /// <summary>Asks for the announcement, which opens on the reply.</summary>
    public void RequestGongGao() => ServerConnection.Instance.Send("RequestGongGao");

    /// <summary>Asks the server to show this title to other players.</summary>
    public void RequestEquipCH(string name, int id, int lv) =>
        ServerConnection.Instance.Send("EquipChengHao", name, id, lv);

    /// <summary>Posts a line to the world. The pause between lines holds for the game's own lines too.</summary>
    public void SendMsg(string str, bool isSystem)
    {
        if (PlayerManager.Instance.m_curIv < PostingLevel)
        {
            return;
        }

        if (!isSystem && !AccountManager.Instance.isOnline)
        {
            TipManager.Instance.ShowMsg("请设置中连接服务器");
        }
        else if (m_timer > 0)
        {
            TipManager.Instance.ShowMsg($"{(int)m_timer}后发言");
        }
        else
        {
            m_timer = PostingPause;
            ServerConnection.Instance.Send("ReceiveChatMsg", str, isSystem);
        }
    }

    [Rpc]
    public void ReceiveMyData(AccountData[] data) => m_Data = data[0];

    [Rpc]
    public void ReceiveLoadSuccess() =>
        m_Data?.SaveTime = Platform.Current.DeviceNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    [Rpc]
    public void ReceiveEquipSucces(int id) => ChengJiuManager.Instance.EquipSuccess(id);

    [Rpc]
    public void ReceiveSpecealCj(int id)
    {
        ChengJiuManager.Instance.AddSpecialChengHao(id, 1);
        TipManager.Instance.ShowMsg("成功激活称号");
    }

    [Rpc]
    public void ReceiveMsg(AccountData[] data, string? msg, bool isSystem)
    {
        m_chatData.Add(data[0]);
        m_chatInfo.Add(msg ?? "");
        if (m_chatData.Count > KeptLines)
        {
            m_chatData.RemoveAt(0);
            m_chatInfo.RemoveAt(0);
        }
    }

    protected override void Awake() => ServerConnection.Instance.Client.AddRpc(this);

    protected override void Update() => m_timer = Math.Max(0, m_timer - Time.Delta);
}
