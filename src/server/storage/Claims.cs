namespace Qingya.Server;

/// <summary>The things that an account may take only so often. The numbers are stored.</summary>
internal enum ClaimKind
{
    VipMoney = 1,
    MonthCard = 2,
    PermanentCard = 3,
    CampReward = 4,
    GiftPack = 5,
    RealmGoods = 6,
}

/// <summary>Counts the caller's limited claims by calendar day.</summary>
internal static class Claims
{
    /// <summary>The day of the last such claim; null when there was none.</summary>
    public static int? LastDay(Turn turn, ClaimKind kind, int item) => turn.Db.First<int?>(
        "SELECT Day FROM Claim WHERE AccountId = @Id AND Kind = @kind AND Item = @item",
        new { turn.Me.Id, kind, item });

    /// <summary>Counts one claim, unless today's are used up.</summary>
    public static bool TryTake(Turn turn, ClaimKind kind, int item = 0, int perDay = 1) => turn.Db.Execute(
        """
        INSERT INTO Claim VALUES (@Id, @kind, @item, @Today, 1)
        ON CONFLICT DO UPDATE SET Count = IIF(Day < @Today, 1, Count + 1), Day = MAX(Day, @Today)
        WHERE Day < @Today OR Count < @perDay
        """,
        new { turn.Me.Id, kind, item, turn.Today, perDay }) > 0;
}
