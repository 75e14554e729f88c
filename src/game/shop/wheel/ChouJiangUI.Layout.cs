/*
 * Lays out the prize wheel and redraws it for the chosen face. Build makes one disc, ring, pair of
 * price tags and pair of purses that both faces share; RefreshPan then sets them from
 * m_seleCurIdx, which must already hold the new face. Slot turns each prize position into a cell
 * and asks Wheel whether it has been won on that face.
 */
using static Qingya.Game.ChouKaManager;

namespace Qingya.Game;

public sealed partial class ChouJiangUI
{
    /// <summary>
    /// Sizes both the disc and the stack around it, so the ring and pointer, anchored to the
    /// centre, stay centred on the disc.
    /// </summary>
    private const float WheelSide = 616;

    private readonly PriceTag m_costGm = new PriceTag().Named("spinPrice");
    private readonly PriceTag m_refreshGm = new PriceTag().Named("refreshPrice");

    private TabBar faceTabs = null!;
    private Picture disc = null!;
    private Picture pointer = null!;
    private Ring m_root = null!;
    /// <summary>
    /// Shares one place with paidWallet; RefreshPan keeps exactly one of the two active.
    /// </summary>
    private Widget coinsHeld = null!;
    private Widget paidWallet = null!;
    private Label paidNote = null!;

    /// <summary>The prizes on show, which a new day deals anew while the screen may be open.</summary>
    private IReadOnlyList<int> drawnFace = [];

    /// <summary>The currency of each face.</summary>
    private static string[] m_icon => [Cfg.Instance.Bag.Get(ItemIds.WheelTicket).Icon, "RMB"];

    protected override Widget Build() =>
        Dialog("天机转盘",
            faceTabs = Tabs(["福缘盘", "灵晶盘"], IntIdx),
            Stack(
                disc = Picture().Size(WheelSide),
                pointer = Icon("福缘/指针", 300).Named("pointer").At(Anchor.Center),
                m_root = Ring(540).Named("slots").At(Anchor.Center))
            .Height(WheelSide),
            Quiet($"每样奖品只中一次，越转越贵；盘面每日更换。\n活动截至 {DeadTime:yyyy年M月d日H时}").Centered(),
            Stack(
                coinsHeld = Wallet(ItemIds.WheelTicket),
                paidWallet = Row(Icon(Shelf.CurrencyIcon, 34), paidNote = Text().OneLine())
                    .Gap(6).Pad(14, 3).Skinned(Theme.PillSkin).At(Anchor.Center))
            .Height(44),
            Actions(
                Column(m_refreshGm, Button("刷新", ResetReward).Width(220)).Gap(4),
                Column(m_costGm, MainButton("抽取", OnClickConfirmBtn).Width(220)).Gap(4)));

    /// <summary>
    /// Redraws everything that differs between the faces, including both prices and the won marks,
    /// so it has to run again after anything that changes them.
    /// </summary>
    private void RefreshPan()
    {
        var isFree = m_seleCurIdx == FreeFace;
        disc.Show(isFree ? "福缘/转盘" : "福缘/转盘@紫");
        coinsHeld.Active = isFree;
        paidWallet.Active = !isFree;
        // On the free face the tickets are in the bag, so a price the player cannot meet turns red; the paid
        // face's purse is the server's to judge.
        var held = isFree ? BagManager.Instance.GetItemNum(ItemIds.WheelTicket) : long.MaxValue;
        var spin = GetNeedNum();
        var refresh = isFree ? FreeRefreshPrice : PaidRefreshPrice;
        // Holding exactly the price is enough: 5 tickets against a price of 5 show it plain, 4
        // show it through Bad. On the paid face held is long.MaxValue, so the price stays plain.
        // The face number also picks the icon, so m_icon must keep the order of the faces.
        m_costGm.Show(m_icon[m_seleCurIdx], held < spin ? Bad(spin) : $"{spin}");
        m_refreshGm.Show(m_icon[m_seleCurIdx], held < refresh ? Bad(Util.NumUnit(refresh)) : Util.NumUnit(refresh));
        // Kept as well as drawn, so that the prizes on show can later be compared with the wheel's
        // present ones.
        drawnFace = Wheel.PrizesOn(m_seleCurIdx);
        m_root.ReplaceChildren(drawnFace.Select(Slot));
    }

    /// <summary>
    /// The position is a row index in the ZhuanPan table, not the place on the ring; the ring's
    /// order comes from drawnFace.
    /// </summary>
    private Widget Slot(int position)
    {
        var prize = Cfg.Instance.ZhuanPan.DataList[position];
        var cell = Item(prize.RewardNumId, size: 76).At(Anchor.Center);
        cell.Frame.Sprite = Util.GetIconByQlty(Cfg.Instance.Bag.Get(prize.RewardNumId).Quality);
        // Writes the prize's own amount, since Item is given only the item's id and a size.
        cell.Count.Text = $"{prize.RewardNum}";
        cell.NameLabel.Outline = Theme.Ink;
        // The won state is asked for this face, so a prize's mark on one face is looked up
        // separately from the other.
        cell.IsGrey = Wheel.HasItem(position, m_seleCurIdx);
        // The tick is added to each cell and its Active set from the grey flag, so it shows on won
        // prizes only.
        cell.Face.Add(Icon("标记/对勾", 52).Named("has").At(Anchor.Center)).Active = cell.IsGrey;
        return Stack(cell).Size(128);
    }

    /// <summary>A currency's icon and an amount of it.</summary>
    private sealed class PriceTag : Row
    {
        private readonly Picture icon = Icon(null, 36).Named("icon");
        private readonly Label num = Text().Named("num").OneLine();

        public PriceTag() => this.Holding(icon, num).Gap(6).Justify(Justify.Center);

        /// <summary>
        /// Takes the amount as finished text, because the caller has already shortened it or marked
        /// it as too dear.
        /// </summary>
        public void Show(string currencyIcon, string amount)
        {
            icon.Show(currencyIcon);
            num.Text = amount;
        }
    }
}
