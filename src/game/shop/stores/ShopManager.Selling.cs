using cfg.item;

namespace Qingya.Game;

// The gates and purchases that all shops paid from the bag share.
public sealed partial class ShopManager
{
    /// <summary>Whether a tab opens; if not, the player is told. Its last row speaks for the whole tab.</summary>
    public bool TryOpenTab(int shopId)
    {
        var isOpen = PlayerManager.Instance.m_curIv >= (GetShopListById(shopId).LastOrDefault()?.NeedLv ?? -1);
        if (!isOpen)
        {
            TipManager.Instance.ShowMsg("境界不足");
        }

        return isOpen;
    }

    /// <summary>Buys a row of the item shop. However many are bought at once, it counts as one purchase.</summary>
    public bool Buy(int id, int times = 1)
    {
        var row = GetShopDataById(id);
        if (PlayerManager.Instance.m_curIv < row.LimitBuyLv || RefuseSoldOut(id, row.Limit))
        {
            return false;
        }

        var isPaid = BagManager.Instance.TryPay(row.NeedId, (long)row.NeedNum * times);
        if (isPaid)
        {
            Deliver(id, row.ItemId, (long)row.ItemNum * times);
        }
        else
        {
            TipManager.Instance.ShowMsg("货币不足");
        }

        GameMgr.Instance.SaveData();
        return isPaid;
    }

    /// <summary>Trades for a row of an exchange. Below the row's level its screen offers no button.</summary>
    public bool Exchange(int id)
    {
        if (GetDuiHuanCfgById(id) is not { } row || RefuseSoldOut(id, row.Limit))
        {
            return false;
        }

        if (!BagManager.Instance.TryPay(PriceOf(row)))
        {
            TipManager.Instance.ShowMsg("资源不足");
            return false;
        }

        Deliver(id, row.ItemId, row.ItemNum);
        GameMgr.Instance.SaveData();
        return true;
    }

    /// <summary>What an exchange row costs, without its empty slots.</summary>
    public static IEnumerable<(int ItemId, long Count)> PriceOf(DuiHuanCfg row) =>
        row.NeedId.Zip(row.NeedNum, (id, count) => (ItemId: id, Count: (long)count)).Where(part => part.ItemId > 0);

    /// <summary>Today's purchases against the limit, such as "(2/5)"; empty for a row without one.</summary>
    public string GetLimitText(int id, int limit) => limit > 0 ? $"({GetBuyNum(id)}/{limit})" : "";

    public bool IsSoldOut(int id, int limit) => limit > 0 && GetBuyNum(id) >= limit;

    private bool RefuseSoldOut(int id, int limit)
    {
        var isSoldOut = IsSoldOut(id, limit);
        if (isSoldOut)
        {
            TipManager.Instance.ShowMsg("次数不足,无法购买");
        }

        return isSoldOut;
    }

    private void Deliver(int id, int itemId, long count)
    {
        BagManager.Instance.AddItemNum(itemId, count);
        BuyItem(id);
        TipManager.Instance.ShowMsg("购买成功");
        ClienEventManager.Instance.TriggerEvent(EventID.AddItem);
    }
}
