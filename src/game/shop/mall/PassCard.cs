/*
 * Draws a card from its row of the real-money table and switches between an offer and an owned
 * pass. The constructor builds the picture, term and buy button, WithGift optionally adds the
 * daily gift, and Show then sets the state. Cards without a gift never get a claim button.
 */
namespace Qingya.Game;

/// <summary>One card on sale: its picture, what it gives, and a button to buy it or to claim its daily gift.</summary>
public sealed class PassCard : Widget
{
    private readonly Label term;
    private readonly Row foot;
    private readonly TextButton buy;
    private TextButton? claim;

    /// <param name="id">The card's row of the real-money table.</param>
    public PassCard(int id, string picture, string benefits, Action<int> onBuy)
    {
        var row = Cfg.Instance.OnlineRmbShop.Get(id);
        // A Num of 30 reads as 30 days; zero or less reads as permanent.
        var days = row.Num > 0 ? $"{row.Num}天" : "永久";
        Add(Banner(picture, 280,
            Column(
                Row(Caption(row.Name, 40).Colored(Theme.Gold), Badge(days)),
                Caption(benefits, 23).At(Anchor.Left))
            .Gap(4).Pad(8, 0).At(Anchor.TopLeft),
            foot = Row().Pad(14, 10, 14, 6).Skinned(Theme.PillSkin with { Radius = 12 }).At(Anchor.BottomLeft).Hidden(),
            term = Pill().At(Anchor.TopRight),
            buy = Shelf.MoneyButton(row.Price, () => onBuy(id)).At(Anchor.BottomRight)));
    }

    /// <summary>
    /// Call it once per card, and before Show: each call adds further items and another claim
    /// button, and Show is what hides that button from players without the card.
    /// </summary>
    public PassCard WithGift(int[] itemIds, Action onClaim)
    {
        foot.Active = true;
        foot.Holding(Caption("每日\n可领", 23).With(label => label.Wraps = true).Width(56))
            .Holding(itemIds.Select(itemId => Item(itemId, OnlineShopManager.CardGiftCount, 84)));
        // It takes the same corner as the buy button, which works because Show activates only one
        // of the two.
        claim = Add(MainButton("领取", onClaim).At(Anchor.BottomRight, x: -Spacing, y: -Spacing));
        return this;
    }

    public void Show(bool isOwned, string termText, bool isClaimed = false)
    {
        (buy.Active, term.Active, term.Text) = (!isOwned, termText.Length > 0, termText);
        // Null when WithGift was not called.
        if (claim is not null)
        {
            // A claimed gift keeps its button visible; only caption and skin change here.
            claim.Active = isOwned;
            claim.Caption = isClaimed ? "今日已领" : "领取";
            claim.Look = isClaimed ? Theme.JadeSkin : Theme.GoldSkin;
        }
    }
}
