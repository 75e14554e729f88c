namespace Qingya.Game;

/// <summary>The stall by the herb garden, which trades what piles up for what is short.</summary>
public sealed class DuiHuanUI : BaseUI
{
    private readonly ExchangeList m_scroll = new();
    private int m_curShopId;
    private TabBar m_root = null!;

    /// <summary>Shows an exchange, counted from 1. It opens with the market's tab of the same number.</summary>
    public void SeleShop(int id)
    {
        if (ShopManager.Instance.TryOpenTab(id))
        {
            m_curShopId = id;
            m_scroll.Show(id);
        }

        m_root.Selected = Math.Max(0, m_curShopId - 1);
    }

    public void BuyItem(int id) => m_scroll.BuyItem(id);

    protected override Widget Build() =>
        Dialog("兑换",
            Banner("商铺/兑换", 220),

            // A tab for the mystery shop would lead round the level that its own door asks for.
            m_root = Tabs(ExchangeList.ShopNames, tab => SeleShop(tab + 1))
                .With(tabs => tabs.Children[ShenMiUI.OwnShop - 1].Active = false),
            m_scroll)
        .Tall();

    protected override void OnShow() => SeleShop(1);
}
