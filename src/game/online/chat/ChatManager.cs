using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

/// <summary>World chat. The history is fetched once a run; new lines are pushed.</summary>
public sealed class ChatManager : SingletonBehavior<ChatManager>
{
    /// <summary>A game may run for weeks; at twice this many lines the older half is dropped.</summary>
    private const int KeptLines = 200;

    /// <summary>The lines, the newest on top. Each is its sender's record, with the text in <c>OtherStr</c>.</summary>
    public Stack<AccountData> m_datas = new();

    /// <summary>The history has been asked for.</summary>
    public bool isGet;

    /// <summary>Opens the chat; the first time, the screen waits for the history.</summary>
    public void OpenUI()
    {
        if (isGet)
        {
            Screens.Open("ChatUI#ChatUI");
            return;
        }

        isGet = true;
        ServerConnection.Instance.Send("GetChatUI");
    }

    public void SendChat(string msg, int type) => ServerConnection.Instance.Send("ReceiveChat", msg, type);

    [Rpc]
    public void ReceiveChatData(AccountData[]? data)
    {
        m_datas = new(data ?? []);
        Screens.Open("ChatUI#ChatUI");
    }

    [Rpc]
    public void ReceiveOneChat(AccountData data)
    {
        Log.Error("cuole ");
        if (m_datas.Count >= 2 * KeptLines)
        {
            m_datas = new(m_datas.Take(KeptLines).Reverse());
        }

        m_datas.Push(data);
        ClienEventManager.Instance.TriggerEvent(EventID.ReferesChat, data);
    }

    protected override void Awake() => ServerConnection.Instance.Client.AddRpc(this);
}
