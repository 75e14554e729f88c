using cfg.item;

namespace Qingya.Game;

/// <summary>The offers of one exchange, each with its price as held against needed and its button.</summary>
public sealed class ExchangeList : Column
{
    /// <summary>The exchanges' names, in the order of their ids from 1.</summary>
    public static readonly IReadOnlyList<string> ShopNames = ["家园", "神通", "奇珍", "信物"];

    private static readonly BoxSkin oddSkin = Theme.CardSkin with { Top = new(0xFF1C383C), Bottom = new(0xFF14292D) };

    private readonly ListView<(int Index, DuiHuanCfg Row)> offers;

    /// <summary>The counts on show; a new day starts a fresh set, which the open list must then show.</summary>
    private Dictionary<int, int>? shownCounts;

    public ExchangeList()
    {
        offers = Add(ListOf<(int Index, DuiHuanCfg Row)>(offer => Offer(offer.Row, offer.Index), "这里暂时无物可换"));
        this.Grow();
    }

    public void Show(int shopId)
    {
        shownCounts = ShopManager.Instance.m_buyNum;
        offers.SetItems(ShopManager.Instance.GetDuiHuanById(shopId).Index());
        offers.ScrollTo(0);
    }

    /// <summary>Trades for the row with that id.</summary>
    public void BuyItem(int id)
    {
        if (ShopManager.Instance.Exchange(id))
        {
            offers.Refresh();
        }
    }

    protected override void Update()
    {
        if (shownCounts is { } shown && shown != ShopManager.Instance.m_buyNum)
        {
            shownCounts = ShopManager.Instance.m_buyNum;
            offers.Refresh();
        }
    }

    private Row Offer(DuiHuanCfg row, int index)
    {
        var shops = ShopManager.Instance;
        Widget action = PlayerManager.Instance.m_curIv < row.LimitBuyLv
            ? Shelf.Lock(row.LimitBuyLv).Named("encough").Height(48)
            : Shelf.BuyButton(
                    () => BuyItem(row.Id),
                    Text("兑换", 23).Bold().OneLine(),
                    Text(shops.GetLimitText(row.Id, row.Limit), 21).OneLine())
                .Named("GetBtn")
                .Skinned(shops.IsSoldOut(row.Id, row.Limit) ? Theme.TrackSkin : Theme.JadeSkin);
        var price = ShopManager.PriceOf(row).Select(part => new Holding(part.ItemId, part.Count).At(Anchor.Left));
        return Card(
                Item(row.ItemId, row.ItemNum).Nameless().Named("item"),
                Lines(Row(Shelf.NameOf(row.ItemId).Grow(), action), Grid(2, price).Gap(4).Named("needItem")))
            .Named(index % 2 == 0 ? "one" : "two")
            .Skinned(index % 2 == 0 ? Theme.CardSkin : oddSkin);
    }
}
