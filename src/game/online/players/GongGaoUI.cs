/*
 * Shows the text last stored in OnlineShopManager.m_gonggao, or a note in its place when that is
 * blank.
 */
namespace Qingya.Game;

/// <summary>The server's announcement.</summary>
public sealed class GongGaoUI : BaseUI
{
    private Label m_text = null!;
    private Widget m_none = null!;

    protected override Widget Build() =>
        Dialog("公告",
            Banner("道友/告示", 200),
            Scroll(Well(m_text = Text(size: 26).Pad(4, 10), m_none = EmptyNote("山中无事，暂无公告"))));

    protected override void OnShow()
    {
        m_text.Text = OnlineShopManager.Instance.m_gonggao.Replace('#', '\n');
        // Tested after the replacement, so a text of only # marks counts as blank.
        m_none.Active = string.IsNullOrWhiteSpace(m_text.Text);
        m_text.Active = !m_none.Active;
    }
}
