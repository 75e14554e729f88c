using Microsoft.AspNetCore.Connections;

namespace Qingya.Server;

/// <summary>One row of the server table: its database and its players. All work on it is done in turns.</summary>
internal sealed class Shard(DataFolder data, int row) : IDisposable
{
    private readonly SemaphoreSlim gate = new(1);
    private readonly Dictionary<int, List<Session>> online = [];
    private Database? database;
    private bool disposed;
    private ((long, long) Notices, (long, long) Settings)? delivered;
    private int lastUid;

    public DataFolder Data => data;

    public int Row => row;

    public bool HasPlayers => online.Count > 0;

    /// <summary>The minimum version that the players online know of.</summary>
    public float? AnnouncedVersion { get; set; }

    public IEnumerable<Session> Everyone => online.Values.SelectMany(sessions => sessions);

    public IReadOnlyList<Session> SessionsOf(int accountId) => online.GetValueOrDefault(accountId) ?? [];

    public async Task ServeAsync(ConnectionContext connection)
    {
        var session = new Session(this, connection);
        try
        {
            await session.RunAsync(Interlocked.Increment(ref lastUid));
        }
        finally
        {
            await gate.WaitAsync();
            Bind(session, accountId: 0);
            gate.Release();
        }
    }

    /// <summary>Runs one turn: alone, in one transaction, its messages held back until that is stored.</summary>
    /// <param name="work">What to do.</param>
    /// <param name="durable">Also wait for the disk, so that even a power cut cannot undo the turn.</param>
    /// <param name="caller">The connection whose request this is, if any.</param>
    public async Task RunAsync(Action<Turn> work, bool durable = false, Session? caller = null)
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            database ??= new Database(data.PathOf($"server-{row}.db"), "shard.sql");
            var turn = new Turn(this, database, caller);
            database.Transact(() => work(turn), durable);
            turn.SendAll();
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>
    /// Delivers what an operator did since the last delivery. Nothing is read while neither this server's database nor
    /// the settings have changed since then, since the delivery would find what it found then: the accounts that come
    /// online meanwhile are told at their login.
    /// </summary>
    public async Task DeliverNoticesAsync()
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            database ??= new Database(data.PathOf($"server-{row}.db"), "shard.sql");

            // Read before the delivery: a commit elsewhere during it is then seen next time, and the rows that the
            // delivery itself removes are counted after it.
            var (notices, settings) = (database.Version, data.Settings.Version);
            if (delivered == (notices, settings))
            {
                return;
            }

            var turn = new Turn(this, database, caller: null);
            database.Transact(() => Notices.Deliver(turn), durable: false);
            turn.SendAll();
            delivered = ((notices.Others, database.Version.Own), (settings.Others, data.Settings.Version.Own));
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>Makes a connection act for an account, or for none with 0. Only within a turn.</summary>
    public void Bind(Session session, int accountId)
    {
        if (online.TryGetValue(session.AccountId, out var former) && former.Remove(session) && former.Count == 0)
        {
            online.Remove(session.AccountId);
        }

        session.AccountId = accountId;
        if (accountId != 0)
        {
            online[accountId] = [.. SessionsOf(accountId), session];
        }
    }

    public void Dispose()
    {
        gate.Wait();
        disposed = true;
        database?.Dispose();
        gate.Release();
    }
}
