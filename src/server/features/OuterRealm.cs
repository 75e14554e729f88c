using cfg.item;

namespace Qingya.Server;

/// <summary>The outer realms' seats, the income of their holders, and the shops that it is spent in.</summary>
internal static class OuterRealm
{
    [Request]
    public static void OpenJieYuUI(Turn turn)
    {
        var holders = turn.Db
            .Query<(int, int)>("SELECT Seat, COUNT(*) FROM Account WHERE Seat > 0 AND NOT Locked GROUP BY Seat")
            .ToDictionary();
        var counts = turn.Tables.YuWai.DataList
            .Select(realm => SeatsOf(turn, realm.Id).Sum(seat => holders.GetValueOrDefault(seat.Id)));
        turn.Reply("ReceiveJieYuData", counts.ToList());
    }

    [Request]
    public static void RequestYuWaiWorld(Turn turn, int realm)
    {
        if (turn.Tables.YuWai.GetOrDefault(realm) is null)
        {
            return;
        }

        // Settling counts from the time paid up to, so while nothing can be stored the board still opens, and the
        // same income is settled again once it can.
        var me = turn.Me;
        Settle(turn, me);
        if (turn.CanWrite)
        {
            turn.Accounts.Save(me);
        }

        var seats = SeatsOf(turn, realm).ToList();
        var holders = turn.Accounts.Where(
            "Seat IN @ids AND NOT Locked",
            new { ids = seats.Where(seat => !seat.IsNPc).Select(seat => seat.Id) });

        // The board opens on the second call and reads what the first one brought.
        turn.Reply("ReceiveMyWorldData", seats.Any(seat => seat.Id == me.Seat) ? me.Seat : 0, me.RealmMoney);
        turn.Reply("ReceiveWorld", turn.RecordsOf(holders).ToList());
    }

    /// <summary>A win. The game repeats it until answered, so even a refusal is, and a repeat is harmless.</summary>
    [Request]
    public static void ChangeSuccess(Turn turn, int seatId, float damage, int realm)
    {
        turn.Reply("ReceiveRequest");
        var seat = turn.Tables.YuWaiBoss.GetOrDefault(seatId);
        if (turn.Me.Locked || seat is null || seat.WorldId != realm || !float.IsFinite(damage) || damage < 0)
        {
            return;
        }

        // Any number of players share an NPC's seat. The old damage is no bar: talents lower a boss's hit points.
        if (!seat.IsNPc)
        {
            foreach (var holder in turn.Accounts.Where("Seat = @seatId AND Id <> @Id", new { seatId, turn.Me.Id }))
            {
                Move(turn, holder, seatId: 0, damage: 0);
            }
        }

        Move(turn, turn.Me, seatId, damage);
    }

    /// <summary>The game tests neither price, level nor limit.</summary>
    [Request(Durable = true)]
    public static void BuyYuWaiItem(Turn turn, int itemId)
    {
        var me = turn.Me;
        Settle(turn, me);
        var goods = turn.Tables.Shop.DataList.FirstOrDefault(row =>
            row.ItemId == itemId && turn.Tables.YuWai.DataList.Any(realm => realm.ShopId == row.ShopId));
        var bought = goods is not null
            && me.Level >= goods.LimitBuyLv
            && me.RealmMoney >= goods.NeedNum
            && (goods.Limit <= 0 || Claims.TryTake(turn, ClaimKind.RealmGoods, itemId, goods.Limit));
        me.RealmMoney -= bought ? goods!.NeedNum : 0;
        turn.Accounts.Save(me);
        turn.Reply("ReceiveBuySuccess", bought, itemId, me.RealmMoney);
    }

    private static IEnumerable<YuWaiBossCfg> SeatsOf(Turn turn, int realm) =>
        turn.Tables.YuWaiBoss.DataList.Where(seat => seat.WorldId == realm);

    private static void Move(Turn turn, Account account, int seatId, float damage)
    {
        Settle(turn, account);
        if (account.Seat != seatId)
        {
            account.SeatPaidUntil = turn.Now.ToUnixTimeSeconds();
        }

        (account.Seat, account.SeatDamage) = (seatId, damage);
        turn.Accounts.Save(account);
    }

    // Pays the whole hours held; the hour that has begun keeps running.
    private static void Settle(Turn turn, Account account)
    {
        if (turn.Tables.YuWaiBoss.GetOrDefault(account.Seat) is { } seat)
        {
            var hours = Math.Max(0, turn.Now.ToUnixTimeSeconds() - account.SeatPaidUntil) / TimeSpan.SecondsPerHour;
            account.RealmMoney = Account.Add(account.RealmMoney, hours * seat.Rate);
            account.SeatPaidUntil += hours * TimeSpan.SecondsPerHour;
        }
    }
}
