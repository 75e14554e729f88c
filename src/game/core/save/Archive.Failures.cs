namespace Qingya.Game;

// A save that fails must not look like one that worked: the player is told, and may still act on it (free some room,
// or not quit yet). What the save does and when it runs stay as they were.
public static partial class Archive
{
    /// <summary>While the saves keep failing, the player is told again after this long, in real seconds.</summary>
    public const double RepeatNoticeSeconds = 60;

    /// <summary>The toast of the first save that works after failures.</summary>
    public const string RecoveredText = "存档恢复正常";

    // ENOSPC on Linux and macOS, EDQUOT on Linux; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] noSpaceCodes = OperatingSystem.IsWindows()
        ? [unchecked((int)0x80070070), unchecked((int)0x80070027)]
        : [28, 122];

    /// <summary>Why the latest write of the player's files failed; none since the latest one worked.</summary>
    public static Exception? LastFailure => State.failure;

    /// <summary>What the player is told of a failed write: the cause when it is one that the player can mend.</summary>
    public static string FailureText(Exception failure) =>
        failure is IOException { HResult: var code } && noSpaceCodes.Contains(code) ? "存档失败：磁盘空间不足" : "存档失败";

    /// <summary>
    /// Removes what writes cut off by a crash left: the temporary files beside the saves of every server group, the
    /// cache record and the preferences. Nothing of this run is being written yet, but a game that ran before it in
    /// this process may still be writing into the folder, and its temporary files are no left-overs.
    /// </summary>
    public static void RemoveLeftOvers()
    {
        SaveWriter.Of(Files).Wait();
        var groups = Cfg.Instance.ServerConfig.DataList.Select(row => row.SaveTip).Distinct();
        var names = groups.Select(group => identifier + SuffixOf(group));
        foreach (var name in names.Append(cache).Append(Preferences.FileName))
        {
            Files.RemoveLeftOver(Files.PathOf(name));
        }
    }

    /// <summary>
    /// Writes the device id that the start of the program could not, so that this installation keeps its account
    /// on the next start. Until it is written it goes with every save.
    /// </summary>
    public static void WriteDeviceId()
    {
        if (!State.isDeviceIdUnwritten || Platform.Current.DeviceIdFile is not { } path)
        {
            return;
        }

        try
        {
            Files.Replace(path, Platform.Current.DeviceId);
            State.isDeviceIdUnwritten = false;
        }
        catch (Exception exception)
        {
            Failed(exception);
        }
    }

    /// <summary>The small files whose latest write failed, with their texts, to be written after the save.</summary>
    private static List<(string Path, string Text)> Unwritten()
    {
        List<(string Path, string Text)> files = [];
        if (State.isCacheUnwritten)
        {
            files.Add((Files.PathOf(cache), SaveCipher.Encode(SaveJson.Write(cacheData), PASSWORD)));
        }

        if (State.isDeviceIdUnwritten && Platform.Current.DeviceIdFile is { } path)
        {
            files.Add((path, Platform.Current.DeviceId));
        }

        return files;
    }

    private static void ReportOutcomes()
    {
        while (State.outcomes.TryDequeue(out var outcome))
        {
            if (outcome.Failure is { } failure)
            {
                Failed(failure);
                continue;
            }

            State.isCacheUnwritten &= !outcome.Alongside.Exists(file => file.Path == Files.PathOf(cache));
            State.isDeviceIdUnwritten &= !outcome.Alongside.Exists(file => file.Path == Platform.Current.DeviceIdFile);
            Succeeded();
        }
    }

    /// <summary>Tells the player at the first failure, then at most once a minute while the failures go on.</summary>
    private static void Failed(Exception failure)
    {
        Log.Error("保存错误" + failure);
        // The autosave comes every 15 seconds, so the fourth after a notice is a minute after it, give or take the
        // rounding of the frames' times.
        var now = Time.Real;
        if (State.failure is null || now - State.toldAt > RepeatNoticeSeconds - (0.5 / Runtime.FramesPerSecond))
        {
            State.toldAt = now;
            TipManager.Instance.ShowMsg(FailureText(failure));
        }

        State.failure = failure;
    }

    private static void Succeeded()
    {
        if (State.failure is not null)
        {
            State.failure = null;
            TipManager.Instance.ShowMsg(RecoveredText);
        }
    }

    /// <summary>How one write of the save went, with the small files written after it.</summary>
    private sealed record Outcome(Exception? Failure, List<(string Path, string Text)> Alongside);
}
