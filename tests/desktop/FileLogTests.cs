/*
 * Tests FileLog against real files in a temporary folder, with a StringWriter in the place of
 * standard error. One test leads a single log through a missing folder, a full device and a
 * writable file, and counts what landed where. The other opens two logs in turn on the same path.
 */
using Microsoft.Extensions.Logging;
using Qingya.Desktop;

namespace Qingya.Tests.Desktop;

/// <summary>The log file on a real disk that refuses it for a while.</summary>
public sealed class FileLogTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qingya-log-");
    private readonly StringWriter standardError = new();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The folder is missing at first, then the file leads to a device that is always full, then there is room.
    /// </summary>
    [Fact]
    public void While_the_file_cannot_be_written_the_lines_go_to_standard_error_and_then_to_the_file_again()
    {
        var inner = Path.Combine(folder.FullName, "later");
        var path = Path.Combine(inner, "game.log");
        var log = new FileLog(path, standardError);
        // On a system without this device the middle stage is skipped, and the expected counts
        // below change with it.
        var isFullThere = File.Exists("/dev/full");

        var thrown = Record.Exception(() =>
        {
            log.LogError("一");
            Directory.CreateDirectory(inner);
            if (isFullThere)
            {
                File.CreateSymbolicLink(path, "/dev/full");
                for (var line = 0; line < 50; line++)
                {
                    log.LogError(new IOException("No space left on device"), "满 {Line}", line);
                }

                // This removes the link and not the device, so the next line logged can create an
                // ordinary file at the path.
                File.Delete(path);
            }

            log.LogError("三");
            log.Dispose();
            // A second Dispose must do nothing; an exception from it would be recorded in thrown.
            log.Dispose();
        });

        Assert.Null(thrown);
        // One line from the missing folder and 50 from the full device make 51.
        var elsewhere = isFullThere ? 51 : 1;
        Assert.Equal(elsewhere, standardError.ToString().Split('\n').Count(line => line.Contains(" Error ")));
        Assert.Contains(isFullThere ? "Error 满 49" : "Error 一", standardError.ToString());
        var lines = File.ReadAllLines(path).Where(line => line != "").ToArray();
        Assert.Equal(2, lines.Length);
        Assert.EndsWith($"{elsewhere} lines went to standard error while this file could not be written", lines[0]);
        Assert.EndsWith("Error 三", lines[1]);
    }

    [Fact]
    public void A_new_run_keeps_the_last_runs_file_beside_its_own()
    {
        var path = Path.Combine(folder.FullName, "game.log");
        using (var first = new FileLog(path, standardError))
        {
            first.LogError("前");
        }

        // The first log is closed by now, and opening another on its path has to move the finished
        // file to game.log.old, neither adding to it nor losing it.
        using (var second = new FileLog(path, standardError))
        {
            second.LogError("后");
        }

        Assert.EndsWith("Error 前", File.ReadAllText(path + ".old").Trim());
        Assert.EndsWith("Error 后", File.ReadAllText(path).Trim());
        Assert.Empty(standardError.ToString());
    }
}
