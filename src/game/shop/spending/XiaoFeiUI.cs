/*
 * Lists the tiers of total spending with their progress and rewards, and keeps the points exchange
 * as a hidden layer above them. Both the bar and the state of a tier come from XiaoFeiManager, so
 * the list must be refreshed after a claim.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The rewards for total spending, and the way on to the points exchange.</summary>
public sealed class XiaoFeiUI : BaseUI
{
    private const int Listed = 1;

    private readonly JiFenUI m_points = new JiFenUI().Hidden();
    private Label m_total = null!;
    private ListView<LeiJiCfg> m_tiers = null!;

    private static XiaoFeiManager Spending => XiaoFeiManager.Instance;

    public void GetReward(int id)
    {
        // ClaimTier checks only for an earlier claim. That the tier has been reached is tested in
        // Tier, which gives the claim button to reached tiers alone.
        Spending.ClaimTier(id);
        m_tiers.Refresh();
    }

    protected override Widget Build() =>
        Stack(
            Dialog("累充奖励",
                Banner("商铺/累充", 220,
                    m_total = Pill().At(Anchor.BottomLeft),
                    MainButton("积分兑换", () => m_points.Active = true).Small().At(Anchor.BottomRight)),
                m_tiers = ListOf<LeiJiCfg>(Tier, "暂无奖励"))
            .Tall(),
            m_points);

    protected override void OnShow()
    {
        m_total.Text = $"已累计{Spending.m_curValue}元";
        m_tiers.SetItems(Cfg.Instance.LeiJi.DataList.Where(tier => tier.IsShow == Listed));
    }

    /// <summary>
    /// The exchange is one instance kept as long as this screen, so it is closed along with it.
    /// </summary>
    protected override void OnClose() => m_points.Close();

    private Column Tier(LeiJiCfg tier)
    {
        // The total is tested first: at 60 of 100 the tier reads "未达成" whatever has been claimed,
        // and at exactly 100 it counts as reached.
        Widget state = (Spending.m_curValue >= tier.Neednum, Spending.BoolIsGet(tier.Id)) switch
        {
            (false, _) => Quiet("未达成").Centered(),
            (_, true) => Shelf.Claimed(),
            _ => MainButton("领取", () => GetReward(tier.Id)).Small(),
        };
        return Column(
                Row(Title(tier.Name, 25).Width(170), Bar(26).Show(Spending.m_curValue, tier.Neednum).Grow()),
                Row(Items(Shelf.Pairs(tier.RewardItem, tier.RewardNum), 76).Justify(Justify.Start).Gap(20).Grow(),
                    state.Width(110)))
            .Gap(8)
            .Pad(16, 10)
            .Skinned(Theme.CardSkin);
    }
}
