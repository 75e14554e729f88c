using Qingya.Protocol;

namespace Qingya.Game;

// Goods for the server currency or for real money, and the daily gifts of the two cards.
public sealed partial class OnlineShopManager
{
    /// <summary>How many of each of its two items a card gives a day.</summary>
    public const int CardGiftCount = 10;

    /// <summary>The payment layer is told this level for every buyer.</summary>
    private const int ReportedLevel = 10;

    /// <summary>Buys the mall row at that position of its table.</summary>
    public void BuyItemNum(int itemId, int itemNum) =>
        ServerConnection.Instance.Send("RequestBuyItem", itemId, itemNum);

    [Rpc]
    public void ReceiveBuyItem(int itemid, int itemNum)
    {
        BagManager.Instance.AddItemNum(itemid, itemNum);
        FinishPurchase();
    }

    [Rpc]
    public void ReceiveBuyLiBao(int itemId)
    {
        var pack = Cfg.Instance.OnlineShop.DataList[itemId];
        foreach (var (item, count) in pack.RewardId.Zip(pack.RewardNum))
        {
            BagManager.Instance.AddItemNum(item, count);
        }

        AccountManager.Instance.AddBuyLiBao(pack.Id, pack.LimitDay);
        FinishPurchase();
    }

    /// <summary>Claims the month card's daily gift.</summary>
    public void RequestGetDailyRewardData() => ServerConnection.Instance.Send("GetYueKaReward");

    /// <summary>Claims the permanent card's daily gift.</summary>
    public void RequestGetYearRewardData() => ServerConnection.Instance.Send("GetNianKaReward");

    [Rpc]
    public void ReceiveGetDailyReward(bool isGet) => TakeCardGift(
        isGet, ref VipManager.Instance.m_isGetYueKa, [ItemIds.DailyGiftA, ItemIds.DailyGiftB], "领取成功", "领取失败");

    [Rpc]
    public void ReceiveGetYearReward(bool isGet) => TakeCardGift(
        isGet,
        ref VipManager.Instance.m_isGetNianKa,
        [ItemIds.YearlyGiftA, ItemIds.YearlyGiftB],
        "领取永久卡成功",
        "领取永久卡失败");

    /// <summary>Starts the real-money purchase of the paid article with that id.</summary>
    public void PayMoney(int idx)
    {
        var goods = Cfg.Instance.OnlineRmbShop.Get(idx);
        Pay(goods.Id, goods.Name, goods.Price);
    }

    /// <summary>Starts the real-money purchase of the gift pack at that position of its table.</summary>
    public void PayMoneyLiBao(int idx)
    {
        var pack = Cfg.Instance.RmbLiBao.DataList[idx];
        Pay(pack.Id, pack.Name, pack.Rmb);
    }

    /// <summary>A payment has gone through; only the server knows what it bought.</summary>
    public void AndroidEvent() => RequestUpdateShopData();

    private static void FinishPurchase()
    {
        TipManager.Instance.ShowMsg("购买成功");
        ClienEventManager.Instance.TriggerEvent(EventID.AddItem);
        GameMgr.Instance.SaveData();
    }

    private static void TakeCardGift(bool granted, ref bool takenToday, int[] items, string success, string failure)
    {
        if (!granted || takenToday)
        {
            TipManager.Instance.ShowMsg(failure);
            return;
        }

        takenToday = true;
        Array.ForEach(items, item => BagManager.Instance.AddItemNum(item, CardGiftCount));
        TipManager.Instance.ShowMsg(success);
        GameMgr.Instance.SaveData();
        PetManager.Instance.AddYueKa();
    }

    private static void Pay(int productId, string name, int amount)
    {
        var account = AccountManager.Instance;
        if (!account.isOnline)
        {
            TipManager.Instance.ShowMsg("请设置中连接服务器");
            return;
        }

        var server = Cfg.Instance.ServerConfig.Get(GameMgr.Instance.curServerID);
        var extra = new PayExInfo();
        extra.SetSeverId(server.Id);
        extra.SetSeverPort($"{ServerConnection.Instance.port}");
        extra.SetItemId(productId);
        extra.SetItemName(name);

        // Logged before the account's name is in it, since that name is the login.
        Log.Info("PayExInfo" + extra.ToJson());
        extra.SetAccount(account.m_accountId);
        VessaToNative.Pay(
            new PayInfo(amount, productId, name, 1, name, extra),
            new PayRoleInfo(account.m_accountId, PlayerManager.Instance.m_name, ReportedLevel, server.Id, server.Name));
    }
}
