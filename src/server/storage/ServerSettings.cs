using System.Globalization;
using System.Runtime.CompilerServices;

namespace Qingya.Server;

/// <summary>What the operator has set for all server rows. Every read sees another process's latest change.</summary>
public sealed class ServerSettings : IDisposable
{
    private readonly Lock gate = new();
    private readonly Func<string> path;
    private Database? database;

    internal ServerSettings(Func<string> path) => this.path = path;

    /// <summary>The announcement; "#" is a line break.</summary>
    public string Announcement { get => Get("欢迎来到青崖。#愿道友修行顺遂，早登仙途。"); set => Set(value); }

    /// <summary>The oldest game version that passes the version check.</summary>
    public float MinVersion { get => Get(0f); set => Set(value); }

    /// <summary>Where a refused game sends its player.</summary>
    public string UpdateUrl { get => Get(""); set => Set(value); }

    public bool TestPayments { get => Get(false); set => Set(value); }

    /// <summary>Whether the mall may show its donation button.</summary>
    public bool ShowDonation { get => Get(false); set => Set(value); }

    /// <summary>Changes whenever a setting may have changed, here or in another process.</summary>
    internal (long Others, long Own) Version => Use(db => db.Version);

    public void Dispose()
    {
        lock (gate)
        {
            database?.Dispose();
        }
    }

    internal GiftCode? FindCode(string code) =>
        Use(db => db.First<GiftCode>("SELECT * FROM GiftCode WHERE Code = @code", new { code }));

    internal void StoreCode(GiftCode code) => Use(db =>
        db.Execute("INSERT OR REPLACE INTO GiftCode VALUES (@Code, @Kind, @ItemId, @Count, @Uses, @ServerId)", code));

    private T Get<T>(T unset, [CallerMemberName] string name = "")
        where T : IParsable<T> =>
        Use(db => db.First<string>("SELECT Value FROM Setting WHERE Name = @name", new { name })) is { } text
            ? T.Parse(text, CultureInfo.InvariantCulture)
            : unset;

    private void Set(IConvertible value, [CallerMemberName] string name = "") => Use(db => db.Execute(
        "INSERT OR REPLACE INTO Setting VALUES (@name, @text)",
        new { name, text = value.ToString(CultureInfo.InvariantCulture) }));

    private T Use<T>(Func<Database, T> work)
    {
        lock (gate)
        {
            return work(database ??= new Database(path(), "settings.sql"));
        }
    }
}
