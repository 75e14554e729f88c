namespace Qingya.Game;

// The cache record only preselects a server, so no failure of it may keep the player out of the game. A failed write
// is shown as a failed save is, and goes again with the next save.
public static partial class Archive
{
    /// <summary>The name of the cache record's file.</summary>
    public const string cache = "cache";

    public static CacheData cacheData => State.cacheData;

    /// <summary>Reads the cache record; an unreadable one counts as missing.</summary>
    public static void LoadCache()
    {
        State.cacheData = new CacheData();
        try
        {
            State.cacheData = Read<CacheData>(Files.PathOf(cache)) ?? State.cacheData;
        }
        catch (Exception exception)
        {
            Log.Error($"Could not read the cache record: {exception}");
        }
    }

    /// <summary>Remembers the chosen server for the next start.</summary>
    public static void SaveCache()
    {
        cacheData.serverID = GameMgr.Instance.curServerID;
        try
        {
            Write(Files.PathOf(cache), cacheData);
            State.isCacheUnwritten = false;
        }
        catch (Exception exception)
        {
            State.isCacheUnwritten = true;
            Failed(exception);
        }
    }

    /// <summary>What is remembered between starts apart from any save.</summary>
    public sealed class CacheData
    {
        /// <summary>The server on which the game was last entered.</summary>
        public int serverID = 14;
    }
}
