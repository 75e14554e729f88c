namespace Qingya.Game;

/// <summary>The conditions on which the main and map screens open others.</summary>
public static class Doors
{
    /// <summary>Runs a request that needs the server, or says that there is no connection.</summary>
    public static void WhenOnline(Action request)
    {
        if (AccountManager.Instance.IsLoggedIn)
        {
            request();
        }
        else
        {
            TipManager.Instance.ShowMsg("请链接服务器~");
        }
    }

    /// <summary>Opens a screen, unless there is a refusal to show instead.</summary>
    public static void OpenUnless(string? refusal, string uiName, UIArgs? args = null)
    {
        if (refusal is null)
        {
            Screens.Open(uiName, args);
        }
        else
        {
            TipManager.Instance.ShowMsg(refusal);
        }
    }

    /// <summary>The refusal while the character is below a realm level; none from that level on.</summary>
    public static string? Below(int level, string refusal) => PlayerManager.Instance.m_curIv < level ? refusal : null;
}
