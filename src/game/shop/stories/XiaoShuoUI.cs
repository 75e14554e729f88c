using cfg.item;

namespace Qingya.Game;

/// <summary>The catalogue of stories, a shelf for each author.</summary>
public sealed class XiaoShuoUI : BaseUI
{
    private Column m_scroll = null!;

    protected override Widget Build() =>
        Dialog("小说",
            Banner("福缘/书斋", 260, Pill("斋中藏书尚未启封，只可观其名目").At(Anchor.Bottom)),
            Scroll(m_scroll = Column()));

    protected override void OnShow() =>
        m_scroll.ReplaceChildren(XiaoShuoManager.Instance.GetAuthorList().Select(Shelf));

    private static Widget Shelf(XiaoShuoCfg author) =>
        Well(
            Heading(Title(author.Player).Named("authoreName")),
            Grid(3, author.Wupinid.Select(Story)).Named("ItemList"));

    private static Widget Story(int itemId)
    {
        var cell = Item(itemId, size: 104);
        if (XiaoShuoManager.Instance.isUnlockXiaoShuo(itemId))
        {
            return cell.Named("Unlock");
        }

        // The item's description is the story itself, so a locked one does not open it.
        cell.IsGrey = true;
        cell.NameLabel.Color = Theme.Quiet;
        cell.Face.Add(Icon("菜单/锁", 40).At(Anchor.BottomRight, x: -4, y: -4));
        return cell.Named("lock").Passive();
    }
}
