/*
 * Keeps the player's team as the server last reported it and sends the requests that may change
 * it. A request only sends; m_teamId and m_teamMember change when the matching Rpc method runs,
 * and the team screen reads them from here.
 */
using Hostdb;
using Qingya.Protocol;

namespace Qingya.Game;

// The player's team.
public sealed partial class OnlineZhenYingManager
{
    public const int TeamSize = 4;

    /// <summary>0 or less without a team.</summary>
    public int m_teamId = -1;
    public AccountData[] m_teamMember = [];

    /// <summary>Asks for the team, which opens on the reply.</summary>
    public void RequestMyTeam() => ServerConnection.Instance.Send("OpenMyTeam");

    public void CreateTeam(string teamname, string teamKey) =>
        ServerConnection.Instance.Send("CreateTeam", teamname, teamKey);

    public void JoinTeam(string key) => ServerConnection.Instance.Send("JoinTeam", key);

    public void ExitTeam() => ServerConnection.Instance.Send("ExitTeam");

    [Rpc]
    public void ReceiveTeamData(int myTeam, AccountData[]? member, bool IsShowUI)
    {
        (m_teamId, m_teamMember) = (myTeam, member ?? []);
        // The fields are set first because both branches lead to code that reads them: opening
        // runs the screen's OnShow, and RefreshTeam makes a listening TeamUI run it again.
        if (IsShowUI)
        {
            Screens.Open("TeamUI#TeamUI");
        }
        else
        {
            ClienEventManager.Instance.TriggerEvent(EventID.RefreshTeam);
        }
    }

    [Rpc]
    public void CreateSuccess(int myTeam, AccountData[]? member) => ReceiveTeamData(myTeam, member, IsShowUI: false);

    [Rpc]
    public void ExitTeamSuccess(int myTeam)
    {
        m_teamId = myTeam;
        Screens.Close("TeamUI#TeamUI");
    }
}
