using Hostdb;

namespace Qingya.Server;

/// <summary>The world chat: players' lines, title announcements, and a short history.</summary>
internal static class Chat
{
    private const int MaxLineLength = 10;
    private const int HistoryLength = 50;

    [Request]
    public static void GetChatUI(Turn turn)
    {
        var history = turn.Db.Query<AccountData>(
            "SELECT AccountId AS Id, Name, Level, Zhiye, Text AS OtherStr FROM ChatLine ORDER BY ChatLine.Id");
        turn.Reply("ReceiveChatData", [history.ToArray()]);
    }

    /// <summary>Every channel reaches everyone: the game has one chat screen.</summary>
    [Request]
    public static void ReceiveChat(Turn turn, string text, int channel)
    {
        if (turn.IsPresentable(text, MaxLineLength))
        {
            TryPost(turn, text);
        }
    }

    /// <summary>Calling a line a system line is no right: it must be one of the titles' own announcements.</summary>
    [Request]
    public static void ReceiveChatMsg(Turn turn, string text, bool isSystem)
    {
        var fit = isSystem
            ? turn.Tables.ChengJiu.DataList.Any(title => Announces(turn, title.ShowWorldMsg, text))
            : turn.IsPresentable(text, MaxLineLength);
        if (fit && TryPost(turn, text))
        {
            turn.Broadcast("ReceiveMsg", turn.RecordsOf([turn.Me]), text, isSystem);
        }
    }

    // The stored name may be a minute old, so any name that a player could have will do in place of "#".
    private static bool Announces(Turn turn, string template, string text)
    {
        var slots = template.Count('#');
        if (slots == 0)
        {
            return template.Length > 0 && text == template;
        }

        var nameLength = (text.Length - template.Length + slots) / slots;
        if (nameLength <= 0)
        {
            return false;
        }

        var name = text.Substring(template.IndexOf('#'), nameLength);
        return text == template.Replace("#", name) && turn.IsPresentable(name, Profiles.MaxNameLength);
    }

    private static bool TryPost(Turn turn, string text)
    {
        if (turn.Me.Locked || !turn.Caller.ChatAllowance.TrySpend())
        {
            return false;
        }

        var line = turn.Me.ToRecord(turn.Today);
        line.OtherStr = text;

        // Talking needs no disk: while nothing can be stored, lines still go out, and only the history misses them.
        if (turn.CanWrite)
        {
            turn.Db.Execute(
                """
                INSERT INTO ChatLine (AccountId, Name, Level, Zhiye, Text) VALUES (@Id, @Name, @Level, @Zhiye, @text);
                DELETE FROM ChatLine WHERE Id <= last_insert_rowid() - @HistoryLength
                """,
                new { line.Id, line.Name, line.Level, line.Zhiye, text, HistoryLength });
        }

        turn.Broadcast("ReceiveOneChat", line);
        return true;
    }
}
