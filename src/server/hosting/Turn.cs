using Hostdb;

namespace Qingya.Server;

/// <summary>One piece of work on a shard: what a rule may read, and the calls that it wants to send.</summary>
internal sealed class Turn(Shard shard, Database db, Session? caller)
{
    // Waking thousands of connections at once would hold up every reply, so a crowd is served at this pace.
    private const int RecipientsPerMillisecond = 10;

    private readonly List<(Session[] To, byte[] Frame)> messages = [];

    public Shard Shard => shard;

    public Database Db => db;

    public ServerOptions Options => shard.Data.Options;

    public cfg.Tables Tables => shard.Data.Tables;

    public ServerSettings Settings => shard.Data.Settings;

    public AccountStore Accounts => new(db);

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

    public void ReplyRaw(WireRecord record) => messages.Add(([Caller], Frame.Of(record)));

    /// <summary>Calls a handler on an account's games; nothing happens when it is offline.</summary>
    public void Push(int accountId, string handler, params object?[] arguments) =>
        Send(shard.SessionsOf(accountId), handler, arguments);

    public void Broadcast(string handler, params object?[] arguments) => Send(shard.Everyone, handler, arguments);

    public void SendAll()
    {
        foreach (var (recipients, frame) in messages)
        {
            foreach (var (place, to) in recipients.Index())
            {
                to.Send(frame, mayWaitMs: to == caller ? 0 : place / RecipientsPerMillisecond);
            }
        }
    }

    private void Send(IEnumerable<Session> sessions, string handler, object?[] arguments)
    {
        var frame = Frame.Of(WireRecord.Call(WireCommand.Call, RemoteCall.To(handler, arguments)));
        messages.Add(([.. sessions], frame));
    }
}
