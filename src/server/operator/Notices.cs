namespace Qingya.Server;

/// <summary>What an operator did to an account. The numbers are stored.</summary>
internal enum NoticeKind
{
    Lock = 1,
    Privilege = 2,
    Title = 3,
    Transfer = 4,
}

/// <summary>Tells games what an operator did, through the database, so it also works from another process.</summary>
internal static class Notices
{
    public static void Post(Turn turn, int accountId, NoticeKind kind, int value = 0) => turn.Db.Execute(
        "INSERT INTO Notice (AccountId, Kind, Value) VALUES (@accountId, @kind, @value)",
        new { accountId, kind, value });

    /// <summary>Pushes the notices of the accounts that are online; the others wait for a login.</summary>
    public static void Deliver(Turn turn)
    {
        // A notice is removed as it is delivered, so one that cannot be removed waits, or it would come twice.
        var waiting = turn.CanWrite
            ? turn.Db.Query<(long Id, int AccountId, NoticeKind Kind, int Value)>(
                "SELECT Id, AccountId, Kind, Value FROM Notice ORDER BY Id")
            : [];
        foreach (var (id, accountId, kind, value) in waiting.Where(each => turn.Shard.SessionsOf(each.AccountId).Any()))
        {
            (string Handler, object[] Arguments) push = kind switch
            {
                NoticeKind.Lock => ("SetServerFengHao", [value != 0]),
                NoticeKind.Privilege => ("UpdateVip", []),
                NoticeKind.Title => ("ReceiveSpecealCj", [value]),
                _ => ("ResetMyDevice", []),
            };
            turn.Push(accountId, push.Handler, push.Arguments);
            turn.Db.Execute("DELETE FROM Notice WHERE Id = @id", new { id });
        }

        var minimum = turn.Settings.MinVersion;
        if (minimum > turn.Shard.AnnouncedVersion)
        {
            turn.Broadcast("ResetVersion");
        }

        turn.Then(() => turn.Shard.AnnouncedVersion = minimum);
    }

    /// <summary>The login reply has told of lock and privilege, so only the other kinds are still news.</summary>
    public static void DeliverAtLogin(Turn turn, int accountId)
    {
        if (!turn.CanWrite)
        {
            return;
        }

        turn.Db.Execute(
            "DELETE FROM Notice WHERE AccountId = @accountId AND Kind IN (@Lock, @Privilege)",
            new { accountId, NoticeKind.Lock, NoticeKind.Privilege });
        Deliver(turn);
    }
}
