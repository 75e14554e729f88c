namespace Qingya.Tool;

/// <summary>An article of a shop or an exchange.</summary>
/// <param name="Goods">What one purchase gives.</param>
/// <param name="Level">The realm level from which it can be bought.</param>
/// <param name="Daily">Purchases a day, or 0 for any number.</param>
/// <param name="Price">What one purchase costs.</param>
public sealed record Offer(Goods Goods, int Level, int Daily, params Goods[] Price)
{
    /// <summary>The rows of one shop. Its number is part of their ids, so adding to one shop moves no other.</summary>
    public static IEnumerable<object> Rows(
        int firstId, int shop, IEnumerable<Offer> offers, Func<Goods[], (object Ids, object Counts)> price) =>
        offers.OrderBy(offer => offer.Level).Select((offer, index) => new
        {
            id = firstId + (100 * shop) + index + 1,
            itemId = offer.Goods.Item,
            itemNum = offer.Goods.Count,
            shopId = shop,
            limit = offer.Daily,
            isServer = 0,
            needId = price(offer.Price).Ids,
            needNum = price(offer.Price).Counts,
            needLv = 1,
            limitBuyLv = offer.Level,
            beizhu = "",
        });
}
