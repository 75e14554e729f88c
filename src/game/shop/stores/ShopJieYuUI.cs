/*
 * Lists the goods of one shop and asks before each purchase. A click on a price button runs Pick,
 * which fills and opens the popup; BuyItem closes it and hands the picked id to JieYuManager. The
 * balance is written on opening and on RefresYuWaiShop, not by BuyItem.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>An outer realm's shop. The server keeps its currency and decides every purchase.</summary>
public sealed class ShopJieYuUI : BaseUI
{
    private const string CurrencyIcon = "物品/道石";
    /// <summary>
    /// GoodsCard multiplies the price by this, while the question in Pick shows the plain NeedNum,
    /// so the two agree only at 1.
    /// </summary>
    private const int m_curBuyNum = 1;

    private int m_curShopId;
    private int m_buyId = -1;
    private Label m_curNum = null!;
    private ListView<ShopCfg> m_scroll = null!;
    private Modal m_tip = null!;
    private ItemCell m_picked = null!;
    private Label m_question = null!;

    public void SeleShop(int id)
    {
        m_curShopId = id;
        m_scroll.SetItems(ShopManager.Instance.GetShopListById(m_curShopId));
        foreach (var row in m_scroll.Items)
        {
            Log.Error($"当前的ID是：{row.ItemId}");
        }
    }

    public void RefresYuWaiShop() => m_curNum.Text = $"{JieYuManager.Instance.m_curMoney}";

    public void BuyItem()
    {
        m_tip.Active = false;
        JieYuManager.Instance.BuyYuWaiItem(m_buyId);
    }

    protected override Widget Build() =>
        Stack(
            Dialog("域外商店",
                Banner("商铺/域外", 260,
                    Row(Icon(CurrencyIcon, 34), Quiet(CSString.WuDaoDian).OneLine(), m_curNum = Text().OneLine())
                        .Gap(8).Pad(14, 3).Skinned(Theme.PillSkin).At(Anchor.BottomRight)),
                Quiet("占据域外席位，每满一小时都会积下悟道点。").Centered(),
                m_scroll = ListOf<ShopCfg>(Goods, "此界尚无商旅往来"))
            .Tall(980),
            m_tip = Popup("确认购买",
                m_picked = Cell(),
                m_question = Text().Centered(),
                Actions(Button("取消", () => m_tip.Active = false), MainButton("购买", BuyItem))));

    protected override void AddListeners() => AddEventListener(EventID.RefresYuWaiShop, RefresYuWaiShop);

    protected override void OnShow()
    {
        // Hides a question left open from an earlier showing, which might concern another shop's
        // goods.
        m_tip.Active = false;
        // The opener must pass a ShopJieYuUIArgs; arguments of another type throw here.
        SeleShop(((ShopJieYuUIArgs)uiArgs!).id);
        RefresYuWaiShop();
    }

    private Widget Goods(ShopCfg row) => GoodsCard.Of(row, CurrencyIcon, m_curBuyNum, () => Pick(row));

    private void Pick(ShopCfg row)
    {
        // This is the ItemId, not the row's Id. Cancelling leaves it set, and the next pick
        // overwrites it.
        m_buyId = row.ItemId;
        m_picked.ShowItem(row.ItemId, row.ItemNum);
        m_question.Text = $"是否花费{row.NeedNum}悟道点购买？";
        m_tip.Active = true;
    }
}
