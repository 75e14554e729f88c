using System.Diagnostics.CodeAnalysis;

namespace Qingya.Server;

/// <summary>The operator's commands. They work on the data folder, whether or not a server runs on it.</summary>
/// <remarks>An account is named by its server row and the number on its settings screen.</remarks>
public sealed class Operator
{
    private readonly DataFolder data;

    internal Operator(DataFolder data) => this.data = data;

    public ServerSettings Settings => data.Settings;

    /// <summary>Raises or lowers the oldest accepted version; games online hear of a rise.</summary>
    public void SetMinVersion(float version, string updateUrl = "")
    {
        Require(float.IsFinite(version) && version >= 0, $"{version} is not a version.");
        var isWebAddress = Uri.TryCreate(updateUrl, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https";
        Require(updateUrl.Length == 0 || isWebAddress, "The update address must begin with http:// or https://.");
        (Settings.UpdateUrl, Settings.MinVersion) = (updateUrl, version);
        foreach (var shard in data.Shards.Where(shard => shard.HasPlayers))
        {
            shard.RunAsync(Notices.Deliver).GetAwaiter().GetResult();
        }
    }

    /// <summary>Adds a gift code, or changes the one of that text.</summary>
    public void AddGiftCode(GiftCode code)
    {
        var givesItem = code.Kind is RewardKeyType.普通激活码 or RewardKeyType.单个奖励卡;
        Require(!string.IsNullOrWhiteSpace(code.Code), "A code cannot be blank.");
        Require(Enum.IsDefined(code.Kind), $"There is no kind {code.Kind}.");
        Require(!givesItem || data.Tables.Bag.DataMap.ContainsKey(code.ItemId), $"There is no item {code.ItemId}.");
        Require(code is { Count: > 0, Uses: >= 0 }, "The count must be above 0, and the uses cannot be below 0.");
        Require(code.ServerId == 0 || data.FindShard(code.ServerId) is not null, "There is no such server.");
        Settings.StoreCode(code);
    }

    /// <summary>The right holds at once; the game shows its button from the next login.</summary>
    public void SetModerator(int server, int accountId, bool moderator = true) =>
        Change(server, accountId, (_, account) => account.Moderator = moderator);

    public void SetLocked(int server, int accountId, bool locked) => Change(server, accountId, (turn, account) =>
    {
        account.Locked = locked;
        Notices.Post(turn, accountId, NoticeKind.Lock, locked ? 1 : 0);
    });

    public void GrantPrivilege(int server, int accountId) => Change(server, accountId, (turn, account) =>
    {
        account.Privileged = true;
        Notices.Post(turn, accountId, NoticeKind.Privilege);
    });

    public void GrantTitle(int server, int accountId, int titleId) => Change(server, accountId, (turn, _) =>
    {
        Require(turn.Tables.ChengJiu.GetOrDefault(titleId) is not null, $"There is no title {titleId}.");
        Notices.Post(turn, accountId, NoticeKind.Title, titleId);
    });

    /// <summary>Lets one account download another's cloud save, and with it that account's login.</summary>
    public void AllowTransfer(int server, int fromId, int toId) => Change(server, toId, (turn, _) =>
    {
        Require(turn.Accounts.Find(fromId) is not null, $"Server {server} has no account {fromId}.");
        turn.Db.Execute("INSERT OR IGNORE INTO Transfer (ToId, FromId) VALUES (@toId, @fromId)", new { toId, fromId });
        Notices.Post(turn, toId, NoticeKind.Transfer);
    });

    private static void Require([DoesNotReturnIf(false)] bool condition, string complaint)
    {
        if (!condition)
        {
            throw new ArgumentException(complaint);
        }
    }

    private void Change(int server, int accountId, Action<Turn, Account> change)
    {
        var shard = data.FindShard(server);
        Require(shard is not null, $"There is no server {server}.");
        shard.RunAsync(Apply, durable: true).GetAwaiter().GetResult();

        void Apply(Turn turn)
        {
            var account = turn.Accounts.Find(accountId);
            Require(account is not null, $"Server {server} has no account {accountId}.");
            change(turn, account);
            turn.Accounts.Save(account);
            Notices.Deliver(turn);
        }
    }
}
