using cfg.item;

namespace Qingya.Server;

/// <summary>Goods and gift packs for the server currency, and the delivery of paid packs.</summary>
internal static class Mall
{
    private const int No = -1;

    [Request]
    public static void OpenOnlineShop(Turn turn) => DeliverAndReport(turn, "ReceiveOpenShop");

    [Request]
    public static void UpdatePlayerShop(Turn turn) => DeliverAndReport(turn, "UpdateShopView");

    /// <summary>A row is named by its position in the file, which the game and the server share.</summary>
    [Request(Durable = true)]
    public static void RequestBuyItem(Turn turn, int position, int count)
    {
        if (count < 1 || turn.Tables.OnlineShop.DataList.ElementAtOrDefault(position) is not { } row)
        {
            return;
        }

        if (row.IsLiBao == No)
        {
            var granted = (long)row.ItemNum * count;
            if (granted <= int.MaxValue && Wallet.TryPay(turn, (long)row.Price * count))
            {
                turn.Reply("ReceiveBuyItem", row.ItemId, (int)granted);
                Wallet.Report(turn);
            }
        }
        else if (count == 1 && IsPackOnOffer(turn, row) && Wallet.TryPay(turn, row.Price))
        {
            Claims.TryTake(turn, ClaimKind.GiftPack, row.Id, perDay: int.MaxValue);
            turn.Reply("ReceiveBuyLiBao", position);
            Wallet.Report(turn);
        }
    }

    private static bool IsPackOnOffer(Turn turn, OnlineShopCfg pack) =>
        Claims.LastDay(turn, ClaimKind.GiftPack, pack.Id) is not { } boughtOn
        || (pack.IsYaerDay == No && turn.Today - boughtOn >= pack.LimitDay);

    // Items are never acknowledged, so they go out only to a game that has just shown it is past its naming screen.
    // A parcel goes out as it is removed, so one that cannot be removed waits for room, or it would come twice; the
    // shop opens all the same.
    private static void DeliverAndReport(Turn turn, string handler)
    {
        if (turn.CanWrite)
        {
            var mine = new { turn.Me.Id };
            var parcels =
                turn.Db.Query<(int, int)>("SELECT ItemId, Count FROM Parcel WHERE AccountId = @Id ORDER BY Id", mine);
            foreach (var (itemId, count) in parcels)
            {
                turn.Reply("ReceiveReward", itemId, count);
            }

            turn.Db.Execute("DELETE FROM Parcel WHERE AccountId = @Id", mine);
        }

        Wallet.Report(turn, handler);
    }
}
