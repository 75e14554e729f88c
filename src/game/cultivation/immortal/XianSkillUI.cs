/*
 * Lists the immortal arts of one position and one grade, marking those already learned. Each tab
 * bar stores its index in m_seleType or m_qualityType, and RefresnScorll then filters the whole
 * table by both.
 */
namespace Qingya.Game;

/// <summary>The catalogue of the immortal arts, by position and grade.</summary>
public sealed class XianSkillUI : BaseUI
{
    private TabBar m_tyepRoot = null!;
    private TabBar m_qualityRoot = null!;
    private ListView<int> m_root = null!;
    private int m_seleType;
    private int m_qualityType;

    public void SeleType(int idx)
    {
        m_tyepRoot.Selected = m_seleType = idx;
        RefresnScorll();
    }

    public void SeleQuality(int idx)
    {
        m_qualityRoot.Selected = m_qualityType = idx;
        RefresnScorll();
    }

    protected override Widget Build() =>
        Dialog(
            "仙术图鉴",
            Banner("悟道/仙卷", 280),
            m_tyepRoot = Tabs(XianDaoBei.posStr, SeleType),
            m_qualityRoot = Tabs(XianDaoBei.GradeNames, SeleQuality),
            m_root = ListOf<int>(Entry, "此类仙术尚未现世"))
        .Tall(860);

    protected override void OnShow()
    {
        // The first call still filters by the grade of the last showing; the second call puts that
        // right, so both are needed for a clean start.
        SeleType(0);
        SeleQuality(0);
    }

    private static Row Entry(int art)
    {
        var item = Cfg.Instance.Bag.Get(art);
        return Card(
            Item(art).Nameless(),
            Lines(Title(item.Name, 26).Named("name").Colored(Theme.Quality(item.Quality)), Quiet(item.Desc)),
            Badge("已领悟").Named("tip").With(tip => tip.Active = XianDaoBei.IsKnown(art)));
    }

    /// <summary>
    /// Tab indices are compared directly with the table's columns: tabs 1 and 2 list the rows with
    /// ViewType 1 and QualityType 2.
    /// </summary>
    private void RefresnScorll() =>
        m_root.SetItems(Cfg.Instance.XianShuBiao.DataList
            .Where(row => row.ViewType == m_seleType && row.QualityType == m_qualityType)
            .Select(row => row.ItemId));
}
