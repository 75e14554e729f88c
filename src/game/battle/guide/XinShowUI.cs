/*
 * Shows the guide as tabs over a stack of pages. Build takes the pages from Pages, names each tab
 * after its page and lays the pages on top of each other, so a tab and its page share one index.
 * SeleView then leaves only the chosen page active. Page, Tip, Scene and Monster are the building
 * blocks for the pages' content.
 */
namespace Qingya.Game;

/// <summary>The player's guide: a few illustrated pages on how to play.</summary>
public sealed partial class XinShowUI : BaseUI
{
    private TabBar m_buttons = null!;
    private Widget m_gm = null!;
    private int m_curIdx;

    public void SeleView(int id)
    {
        // The tab bar is set here too, because OnInit calls this without a click on a tab.
        m_buttons.Selected = m_curIdx = id;
        foreach (var (index, page) in m_gm.Children.Index())
        {
            // An id that matches no page would leave every page hidden.
            page.Active = index == m_curIdx;
        }
    }

    protected override Widget Build()
    {
        var pages = Pages();
        return Dialog("修行指南",
            m_buttons = Tabs(pages.Select(page => page.Name), SeleView),
            m_gm = Stack(pages).Grow())
        .Tall(1000);
    }

    /// <summary>
    /// Needs the bar and the stack from Build. Before this call no page has been switched off, so
    /// they would all show at once.
    /// </summary>
    protected override void OnInit() => SeleView(0);

    protected override void OnShow() => CharacterFigure.ShowIn(this);

    /// <summary>
    /// The title becomes the widget's name, from which Build takes the tab's caption. The
    /// illustration stays in place while the tips scroll.
    /// </summary>
    private static Column Page(string title, Widget illustration, params IEnumerable<Widget> tips) =>
        Column(illustration, Scroll(tips)).Named(title);

    private static Row Tip(string icon, string title, string text) => Tip(Icon(icon, 80), title, text);

    private static Row Tip(Picture icon, string title, string text) =>
        Card(icon, Lines(Title(title, 26), Text(text, 23)));

    /// <summary>A landscape of the fight with figures standing in it.</summary>
    private static Widget Scene(string landscape, params IEnumerable<Widget> figures) =>
        SceneBanner(landscape, 270, Actions(figures).Across(Align.End).Pad(20, 8));

    private static Picture Monster(string name, float size) =>
        Picture().Size(size).With(picture => picture.Sprite = Resources.LoadSprite("Prefab/模型/" + name));
}
