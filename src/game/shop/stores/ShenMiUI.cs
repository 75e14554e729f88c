namespace Qingya.Game;

/// <summary>The mystery shop, which trades rarities for what forging and releasing pets leave over.</summary>
public sealed class ShenMiUI : BaseUI
{
    /// <summary>The exchange that only this screen offers.</summary>
    public const int OwnShop = 3;

    private readonly ExchangeList m_scroll = new();
    private TabBar m_root = null!;

    /// <summary>Shows an exchange, counted from 1.</summary>
    public void SeleShop(int id)
    {
        m_root.Selected = id - 1;
        m_scroll.Show(id);
    }

    /// <summary>Trades for the row with that id.</summary>
    public void BuyItem(int itemId) => m_scroll.BuyItem(itemId);

    protected override Widget Build() =>
        Dialog("神秘商店",
            Banner("商铺/神秘商店", 220),
            m_root = Tabs(ExchangeList.ShopNames, tab => SeleShop(tab + 1)),
            m_scroll)
        .Tall();

    protected override void OnShow() => SeleShop(OwnShop);
}
