using Dapper;
using Microsoft.Data.Sqlite;

namespace Qingya.Server;

/// <summary>One SQLite file in write-ahead mode, made from its schema on first use. One thread at a time.</summary>
internal sealed class Database : IDisposable
{
    // The journal is copied into the database whenever it holds this many pages, and cut back to this size after a
    // larger transaction, such as a cloud save. Left to grow, it took the room of the game's own save beside it.
    private const int JournalPages = 256;
    private const int JournalBytes = JournalPages * 4096;

    private readonly SqliteConnection connection;

    // Asked for every quarter of a second by the notice watcher, so it is parsed once and kept.
    private SQLitePCL.sqlite3_stmt? dataVersion;

    public Database(string path, string schemaResource)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute($"""
                PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL;
                PRAGMA wal_autocheckpoint = {JournalPages}; PRAGMA journal_size_limit = {JournalBytes}
                """);

            // Made once, so that a database that cannot be written can still be read.
            if (First<int>("PRAGMA user_version") == 0)
            {
                Transact(() => CreateOnce(schemaResource), durable: false);
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>How many rows this connection has changed since it opened.</summary>
    public int Changes => SQLitePCL.raw.sqlite3_total_changes(connection.Handle);

    /// <summary>Whether an error says that the file cannot be written now, which room or rights may mend.</summary>
    public static bool CannotStore(SqliteException error) => (error.SqliteErrorCode & 0xFF) is
        SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_READONLY
        or SQLitePCL.raw.SQLITE_CANTOPEN;

    /// <summary>Stores all of the work or none. Any commit outlives the process; a durable one the power too.</summary>
    /// <param name="work">What to do.</param>
    /// <param name="durable">Also wait for the disk.</param>
    /// <param name="readOnly">Fail every statement that would write, before it reaches the disk.</param>
    public void Transact(Action work, bool durable, bool readOnly = false)
    {
        Execute(durable ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
        Execute(readOnly ? "PRAGMA query_only = ON; BEGIN" : "PRAGMA query_only = OFF; BEGIN IMMEDIATE");
        try
        {
            work();
            Execute("COMMIT");
        }
        catch when (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            // A rollback ends the transaction even when it fails, and the first error is the one that tells.
            SQLitePCL.raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    /// <summary>
    /// Changes whenever a commit may have changed what this connection reads: another connection's commit, in this
    /// process or another, or a row this one changed.
    /// </summary>
    public (long Others, long Own) Version
    {
        get
        {
            if (dataVersion is null)
            {
                Check(SQLitePCL.raw.sqlite3_prepare_v2(connection.Handle, "PRAGMA data_version", out var prepared));
                dataVersion = prepared;
            }

            try
            {
                var stepped = SQLitePCL.raw.sqlite3_step(dataVersion);
                if (stepped != SQLitePCL.raw.SQLITE_ROW)
                {
                    Check(stepped);
                }

                return (SQLitePCL.raw.sqlite3_column_int64(dataVersion, 0), SQLitePCL.raw.sqlite3_total_changes(connection.Handle));
            }
            finally
            {
                SQLitePCL.raw.sqlite3_reset(dataVersion);
            }
        }
    }

    /// <summary>Returns how many rows it changed.</summary>
    public int Execute(string sql, object? parameters = null) => connection.Execute(sql, parameters);

    public List<T> Query<T>(string sql, object? parameters = null) => connection.Query<T>(sql, parameters).AsList();

    /// <summary>The first row, or the type's default without one.</summary>
    public T? First<T>(string sql, object? parameters = null) => connection.QueryFirstOrDefault<T>(sql, parameters);

    public void Dispose()
    {
        dataVersion?.Dispose();
        connection.Dispose();
    }

    private void Check(int result)
    {
        if (result != SQLitePCL.raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
        }
    }

    private void CreateOnce(string schemaResource)
    {
        if (First<int>("PRAGMA user_version") == 0)
        {
            using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream(schemaResource)!);
            Execute(schema.ReadToEnd());
            Execute("PRAGMA user_version = 1");
        }
    }
}
