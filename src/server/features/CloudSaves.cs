using System.Globalization;

namespace Qingya.Server;

/// <summary>Each account's copy of its save. The server never looks inside one.</summary>
internal static class CloudSaves
{
    public const int MaxImageSize = 8 << 20;

    private const int OwnCopy = -1;

    public static void Store(Turn turn, byte[] image)
    {
        if (turn.Me.Locked || image.Length == 0)
        {
            return;
        }

        turn.Db.Execute(
            """
            INSERT INTO CloudSave (AccountId, SavedAt, Image) VALUES (@Id, @now, @image)
            ON CONFLICT DO UPDATE SET SavedAt = excluded.SavedAt, Image = excluded.Image
            """,
            new { turn.Me.Id, now = turn.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), image });
        ReportInfo(turn);
        turn.Reply("ReceiveLoadSuccess");
    }

    /// <summary>An image holds its owner's login, so another account gets it only with an operator's leave.</summary>
    [Request]
    public static void LoadDataData(Turn turn, int id)
    {
        var transfer = new { ToId = turn.Me.Id, FromId = id == OwnCopy ? turn.Me.Id : id };
        var allowed = transfer.FromId == transfer.ToId
            || turn.Db.First<bool>("SELECT 1 FROM Transfer WHERE ToId = @ToId AND FromId = @FromId", transfer);

        // One download at a time bounds what a peer that never acknowledges can make the server hold.
        if (!allowed || turn.Caller.Downloads.Count > 0)
        {
            return;
        }

        if (turn.Db.First<byte[]>("SELECT Image FROM CloudSave WHERE AccountId = @FromId", transfer) is { } image)
        {
            turn.Db.Execute("UPDATE CloudSave SET Downloads = Downloads + 1 WHERE AccountId = @FromId", transfer);
            ReportInfo(turn);
            turn.ReplyRaw(() => turn.Caller.Downloads.Start(WireCommand.CloudDownload, image));
        }
    }

    public static (string SavedAt, int Downloads) InfoOf(Turn turn, int accountId) =>
        turn.Db.Query<(string, int)>(
            "SELECT SavedAt, Downloads FROM CloudSave WHERE AccountId = @accountId",
            new { accountId }).FirstOrDefault(("", 0));

    private static void ReportInfo(Turn turn)
    {
        var (savedAt, downloads) = InfoOf(turn, turn.Me.Id);
        turn.Reply("SaveDataInfo", savedAt, downloads);
    }
}
