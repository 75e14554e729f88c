namespace Qingya.Game;

/// <summary>World chat. The history is fetched once a run; new lines are pushed.</summary>
public sealed partial class ChatManager : SingletonBehavior<ChatManager>
{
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
}
