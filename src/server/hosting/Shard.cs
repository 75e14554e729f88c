using Microsoft.AspNetCore.Connections;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Qingya.Server;

/// <summary>One row of the server table: its database and its players. All work on it is done in turns.</summary>
internal sealed class Shard(DataFolder data, int row) : IDisposable
{
    private readonly SemaphoreSlim gate = new(1);
    private readonly Dictionary<int, List<Session>> online = [];
    private Database? database;
    private bool disposed;
    private bool cannotStore;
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
    /// <exception cref="SqliteException">The turn could not be stored; nothing of it was.</exception>
    public async Task RunAsync(Action<Turn> work, bool durable = false, Session? caller = null)
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            Run(work, durable, caller, canWrite: true);
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>
    /// Runs a peer's turn, which a disk that cannot store does not fail. The turn is then done again without writing,
    /// which serves all that needs no write; one that must write is refused instead, and changes nothing.
    /// </summary>
    /// <param name="work">What to do.</param>
    /// <param name="refusal">What the caller hears when the work must write and cannot; without it, nothing.</param>
    /// <param name="durable">Also wait for the disk, so that even a power cut cannot undo the turn.</param>
    /// <param name="caller">The connection whose request this is, if any.</param>
    /// <returns>False when the turn was refused.</returns>
    public async Task<bool> TryRunAsync(
        Action<Turn> work,
        Action<Turn>? refusal = null,
        bool durable = false,
        Session? caller = null)
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return Attempt(work, refusal, durable, caller) != Outcome.Refused;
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
            database ??= Open();

            // Read before the delivery: a commit elsewhere during it is then seen next time, and the rows that the
            // delivery itself removes are counted after it.
            var (notices, settings) = (database.Version, data.Settings.Version);
            if (delivered == (notices, settings))
            {
                return;
            }

            // Unstored, a notice is not delivered either, or it would be delivered again: it waits for room.
            if (Attempt(Notices.Deliver, refusal: null, durable: false, caller: null) == Outcome.Stored)
            {
                delivered = ((notices.Others, database.Version.Own), (settings.Others, data.Settings.Version.Own));
            }
        }
        catch (SqliteException error) when (Database.CannotStore(error))
        {
            NoteCannotStore(error);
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

    private Outcome Attempt(Action<Turn> work, Action<Turn>? refusal, bool durable, Session? caller)
    {
        var boundTo = caller?.AccountId ?? 0;
        try
        {
            Run(work, durable, caller, canWrite: true);
            return Outcome.Stored;
        }
        catch (SqliteException error) when (Database.CannotStore(error))
        {
            NoteCannotStore(error);
        }

        try
        {
            Run(work, durable: false, caller, canWrite: false);
            return Outcome.Answered;
        }
        catch (SqliteException error) when (Database.CannotStore(error))
        {
            // It must write.
        }

        if (caller is not null)
        {
            Bind(caller, boundTo);
        }

        var refused = new Turn(this, database, caller, canWrite: false);
        refusal?.Invoke(refused);
        refused.SendAll();
        return Outcome.Refused;
    }

    private void Run(Action<Turn> work, bool durable, Session? caller, bool canWrite)
    {
        database ??= Open();
        var changes = database.Changes;
        var turn = new Turn(this, database, caller, canWrite);
        database.Transact(() => work(turn), durable, readOnly: !canWrite);
        if (canWrite && database.Changes > changes && cannotStore)
        {
            cannotStore = false;
            data.Log.LogWarning("Server {Row} stores again.", row);
        }

        turn.SendAll();
    }

    private Database Open() => new(data.PathOf($"server-{row}.db"), "shard.sql");

    // Said once, for a full disk would otherwise fill the log with it.
    private void NoteCannotStore(SqliteException error)
    {
        if (!cannotStore)
        {
            cannotStore = true;
            data.Log.LogWarning(
                "Server {Row} cannot store anything ({Reason}). Until it can, it refuses what must be stored and answers the rest.",
                row,
                error.Message);
        }
    }

    private enum Outcome
    {
        Stored,

        /// <summary>Done without writing, which was all that it needed.</summary>
        Answered,

        Refused,
    }
}
