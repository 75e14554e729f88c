namespace Qingya.Server;

/// <summary>A code that players redeem, each account once.</summary>
public sealed record GiftCode
{
    public required string Code { get; init; }

    public RewardKeyType Kind { get; init; }

    /// <summary>The item of a kind that gives one.</summary>
    public int ItemId { get; init; }

    /// <summary>How many of the item, or how much currency.</summary>
    public int Count { get; init; } = 1;

    /// <summary>How many accounts of a server row may redeem it.</summary>
    public int Uses { get; init; } = int.MaxValue;

    /// <summary>The one server row that it is good for; 0 for all.</summary>
    public int ServerId { get; init; }
}

/// <summary>Redeeming gift codes.</summary>
internal static class GiftCodes
{
    /// <summary>The port tells which server this is, so the game's word for it is not used.</summary>
    [Request(Durable = true, Refusal = nameof(Unstored))]
    public static void UserRewardKey(Turn turn, string key, int serverId)
    {
        if (turn.Settings.FindCode(key) is not { } code || !TryRedeem(turn, code))
        {
            Refuse(turn, "无效兑换码");
            return;
        }

        turn.Reply("ReceiveUseKey", true, "兑换成功", code.Kind, key, code.ItemId, code.Count);
        turn.Me.Privileged |= code.Kind == RewardKeyType.月卡;
        if (code.Kind == RewardKeyType.钻石卡)
        {
            turn.Me.Money = Account.Add(turn.Me.Money, code.Count);
            Wallet.Report(turn);
        }

        turn.Accounts.Save(turn.Me);
    }

    private static void Unstored(Turn turn) => Refuse(turn, Turn.CannotStore);

    private static void Refuse(Turn turn, string reason) =>
        turn.Reply("ReceiveUseKey", false, reason, RewardKeyType.普通激活码, "", 0, 0);

    private static bool TryRedeem(Turn turn, GiftCode code) =>
        (code.ServerId == 0 || code.ServerId == turn.Shard.Row)
        && turn.Db.First<int>("SELECT COUNT(*) FROM Redemption WHERE Code = @Code", code) < code.Uses
        && turn.Db.Execute("INSERT OR IGNORE INTO Redemption VALUES (@Code, @Id)", new { code.Code, turn.Me.Id }) > 0;
}
