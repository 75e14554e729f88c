namespace Qingya.Server;

/// <summary>The server currency, the two cards and the fund: reporting them, spending and daily claims.</summary>
internal static class Wallet
{
    /// <summary>Sends the caller's money state to one of the handlers that take it.</summary>
    public static void Report(Turn turn, string handler = "UpdateShopView")
    {
        var me = turn.Me;
        var cardDays = me.CardDaysLeft(turn.Today);
        turn.Reply(handler, me.Money, cardDays, me.PermanentCard ? 1 : 0, me.Fund ? 1 : 0, me.Markers);
    }

    /// <summary>Takes the amount from the caller's balance, if that holds it.</summary>
    public static bool TryPay(Turn turn, long amount)
    {
        if (amount < 0 || amount > turn.Me.Money)
        {
            return false;
        }

        turn.Me.Money -= (int)amount;
        turn.Accounts.Save(turn.Me);
        return true;
    }

    [Request]
    public static void OpenYueKa(Turn turn) => Report(turn, "ReceiveOpenYueKa");

    [Request]
    public static void OpenJiJin(Turn turn) => Report(turn, "ReceiveOpenJiJin");

    [Request]
    public static void OpenJiFen(Turn turn) => turn.Reply("ReceiveJiFen", turn.Me.Spent);

    [Request(Durable = true, Refusal = nameof(CostUnstored))]
    public static void CostMoney(Turn turn, int amount)
    {
        if (TryPay(turn, amount))
        {
            turn.Reply("CostSuccess");
            Report(turn);
        }
        else
        {
            // The game has no handler for a refusal, so without this the player would see nothing.
            turn.Reply("ShowServerInfo", "资源不足");
        }
    }

    [Request(Refusal = nameof(MonthCardUnstored))]
    public static void GetYueKaReward(Turn turn) => turn.Reply(
        "ReceiveGetDailyReward",
        turn.Me.CardDaysLeft(turn.Today) > 0 && Claims.TryTake(turn, ClaimKind.MonthCard));

    [Request(Refusal = nameof(PermanentCardUnstored))]
    public static void GetNianKaReward(Turn turn) =>
        turn.Reply("ReceiveGetYearReward", turn.Me.PermanentCard && Claims.TryTake(turn, ClaimKind.PermanentCard));

    /// <summary>The first of the daily VIP money's two steps; it pays nothing.</summary>
    [Request]
    public static void GetDailyRewardMoney(Turn turn, int vipLevel)
    {
        if (turn.Tables.VIP.GetOrDefault(vipLevel) is not null)
        {
            turn.Reply("ReceiveGetMoneySuccess", vipLevel);
        }
    }

    [Request(Durable = true)]
    public static void GetRewardMoney(Turn turn, int vipLevel, bool first)
    {
        if (turn.Tables.VIP.GetOrDefault(vipLevel) is { } row && Claims.TryTake(turn, ClaimKind.VipMoney))
        {
            turn.Me.Money = Account.Add(turn.Me.Money, row.RewardMoney);
            turn.Accounts.Save(turn.Me);
            Report(turn);
        }
    }

    // A claim that cannot be noted is not given, or it could be given again.
    private static void MonthCardUnstored(Turn turn) => turn.Reply("ReceiveGetDailyReward", false);

    private static void PermanentCardUnstored(Turn turn) => turn.Reply("ReceiveGetYearReward", false);

    // The balance is not short, so the player hears why nothing was bought.
    private static void CostUnstored(Turn turn) => turn.Reply("ShowServerInfo", Turn.CannotStore);
}
