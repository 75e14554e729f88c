using Hostdb;

namespace Qingya.Server;

/// <summary>The three camps and the worlds that players found.</summary>
internal static class Worlds
{
    private const int MaxNameLength = 4;
    private const int MaxKeyLength = 8;

    /// <summary>The founder is the caller, whatever account the game names.</summary>
    [Request]
    public static void CreateWorld(Turn turn, string name, string key, int accountId)
    {
        var keyFits = !string.IsNullOrWhiteSpace(key) && key.Length <= MaxKeyLength;
        if (turn.Me.WorldId != 0 || !turn.IsPresentable(name, MaxNameLength) || !keyFits)
        {
            return;
        }

        var world = turn.Db.First<int>(
            "INSERT OR IGNORE INTO World (Name, KeyHash) VALUES (@name, @hash) RETURNING Id",
            new { name, hash = Passphrase.Hash(key) });
        if (world != 0)
        {
            turn.Reply("CreateWorldSuccess", true);
            MoveTo(turn, world);
        }
    }

    [Request]
    public static void JoinWorld(Turn turn, string name, string key)
    {
        var (world, hash) =
            turn.Db.First<(int, byte[]?)>("SELECT Id, KeyHash FROM World WHERE Name = @name", new { name });
        var admitted = hash is null ? key == turn.Options.Secrets.CampPassphrase : Passphrase.Matches(key, hash);
        if (world != 0 && admitted)
        {
            MoveTo(turn, world);
        }
    }

    /// <summary>Members by today's boss damage, best boss damage and seat damage. The last opens the screen.</summary>
    [Request]
    public static void RequsetWolrdData(Turn turn, int world)
    {
        void Send(string handler, AccountData[] board) => turn.Reply(handler, [board]);
        List<Account> MembersBy(string figure) =>
            turn.Accounts.Board(figure, "WorldId = @world", new { world, turn.Today });

        Send("ReceivePlayerDamageRank", turn.RecordsOf(CampBoss.PersonalBoard(turn)));
        Send("ReceiveWolrdDamageRankA", turn.RecordsOf(MembersBy("IIF(BossDay = @Today, BossDamage, 0)")));

        // The record has no column of its own for the best ever, so on this board the day's column carries it.
        Send("ReceiveWolrdDamageRankB", [.. MembersBy(nameof(Account.BestDamage)).Select(BestOf)]);
        Send("ReceiveWolrdDamageRankC", turn.RecordsOf(MembersBy(nameof(Account.SeatDamage))));
    }

    private static AccountData BestOf(Account member)
    {
        var record = member.ToRecord(today: 0);
        record.BossDamage = member.BestDamage;
        return record;
    }

    private static void MoveTo(Turn turn, int world)
    {
        turn.Me.WorldId = world;
        turn.Accounts.Save(turn.Me);
        turn.Push(turn.Me.Id, "ReceiveWorldId", world);
    }
}
