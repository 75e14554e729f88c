/*
 * Shows either the forms to create or join a team or the list of its members, as the team id in
 * OnlineZhenYingManager decides. CreateTeam and JoinTeam check the typed text and send it, but
 * change nothing on the screen. The view moves on when a server reply updates the manager and
 * raises RefreshTeam.
 */
namespace Qingya.Game;

/// <summary>The player's team for the camp boss, or the ways to get one.</summary>
public sealed class TeamUI : BaseUI
{
    private const int LongestText = 10;

    private Widget m_noTeam = null!;
    private Widget m_hasTeam = null!;
    private TextField m_teamName = null!;
    private TextField m_teamKey = null!;
    private TextField m_joinKey = null!;
    private Label m_count = null!;
    private Column m_root = null!;

    private static OnlineZhenYingManager Camps => OnlineZhenYingManager.Instance;

    public void CreateTeam()
    {
        var (name, key) = (m_teamName.Text, m_teamKey.Text);
        if (RefusalOf(name, key) is { } refusal)
        {
            TipManager.Instance.ShowMsg(refusal);
            return;
        }

        Camps.CreateTeam(name, key);
    }

    public void JoinTeam()
    {
        if (string.IsNullOrWhiteSpace(m_joinKey.Text))
        {
            TipManager.Instance.ShowMsg("请输入密令");
            return;
        }

        Camps.JoinTeam(m_joinKey.Text);
    }

    protected override Widget Build() =>
        Dialog("我的队伍",
            Banner("道友/结义", 200),
            m_noTeam = Column(
                Section("创建队伍",
                    m_teamName = Field("队伍名称"),
                    Row(m_teamKey = Field("设定密令").Grow(), MainButton("创建", CreateTeam)),
                    Quiet("密令不可与别的队伍相同；告诉同道，即可入队").Centered()),
                Section("加入队伍", Row(m_joinKey = Field("队伍密令").Grow(), Button("加入", JoinTeam))))
            .Margin(bottom: Spacing),
            m_hasTeam = Column(
                Heading("同道"),
                Row(Quiet("队伍伤害为各人今日最高伤害之和").Grow(), m_count = Text()),
                m_root = Column().Gap(8),
                Actions(RedButton("退出队伍", Camps.ExitTeam))));

    /// <summary>
    /// OnShow doubles as the refresh, so after a team is created the same open dialog swaps the
    /// forms for the member list.
    /// </summary>
    protected override void AddListeners() => AddEventListener(EventID.RefreshTeam, OnShow);

    protected override void OnShow()
    {
        // An id of 0 or less means no team, so exactly one of the two halves is active.
        m_hasTeam.Active = Camps.m_teamId > 0;
        m_noTeam.Active = !m_hasTeam.Active;
        m_count.Text = $"({Camps.m_teamMember.Length}/{OnlineZhenYingManager.TeamSize})";
        // Rows keep the order in which the server sent the members; i starts at 0, so the first
        // row is numbered 1.
        m_root.ReplaceChildren(Camps.m_teamMember.Select((member, i) =>
            new RankRow(i + 1, member, Util.FloatText(member.BossDamage) + "/万", medals: false)));
    }

    /// <summary>
    /// Returns the message for the first rule broken, or null when the pair may be sent. The blank
    /// checks come first, so Length is never read from a null. A text of 10 characters passes and
    /// one of 11 is refused.
    /// </summary>
    private static string? RefusalOf(string name, string key) =>
        string.IsNullOrWhiteSpace(name) ? "请输入名称"
        : string.IsNullOrWhiteSpace(key) ? "请输入密令"
        : name.Length > LongestText || key.Length > LongestText ? "10字以内"
        : BadWordChecker.IsExistIllegalWords(name) || BadWordChecker.IsExistIllegalWords(key) ? "包含非法字符"
        : null;
}
