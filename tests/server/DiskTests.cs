/*
 * Makes storage fail in two ways and compares what players can do before, during and after. The
 * first test blocks writes to the database files of the server that the base class runs. The
 * second starts the program itself on a tiny file system and fills it up, so that the error comes
 * from the disk. In both, the refused work is repeated afterwards and must then succeed.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Tests.Server;

/// <summary>A server whose disk stops taking writes: it keeps its players and tells them what it cannot do.</summary>
public sealed class DiskTests : ServerTest
{
    private const string CannotStore = "服务器暂时无法保存，请稍后再试";

    [Fact]
    public void A_database_that_cannot_be_written_keeps_its_players_answers_reads_refuses_writes_and_then_stores_again()
    {
        var image = Enumerable.Range(0, 100_000).Select(n => (byte)n).ToArray();
        // The gift code, the accounts and the balance need writes, so they must exist before the
        // block. Bob can then still log in, while the new account "dan" cannot.
        Operator.AddGiftCode(new GiftCode { Code = "青崖", ItemId = 7 });
        var ann = Player("ann");
        ann.Report("阿青", level: 5);
        Buy(ann, "ann", itemId: 1);
        var balance = ann.Ask("UpdatePlayerShop").Money;
        var bob = Player("bob");

        // SQLite's write-ahead log takes commits before the main file does, so both have to be
        // blocked. Leaving the using block makes them writable again.
        using (new Unwritable(Options.DataDir, "server-1.db", "server-1.db-wal"))
        {
            Assert.Equal(4, ann.Ask("GetRankData").Calls.Count);
            ann.Ask("ReceiveChat", "有人吗", 1).Are("ReceiveOneChat");
            bob.Pending().Are("ReceiveOneChat");
            Assert.Equal(true, Stranger().Ask("Login", "bob", Peer.Password)["LoginCallback"][0]);

            Assert.Equal([false, CannotStore], Stranger().Ask("Register", "cat", Peer.Password)["RegisterCallback"]);
            Assert.Equal([false, CannotStore], Stranger().Ask("Login", "dan", Peer.Password)["LoginCallback"][..2]);
            ann.Upload(image).Are();
            Assert.Equal([false, CannotStore], ann.Ask("UserRewardKey", "青崖", 1)["ReceiveUseKey"][..2]);
            Assert.Equal([CannotStore], ann.Ask("CostMoney", 1)["ShowServerInfo"]);
            Assert.Equal(new PaymentReceipt(false, CannotStore), Post(Notice("ann", itemId: 1)));
            Assert.Equal(balance, ann.Ask("UpdatePlayerShop").Money);
        }

        // Repeating the refused work shows that the failures left no trace: the code still has its
        // use, and the balance falls by one, not two.
        ann.Upload(image).Are("SaveDataInfo", "ReceiveLoadSuccess");
        Assert.Equal(true, Stranger().Ask("Register", "cat", Peer.Password)["RegisterCallback"][0]);
        Assert.Equal(true, ann.Ask("UserRewardKey", "青崖", 1)["ReceiveUseKey"][0]);
        Assert.Equal(balance - 1, ann.Ask("CostMoney", 1).Money);
        // Six writes were refused, yet the log holds one line for the failure and one for the
        // recovery. The cut at 30 characters drops what follows "anything"; the minimum is needed
        // because the second line has only 22.
        Assert.Equal(
            ["Server 1 cannot store anything", "Server 1 stores again."],
            TakeLog().Select(line => line[..Math.Min(line.Length, 30)]).ToArray());
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void The_program_on_a_full_disk_keeps_its_players_and_stores_again_once_there_is_room()
    {
        // The larger one needs room that the journal has not taken yet.
        var (image, larger) = (new byte[100_000], new byte[400_000]);
        // Random bytes tell this save from the first one, which is all zeros.
        Random.Shared.NextBytes(larger);
        using var server = OnSmallDisk(out var disk);
        var port = int.Parse(Regex.Match(server.StandardOutput.ReadLine()!, @":(\d+),").Groups[1].Value);
        var ann = Keep(Peer.Greeted(port + 1)).LogIn("ann");
        ann.Upload(image).Are("SaveDataInfo", "ReceiveLoadSuccess");

        var filler = Path.Combine(disk, "filler");
        Fill(filler);
        ann.Upload(larger).Are();
        Assert.Equal(4, ann.Ask("GetRankData").Calls.Count);

        File.Delete(filler);
        ann.Upload(larger).Are("SaveDataInfo", "ReceiveLoadSuccess");
        Assert.Equal(larger, ann.Ask("LoadDataData", -1).Image);
        // The program must end first, because ReadToEnd returns only when the output is closed.
        // SQLite's error 13 means that the database or disk is full.
        server.Kill();
        server.WaitForExit();
        Assert.Contains("Server 1 cannot store anything (SQLite Error 13", server.StandardOutput.ReadToEnd());
    }

    // The program alone, with its data on a file system of 2 MiB that only it sees, and that ends with it.
    private Process OnSmallDisk(out string disk)
    {
        // Mapping to root lets an ordinary user mount inside the new namespace. The shell takes
        // the data directory as $0 and the assembly as $1, and exec puts dotnet in its place, so
        // the process id stays that of the program.
        var server = Process.Start(new ProcessStartInfo(
            "unshare",
            [
                "--map-root-user", "--mount", "sh", "-c",
                """mount -t tmpfs -o size=2m tmpfs "$0" && exec dotnet "$1" --port 0 --data-dir "$0" """,
                Options.DataDir, typeof(GameServer).Assembly.Location,
            ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        // The same folder as the process sees it, with the small disk in it.
        disk = $"/proc/{server.Id}/root{Options.DataDir}";
        return server;
    }

    private static void Fill(string path)
    {
        // Small flushed blocks use up nearly all the room, and the exception is the loop's only
        // way out. The file stays until the caller deletes it.
        using var filler = File.Create(path);
        try
        {
            while (true)
            {
                filler.Write(new byte[4096]);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }
}
