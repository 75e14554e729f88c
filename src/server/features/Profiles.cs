using System.Text.Json;

namespace Qingya.Server;

/// <summary>What games report about their players, and what others see of it. None of it can be verified.</summary>
internal static class Profiles
{
    public const int MaxNameLength = 10;

    private const int MaxStatistics = 256;
    private const int MaxStatisticNameLength = 32;
    private const string BalanceStatistic = "仙晶数量";

    // In the order of the game's ranking tabs, which count from 1.
    private static readonly string[] RankedBy =
        [nameof(Account.Level), nameof(Account.Power), nameof(Account.PetPower), nameof(Account.Tower)];

    /// <summary>The minute's summary. Rights never come from a game, so its privilege days are not read.</summary>
    [Request]
    public static void UpdateUserInfo(
        Turn turn,
        string name,
        int level,
        int zhiye,
        int minutes,
        int serverId,
        int power,
        int petPower,
        int tower,
        int bossDamage,
        int vipDays,
        int reserved)
    {
        var me = turn.Me;
        me.Name = name.Length is 0 or > MaxNameLength ? me.Name : name;

        // Every viewer looks these two up in its own tables.
        me.Level = Math.Clamp(level, 1, Math.Max(1, turn.Tables.Level.DataList.Count));
        me.Zhiye = Math.Clamp(zhiye, 0, Math.Max(0, turn.Tables.ZhiYe.DataList.Count - 1));
        (me.Minutes, me.Tower) = (Math.Max(0, minutes), Math.Max(0, tower));
        (me.Power, me.PetPower) = (Math.Max(0, power), Math.Max(0, petPower));
        (me.BossDamage, me.BossDay) = (Math.Max(0, bossDamage), turn.Today);
        me.BestDamage = Math.Max(me.BestDamage, me.BossDamage);
        turn.Accounts.Save(me);
    }

    [Request]
    public static void ReceiveOnlineData(Turn turn, Dictionary<string, int> statistics)
    {
        if (statistics.Count <= MaxStatistics && statistics.Keys.All(key => key.Length <= MaxStatisticNameLength))
        {
            turn.Db.Execute(
                "INSERT OR REPLACE INTO Statistics VALUES (@AccountId, @json)",
                new { turn.Caller.AccountId, json = JsonSerializer.Serialize(statistics) });
        }
    }

    [Request]
    public static void GetRankData(Turn turn)
    {
        foreach (var (index, column) in RankedBy.Index())
        {
            turn.Reply("ReceiveRankData", turn.RecordsOf(turn.Accounts.Board(column)), index + 1);
        }
    }

    [Request]
    public static void GetAccInsDataById(Turn turn, int id)
    {
        var json = turn.Db.First<string>("SELECT Json FROM Statistics WHERE AccountId = @id", new { id });
        var statistics = JsonSerializer.Deserialize<Dictionary<string, int>>(json ?? "{}")!;
        if (turn.Accounts.Find(id) is { } account)
        {
            statistics[BalanceStatistic] = account.Money;
        }

        turn.Reply("ReceiveOtherData", statistics);
    }

    /// <summary>A game only hides the lock button; the right is checked here.</summary>
    [Request]
    public static void FengHao(Turn turn, int id)
    {
        if (turn.Me is { Moderator: true, Locked: false } && turn.Accounts.Find(id) is { } target)
        {
            target.Locked = true;
            turn.Accounts.Save(target);
            turn.Push(id, "SetServerFengHao", true);
        }
    }

    [Request]
    public static void EquipChengHao(Turn turn, string name, int id, int level)
    {
        if (turn.Tables.ChengJiu.GetOrDefault(id) is not null)
        {
            (turn.Me.Title, turn.Me.TitleTier) = (id, level);
            turn.Accounts.Save(turn.Me);
            turn.Reply("ReceiveEquipSucces", id);
        }
    }

    [Request]
    public static void RequestGongGao(Turn turn) => turn.Reply("ReceiveGongGao", turn.Settings.Announcement);

    // Games report every draw, but no screen shows a count of them.
    [Request]
    public static void AddChouChongNum(Turn turn) { }

    [Request]
    public static void AddChouWuNum(Turn turn) { }
}
