using cfg.item;

namespace Qingya.Game;

/// <summary>One row of the shop table on sale: the goods, today's purchases and a button with the price.</summary>
public static class GoodsCard
{
    /// <summary>Below the row's level the button says so in place of the price, and still takes the click.</summary>
    public static Row Of(ShopCfg row, string priceIcon, int times, Action onBuy)
    {
        var shops = ShopManager.Instance;
        var limit = Quiet("限购" + shops.GetLimitText(row.Id, row.Limit)).Named("dailyBuy").OneLine();
        limit.Active = row.Limit > 0;
        limit.Color = shops.IsSoldOut(row.Id, row.Limit) ? Theme.Bad : Theme.Quiet;
        var button = PlayerManager.Instance.m_curIv < row.LimitBuyLv
            ? Shelf.BuyButton(onBuy, Shelf.Lock(row.LimitBuyLv).Named("limit"))
                .Skinned(Theme.TrackSkin)
            : Shelf.PriceButton(priceIcon, Util.NumUnit((long)row.NeedNum * times), onBuy);
        return Card(
            Item(row.ItemId, row.ItemNum, 80).Nameless().Named("Item"),
            Lines(
                Shelf.NameOf(row.ItemId),
                Row(limit, Badge("已习得").Named("hasGet").With(mark => mark.Active = IsLearned(row.ItemId)))),
            button);
    }

    private static bool IsLearned(int itemId)
    {
        var item = Cfg.Instance.Bag.Get(itemId);
        return (ItemType)item.Type switch
        {
            ItemType.SkillBook_ShenTong => SkillMgr.Instance.HasSkill(SkillType.ShenTong, item.Value1),
            ItemType.DanFang => NewLianDanManager.Instance.m_danFang.ContainsKey(item.Value1),
            _ => false,
        };
    }
}
