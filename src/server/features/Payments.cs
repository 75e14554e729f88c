/*
 * Books a paid order for the account it names and hands over what was bought. Take checks the
 * buyer and the amount, records the order, then either changes the account through Grant or queues
 * a pack's items as parcels, which Mall delivers later. The order row goes in before any goods, so
 * a repeated notice stops there and grants nothing twice.
 */
using cfg.item;

namespace Qingya.Server;

/// <summary>Turns paid orders into goods. An order and its goods are stored in one step.</summary>
internal static class Payments
{
    private const string FirstTopUpMarker = "aaaa";

    private static readonly PaymentReceipt Paid = new(true, "支付成功");

    public static PaymentReceipt Take(Turn turn, Order order)
    {
        if (turn.Accounts.FindByLogin(order.Account) is not { } buyer)
        {
            return new(false, "账号不存在");
        }

        var goods = turn.Tables.OnlineRmbShop.GetOrDefault(order.ItemId);
        var pack = turn.Tables.RmbLiBao.GetOrDefault(order.ItemId);
        // An item found in neither table gives null, which equals no amount, so it is refused here
        // too. Past this check, pack is therefore set whenever goods is null. An id in both tables
        // is priced and granted as goods.
        if ((goods?.Price ?? pack?.Rmb) != order.Amount)
        {
            return new(false, "商品或金额不符");
        }

        var row = new { order.OrderId, buyer.Id, order.ItemId, order.Amount, PaidAt = turn.Now.ToUnixTimeSeconds() };
        var added = turn.Db.Execute(
            "INSERT OR IGNORE INTO PaidOrder VALUES (@OrderId, @Id, @ItemId, @Amount, @PaidAt)",
            row);
        // No row added means that the insert was ignored because it clashed with a stored order.
        if (added == 0)
        {
            // A repeat is acknowledged, since its first answer may have been lost. Another order under its id is not.
            var repeat = turn.Db.First<bool>(
                "SELECT 1 FROM PaidOrder WHERE OrderId = @OrderId AND AccountId = @Id AND ItemId = @ItemId",
                row);
            return repeat ? Paid : new(false, "订单号重复");
        }

        if (goods is not null)
        {
            Grant(turn, buyer, goods);
        }
        else
        {
            // Ids and counts are paired by position, one parcel for each pair; Zip drops whatever
            // the longer list has left over.
            turn.Db.Execute(
                "INSERT INTO Parcel (AccountId, ItemId, Count) VALUES (@Id, @itemId, @count)",
                pack!.RewardId.Zip(pack.RewardNum, (itemId, count) => new { buyer.Id, itemId, count }));
        }

        // Grant changes only the account in memory; the save below stores those changes together
        // with the new total.
        buyer.Spent = Account.Add(buyer.Spent, order.Amount);
        turn.Accounts.Save(buyer);
        turn.Push(buyer.Id, "RequestUpdateShopData");
        return Paid;
    }

    private static void Grant(Turn turn, Account buyer, OnlineRmbShopCfg goods)
    {
        switch ((PaidGoodsType)goods.Type)
        {
            case PaidGoodsType.Currency:
                buyer.Money = Account.Add(buyer.Money, goods.Num);
                break;
            case PaidGoodsType.MonthCard:
                // Days are added to the later of today and the current end: on day 100, a 30-day
                // card that ended on day 90 now ends on 130, and one ending on 110 runs to 140.
                buyer.CardEndDay = Account.Add(Math.Max(buyer.CardEndDay, turn.Today), goods.Num);
                break;
            case PaidGoodsType.PermanentCard:
                buyer.PermanentCard = true;
                break;
            case PaidGoodsType.Privilege:
                buyer.Privileged = true;
                turn.Push(buyer.Id, "UpdateVip");
                break;
            case PaidGoodsType.Fund:
                buyer.Fund = true;
                break;
            case PaidGoodsType.FirstTopUp:
                // The marker is appended only if absent; the currency is then added as for an
                // ordinary top-up.
                buyer.Markers += buyer.Markers.Contains(FirstTopUpMarker) ? "" : FirstTopUpMarker;
                goto case PaidGoodsType.Currency;
            default:
                // Failing undoes the order, so nobody is told of a payment that bought nothing.
                throw new InvalidOperationException($"Paid goods {goods.Id} have the unknown type {goods.Type}.");
        }
    }
}
