namespace Qingya.Game;

/// <summary>The activities: a row of tabs, each with a panel that is a screen of its own.</summary>
public sealed class MainActivityUI : BaseUI
{
    private const int LastOldServer = 16;

    private readonly BaseUI[] m_gm = [new ShouChongUI().Hidden(), new YueKaUI(isPanel: true).Hidden()];

    /// <summary>What only the later servers show. No offer is among it, so that every server has them all.</summary>
    private readonly Widget[] m_hideServer = [Badge("新服同庆").Named("newServer")];

    private TabBar m_tabs = null!;

    public int m_curSeleGm => m_tabs.Selected;

    public void seleGm(int idx)
    {
        m_tabs.Selected = idx;
        foreach (var (i, panel) in m_gm.Index())
        {
            panel.Active = i == idx;
            panel.Reshow();
        }

        if (GameMgr.Instance.curServerID <= LastOldServer)
        {
            Array.ForEach(m_hideServer, widget => widget.Active = false);
        }
    }

    protected override Widget Build() =>
        Dialog("福利", Row([m_tabs = Tabs(["首充", "月卡"], seleGm).Grow(), .. m_hideServer]), Stack(m_gm).Height(864));

    protected override void OnShow() => seleGm(0);
}
