/*
 * Keeps membership as the TeamId on each account, where 0 means none, beside a Team row holding a
 * name and a passphrase hash. Creating, joining and leaving change it through MoveTo and only then
 * read the members, so the lists they send already show the change. A creator alone gets a reply,
 * while a join or an exit is pushed to the members.
 */
using Hostdb;

namespace Qingya.Server;

/// <summary>Teams of up to four, joined by their passphrase alone.</summary>
internal static class Teams
{
    private const int NoTeam = -1;
    private const int MaxMembers = 4;
    private const int MaxTextLength = 10;

    [Request]
    public static void OpenMyTeam(Turn turn)
    {
        var team = turn.Me.TeamId;
        // The stored 0 goes out as -1 with an empty list.
        turn.Reply("ReceiveTeamData", team == 0 ? NoTeam : team, team == 0 ? [] : MembersOf(turn, team), true);
    }

    [Request]
    public static void CreateTeam(Turn turn, string name, string key)
    {
        if (turn.Me.TeamId != 0 || !turn.IsPresentable(name, MaxTextLength) || !turn.IsPresentable(key, MaxTextLength))
        {
            return;
        }

        // An ignored insert returns no row, so First gives 0 and the caller stays without a team.
        var team = turn.Db.First<int>(
            "INSERT OR IGNORE INTO Team (Name, KeyHash) VALUES (@name, @hash) RETURNING Id",
            new { name, hash = HashOf(turn, key) });
        if (team != 0)
        {
            MoveTo(turn, team);
            turn.Reply("CreateSuccess", team, MembersOf(turn, team));
        }
    }

    [Request]
    public static void JoinTeam(Turn turn, string key)
    {
        var team = turn.Db.First<int>("SELECT Id FROM Team WHERE KeyHash = @hash", new { hash = HashOf(turn, key) });
        // Turns run one at a time, so no other join can slip in between this count and the move.
        if (turn.Me.TeamId == 0 && team != 0 && MembersOf(turn, team).Length < MaxMembers)
        {
            MoveTo(turn, team);
            TellMembers(turn, team);
        }
    }

    [Request]
    public static void ExitTeam(Turn turn)
    {
        var team = turn.Me.TeamId;
        turn.Reply("ExitTeamSuccess", NoTeam);
        if (team != 0)
        {
            // The caller leaves first, so the pushed list omits them and the delete sees an empty
            // team when they were the last.
            MoveTo(turn, 0);
            TellMembers(turn, team);
            turn.Db.Execute(
                "DELETE FROM Team WHERE Id = @team AND NOT EXISTS (SELECT 1 FROM Account WHERE TeamId = @team)",
                new { team });
        }
    }

    private static AccountData[] MembersOf(Turn turn, int team) =>
        turn.RecordsOf(turn.Accounts.Where("TeamId = @team ORDER BY Id", new { team }));

    private static void MoveTo(Turn turn, int team)
    {
        turn.Me.TeamId = team;
        turn.Accounts.Save(turn.Me);
    }

    private static void TellMembers(Turn turn, int team)
    {
        var members = MembersOf(turn, team);
        foreach (var member in members)
        {
            turn.Push(member.Id, "ReceiveTeamData", team, members, false);
        }
    }

    /// <summary>
    /// Teams share one stored salt, so equal passphrases give equal hashes and JoinTeam can look a
    /// team up by hash.
    /// </summary>
    private static byte[] HashOf(Turn turn, string key) =>
        Passphrase.Hash(key, turn.Db.First<byte[]>("SELECT Salt FROM TeamSalt"));
}
