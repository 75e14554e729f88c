using cfg.item;

namespace Qingya.Game;

/// <summary>The rows of the real-money table that screens sell by their id.</summary>
public static class PaidGoods
{
    public const int MonthCard = 7;
    public const int PermanentCard = 8;
    public const int Fund = 9;
    public const int Privilege = 10;
    public const int FirstTopUp = 16;

    public static IEnumerable<OnlineRmbShopCfg> CurrencyPacks =>
        Cfg.Instance.OnlineRmbShop.DataList.Where(row => (PaidGoodsType)row.Type == PaidGoodsType.Currency);

    public static int PriceOf(int id) => Cfg.Instance.OnlineRmbShop.Get(id).Price;
}
