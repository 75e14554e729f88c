/*
 * Sells the rows of the JiFen table for points by way of a count panel. A row's button calls
 * BuyShopItem, ChangeItemNum redraws the panel for each new count, and SureChangeBuy leaves the
 * exchange to XiaoFeiManager. Each step knows the row by its position in DataList, so a filtered
 * or sorted list would still have to carry the original index.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The points exchange, inside the spending rewards: each yuan ever paid is a point to spend.</summary>
public sealed class JiFenUI : BaseUI
{
    /// <summary>The position of the row in the count panel.</summary>
    private int m_curShopId;
    private int m_curBuyNum = 1;
    private Label m_points = null!;
    private ListView<(int Index, JiFenCfg Row)> m_goods = null!;
    private CountPanel m_panel = null!;

    public void BuyShopItem(int idx)
    {
        (m_curShopId, m_curBuyNum) = (idx, 1);
        // A step of 0 fills the panel for the newly chosen row.
        ChangeItemNum(0);
    }

    public void ChangeItemNum(int num)
    {
        m_curBuyNum = CountPanel.Stepped(m_curBuyNum, num);
        var row = Cfg.Instance.JiFen.DataList[m_curShopId];
        // The cast comes before the multiplication, so the cost is computed as a long: 50000 ×
        // 50000 is 2500000000, more than an int can hold.
        m_panel.Show(row.RewardItem, row.RewardNum, m_curBuyNum, Points((long)row.NeedNum * m_curBuyNum));
    }

    public void SureChangeBuy()
    {
        // When the points do not suffice, the panel stays open so that the count can be lowered.
        // After an exchange OnShow hides it and reads the remaining points again.
        if (XiaoFeiManager.ExchangePoints(m_curShopId, m_curBuyNum))
        {
            OnShow();
        }
    }

    protected override Widget Build() =>
        Stack(
            Dialog("积分兑换",
                Banner("商铺/积分", 220, m_points = Pill().Named("points").At(Anchor.BottomLeft)),
                Quiet("每充值1元得1积分，兑换不影响累充进度。").Centered(),
                m_goods = ListOf<(int Index, JiFenCfg Row)>(goods => Goods(goods.Row, goods.Index), "暂无商品", 3))
            .Tall(),
            m_panel = new CountPanel("兑换", ChangeItemNum, SureChangeBuy));

    protected override void OnShow()
    {
        m_panel.Active = false;
        m_points.Text = Points(XiaoFeiManager.PointsLeft);
        m_goods.SetItems(Cfg.Instance.JiFen.DataList.Index());
    }

    private static string Points(long amount) => $"积分:{amount}";

    private Column Goods(JiFenCfg row, int idx) =>
        Shelf.Tile(
            Item(row.RewardItem, size: 84).Nameless(),
            Shelf.Lot(row.RewardItem, row.RewardNum).Centered(),
            Shelf.BuyButton(() => BuyShopItem(idx), Text(Points(row.NeedNum), 23).Bold().OneLine()));
}
