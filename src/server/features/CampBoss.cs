/*
 * Builds the camp-boss screen from the damage stored in Account rows, and answers the claim of its
 * reward. GetZhenYingData totals each camp in SQL, then adds the personal and team boards. Damage
 * counts only while its BossDay is today, so older figures drop out without being reset.
 */
namespace Qingya.Server;

/// <summary>The day's camp-boss boards, and the claim of its reward.</summary>
internal static class CampBoss
{
    private const float PrizePerMember = 100;
    private const string FoughtToday = "BossDay = @Today AND BossDamage > 0";

    // 正道, 邪道, 中立: the order of the reply, which is not that of their ids.
    private static readonly int[] Camps = [1, 3, 2];

    /// <summary>Today's best players.</summary>
    public static List<Account> PersonalBoard(Turn turn) =>
        turn.Accounts.Board(nameof(Account.BossDamage), FoughtToday, new { turn.Today });

    [Request]
    public static void GetZhenYingData(Turn turn)
    {
        // The day is tested inside the sum, not in WHERE, so members who have not fought still
        // count: three members, one with 500 today, give (500, 3). TOTAL yields 0 rather than null
        // for an empty camp.
        var camps = Array.ConvertAll(Camps, camp => turn.Db.First<(double Damage, int Members)>(
            """
            SELECT TOTAL(IIF(BossDay = @Today, BossDamage, 0)), COUNT(*)
            FROM Account WHERE WorldId = @camp AND NOT Locked
            """,
            new { turn.Today, camp }));
        turn.Reply(
            "ReceiveZhenYing",
            [
                PrizePerMember,
                .. camps.Select(camp => (float)camp.Damage),
                .. camps.Select(camp => (float)camp.Members),
                turn.RecordsOf(PersonalBoard(turn)),
                TeamBoard(turn),
            ]);
    }

    /// <summary>The game works out the goods from the boards that it holds.</summary>
    [Request]
    public static void GetNewReward(Turn turn)
    {
        // A claim that is not granted gets no reply.
        if (Claims.TryTake(turn, ClaimKind.CampReward))
        {
            turn.Reply("GetZYReward");
        }
    }

    private static List<TeamUnit> TeamBoard(Turn turn)
    {
        // Equal damage is ordered by team id, which keeps the board stable between calls.
        var best = turn.Db.Query<(int Id, string Name, double Damage)>(
            $"""
            SELECT Team.Id, Team.Name, TOTAL(BossDamage) AS Damage FROM Account JOIN Team ON Team.Id = TeamId
            WHERE NOT Locked AND {FoughtToday} GROUP BY Team.Id ORDER BY Damage DESC, Team.Id LIMIT @BoardSize
            """,
            new { turn.Today, AccountStore.BoardSize });
        return best.ConvertAll(team =>
        {
            // Lists all unlocked members, including those who did not fight today, so the count
            // can exceed the number who added damage.
            var members = turn.RecordsOf(turn.Accounts.Where("TeamId = @Id AND NOT Locked", new { team.Id }));
            return new TeamUnit
            {
                tamName = team.Name,
                teamMember = members.Length,
                damage = (float)team.Damage,
                member = members,
            };
        });
    }
}
