using Hostdb;

namespace Qingya.Server;

/// <summary>One piece of work on a shard: what a rule may read, and the calls that it wants to send.</summary>
/// <param name="shard">Where it runs.</param>
/// <param name="db">The shard's database; none when it could not even be opened, which only a refusal may meet.</param>
/// <param name="caller">The connection whose request it is.</param>
/// <param name="canWrite">False while the disk refuses to store: then every write fails the turn.</param>
internal sealed class Turn(Shard shard, Database? db, Session? caller, bool canWrite = true)
{
    /// <summary>What a player is told when the server's disk cannot take what was asked.</summary>
    public const string CannotStore = "服务器暂时无法保存，请稍后再试";

    // Waking thousands of connections at once would hold up every reply, so a crowd is served at this pace.
    private const int RecipientsPerMillisecond = 10;

    private readonly List<(Session[] To, Func<byte[]> Frame)> messages = [];
    private readonly List<Action> afterwards = [];

    public Shard Shard => shard;

    public Database Db => db ?? throw new InvalidOperationException("The shard has no database to read.");

    /// <summary>
    /// False while the disk cannot store anything. A rule that only keeps a record of what it does, such as the chat's
    /// history, then does it without the record; every other write fails the turn, which is then refused.
    /// </summary>
    public bool CanWrite => canWrite;

    public ServerOptions Options => shard.Data.Options;

    public cfg.Tables Tables => shard.Data.Tables;

    public ServerSettings Settings => shard.Data.Settings;

    public AccountStore Accounts => new(Db);

    /// <summary>The time in the server's zone.</summary>
    public DateTimeOffset Now { get; } = shard.Data.Options.Clock.GetLocalNow();

    /// <summary>The number of the calendar day; games reset at their local midnight too.</summary>
    public int Today => DateOnly.FromDateTime(Now.DateTime).DayNumber;

    public Session Caller => caller ?? throw new InvalidOperationException("This turn is not a request.");

    /// <summary>The account logged in on the caller's connection: the only one a request can act for.</summary>
    public Account Me => field ??= Accounts.Find(Caller.AccountId)!;

    /// <summary>Whether a player's text is not blank, short enough and free of listed words.</summary>
    public bool IsPresentable(string text, int maxLength) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= maxLength && !Options.Words().OccurIn(text);

    public AccountData[] RecordsOf(IEnumerable<Account> accounts) => [.. accounts.Select(each => each.ToRecord(Today))];

    /// <summary>Calls a handler on the caller's game. An array as the only argument goes in brackets.</summary>
    public void Reply(string handler, params object?[] arguments) => Send([Caller], handler, arguments);

    /// <summary>Sends a raw record, made only once the turn is stored, since making it may start a transfer.</summary>
    public void ReplyRaw(Func<WireRecord> record) => messages.Add(([Caller], () => Frame.Of(record())));

    /// <summary>Changes what the server holds in memory, once the turn is stored; a turn that fails changes nothing.</summary>
    public void Then(Action change) => afterwards.Add(change);

    /// <summary>Calls a handler on an account's games; nothing happens when it is offline.</summary>
    public void Push(int accountId, string handler, params object?[] arguments) =>
        Send(shard.SessionsOf(accountId), handler, arguments);

    public void Broadcast(string handler, params object?[] arguments) => Send(shard.Everyone, handler, arguments);

    public void SendAll()
    {
        afterwards.ForEach(change => change());
        foreach (var (recipients, made) in messages)
        {
            var frame = made();
            foreach (var (place, to) in recipients.Index())
            {
                to.Send(frame, mayWaitMs: to == caller ? 0 : place / RecipientsPerMillisecond);
            }
        }
    }

    private void Send(IEnumerable<Session> sessions, string handler, object?[] arguments)
    {
        var frame = Frame.Of(WireRecord.Call(WireCommand.Call, RemoteCall.To(handler, arguments)));
        messages.Add(([.. sessions], () => frame));
    }
}
