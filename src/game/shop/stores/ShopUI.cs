using cfg.item;

namespace Qingya.Game;

/// <summary>The market: items for spirit stones or fate coins, a few of each a day.</summary>
public sealed class ShopUI : BaseUI
{
    private const int m_curBuyNum = 1;

    private int m_curShopId;
    private TabBar m_root = null!;
    private Row m_wallets = null!;
    private ListView<ShopCfg> m_scroll = null!;

    /// <summary>The counts on show; a new day starts a fresh set, which the open screen must then show.</summary>
    private Dictionary<int, int>? shownCounts;

    /// <summary>Shows a tab, counted from 1.</summary>
    public void SeleShop(int id)
    {
        if (ShopManager.Instance.TryOpenTab(id))
        {
            m_curShopId = id;
            RefreshShopList();
            m_scroll.ScrollTo(0);
        }

        m_root.Selected = Math.Max(0, m_curShopId - 1);
    }

    /// <summary>Buys the row with that id.</summary>
    public void BuyItem(int itemId)
    {
        if (ShopManager.Instance.Buy(itemId, m_curBuyNum))
        {
            RefreshShopList();
        }
    }

    protected override Widget Build() =>
        Dialog("坊市",
            Banner("商铺/坊市", 220, m_wallets = Row().At(Anchor.BottomRight)),
            m_root = Tabs(["杂货", "功法", "丹药", "仙缘"], tab => SeleShop(tab + 1)),
            m_scroll = ListOf<ShopCfg>(Goods, "掌柜还在备货"))
        .Tall();

    protected override void OnShow() => SeleShop(1);

    protected override void Update()
    {
        if (shownCounts != ShopManager.Instance.m_buyNum)
        {
            RefreshShopList();
        }
    }

    private Widget Goods(ShopCfg row) =>
        GoodsCard.Of(row, Cfg.Instance.Bag.Get(row.NeedId).Icon, m_curBuyNum, () => BuyItem(row.Id));

    private void RefreshShopList()
    {
        shownCounts = ShopManager.Instance.m_buyNum;
        m_scroll.SetItems(ShopManager.Instance.GetShopListById(m_curShopId));
        m_wallets.ReplaceChildren(m_scroll.Items.Select(row => row.NeedId).Distinct().Select(id => Wallet(id)));
    }
}
