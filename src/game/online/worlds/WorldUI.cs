using Hostdb;

namespace Qingya.Game;

/// <summary>The members of a world by three kinds of damage. A line leads to that player's card.</summary>
public sealed class WorldUI : BaseUI
{
    /// <summary>The tab of the damage dealt for outer-realm seats; the others show camp-boss damage.</summary>
    private const int SeatTab = 2;

    private int m_curSele;
    private TabBar m_tabs = null!;
    private ListView<(int Index, AccountData Player)> m_root = null!;

    public void SeleIdx(int idx)
    {
        m_curSele = idx;
        OnShow();
    }

    protected override Widget Build() =>
        Dialog("世界榜",
            Banner("道友/小世界", 200),
            m_tabs = Tabs(["今日伤害", "历史最高", "域外伤害"], SeleIdx),
            m_root = ListOf<(int Index, AccountData Player)>(Member, "此界尚无道友"))
        .Tall();

    protected override void OnShow()
    {
        var worlds = WorldManager.Instance;
        var board = m_curSele switch
        {
            0 => worlds.m_worldDataA,
            1 => worlds.m_worldDataB,
            2 => worlds.m_worldDataC,
            _ => [],
        };
        m_tabs.Selected = m_curSele;
        m_root.SetItems(board.OfType<AccountData>().Index());
        m_root.ScrollToStart();
    }

    /// <summary>The figure that the tab ranks by, in units of 10,000.</summary>
    private static string DamageOf(AccountData player, int tab) =>
        Util.FloatText(MathF.Round(tab == SeatTab ? (float)player.YuwaiDamage : player.BossDamage, 1)) + "万";

    private Button Member((int Index, AccountData Player) entry) =>
        Clickable(
            new RankRow(entry.Index + 1, entry.Player, DamageOf(entry.Player, m_curSele)),
            () => Screens.Open("OtherRoleInfo#OtherRoleInfo", new OtherInfoArgs(entry.Player)));
}
