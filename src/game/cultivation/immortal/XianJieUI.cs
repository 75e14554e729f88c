namespace Qingya.Game;

/// <summary>The immortal realm's exchange shop.</summary>
public sealed class XianJieUI : BaseUI
{
    private const int ImmortalShop = 5;

    private TabBar m_root = null!;
    private ExchangeList m_scroll = null!;
    private int m_curShopId;

    public void SeleShop(int id)
    {
        m_curShopId = id;
        m_root.Selected = id - 1;
        RefreshShopList();
    }

    public void BuyItem(int id) => m_scroll.BuyItem(id);

    // The one tab only names the shop: there is no other to switch to.
    protected override Widget Build() =>
        Dialog(
            "仙市",
            Banner("悟道/仙市", 250, Wallet(ItemIds.ImmortalIncome).At(Anchor.BottomRight)),
            m_root = Tabs(["仙界奇珍"], _ => { }),
            m_scroll = new ExchangeList());

    protected override void OnShow()
    {
        m_curShopId = ImmortalShop;
        m_root.Selected = 0;
        RefreshShopList();
    }

    private void RefreshShopList() => m_scroll.Show(m_curShopId);
}
