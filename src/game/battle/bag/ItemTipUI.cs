/*
 * Shows one item's icon, name, stock and description, filled in on each showing from the id in the
 * arguments. The stock is read once then, and nothing here refreshes it.
 */
namespace Qingya.Game;

/// <summary>Tells what an item is, for the screens that only show its icon.</summary>
public sealed class ItemTipUI : BaseUI
{
    public int itemID = -1;

    private ItemCell m_icon = null!;
    private Label m_name = null!;
    private Label m_held = null!;
    private Label m_desc = null!;

    protected override Widget Build() =>
        Dialog("物品",
            Row(
                m_icon = Cell(116).Passive(),
                Lines(m_name = Title(size: 32).Named("name"), m_held = Quiet()))
            .Gap(20),
            Well(m_desc = Text().Named("des")).With(well => well.MinHeight = 110))
        .With(dialog => dialog.Frame.Width = 560);

    protected override void OnShow()
    {
        // The caller must pass ItemTipArgs; missing or different arguments throw here.
        itemID = ((ItemTipArgs)uiArgs!).itemKey;
        var item = Cfg.Instance.Bag.Get(itemID);
        m_icon.ShowItem(itemID).Nameless();
        m_name.Colored(Theme.Quality(item.Quality)).Text = item.Name;
        // An item never held reads as 0, so the tip also works for items the player lacks.
        m_held.Text = $"拥有 {BagManager.Instance.GetItemNum(itemID)}";
        m_desc.Text = item.Desc;
    }
}
