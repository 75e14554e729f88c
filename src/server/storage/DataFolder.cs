using Microsoft.Extensions.Logging;

namespace Qingya.Server;

/// <summary>All that a server keeps: its settings, and a shard for every row of the server table.</summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder(ServerOptions options)
    {
        Options = options;
        Tables = options.Tables();
        Log = options.Logs.CreateLogger<GameServer>();
        Settings = new ServerSettings(() => PathOf("settings.db"));
        Shards = [.. Tables.ServerConfig.DataList.Select(row => new Shard(this, row.Id))];
    }

    public ServerOptions Options { get; }

    public cfg.Tables Tables { get; }

    public ILogger Log { get; }

    public ServerSettings Settings { get; }

    public IReadOnlyList<Shard> Shards { get; }

    /// <summary>Shared by every shard, since each is another door to the same guesser.</summary>
    public LoginThrottle Throttle { get; } = new();

    public Shard? FindShard(int row) => Shards.FirstOrDefault(shard => shard.Row == row);

    /// <summary>A file's path. A new folder is its owner's alone, since access to it is the operator's right.</summary>
    public string PathOf(string file)
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(Options.DataDir)
            : Directory.CreateDirectory(Options.DataDir, OwnerOnly);
        return Path.Combine(folder.FullName, file);
    }

    public void Dispose()
    {
        foreach (var shard in Shards)
        {
            shard.Dispose();
        }

        Settings.Dispose();
    }
}
