namespace Qingya.Harness;

/// <summary>One step of what a data folder does, as a disk may refuse it.</summary>
public enum FileStep
{
    Read,

    /// <summary>Making the file, or emptying the one there: the first step of a write.</summary>
    Create,

    /// <summary>Handing the text to the disk, which may take only part of it.</summary>
    Write,

    /// <summary>Waiting for the disk to hold it all, which may fail after the text is in the file.</summary>
    Flush,
    Rename,
    Copy,
    Delete,
}

/// <summary>
/// A data folder in memory in which chosen steps fail with a chosen error, as on a full, read-only or failing disk.
/// A write leaves what such a disk leaves: an empty file when its flush never came, half the text when the writing
/// failed, all of it when only the flush did.
/// </summary>
public sealed class FailingFiles : IFiles
{
    private readonly MemoryFiles files = new();
    private readonly Lock gate = new();
    private readonly Dictionary<FileStep, Exception> failing = [];
    private int stepsBeforeFailure = -1;

    /// <summary>Each file's text by its full path; read it only while no save is being written.</summary>
    public Dictionary<string, string> Contents => files.Contents;

    public string Folder => files.Folder;

    /// <summary>How many steps have failed so far.</summary>
    public int Failures { get; private set; }

    /// <summary>
    /// How many steps still succeed before one fails, once, with <see cref="OnceError"/>; below 0, none will.
    /// It is below 0 again once that step has failed, and stays above while the steps it allows are not all taken.
    /// </summary>
    public int StepsBeforeFailure
    {
        get
        {
            lock (gate)
            {
                return stepsBeforeFailure;
            }
        }

        set
        {
            lock (gate)
            {
                stepsBeforeFailure = value;
            }
        }
    }

    /// <summary>The error of the one failure that <see cref="StepsBeforeFailure"/> counts down to.</summary>
    public Exception OnceError { get; set; } = new IOException("The disk failed.");

    /// <summary>What the system reports when the disk is full.</summary>
    public static IOException NoSpace() =>
        new("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);

    /// <summary>What the system reports for a folder that may not be written.</summary>
    public static UnauthorizedAccessException Denied() => new("Access to the path is denied.");

    /// <summary>Makes every such step fail from now on, until <see cref="Heal"/>.</summary>
    public FailingFiles Fail(FileStep step, Exception error)
    {
        lock (gate)
        {
            failing[step] = error;
        }

        return this;
    }

    /// <summary>
    /// Fails what needs room, as a full disk does: a new file is still made, empty, but takes no text. Reading,
    /// renaming and removing still work.
    /// </summary>
    public FailingFiles FillUp() => Fail(FileStep.Write, NoSpace()).Fail(FileStep.Copy, NoSpace());

    /// <summary>Lets every step succeed again.</summary>
    public void Heal()
    {
        lock (gate)
        {
            failing.Clear();
            stepsBeforeFailure = -1;
        }
    }

    public bool Exists(string path) => files.Exists(path);

    public string ReadText(string path)
    {
        Take(FileStep.Read);
        return files.ReadText(path);
    }

    public void WriteText(string path, string text)
    {
        Take(FileStep.Create);
        files.WriteText(path, "");
        Take(FileStep.Write, () => files.WriteText(path, text[..(text.Length / 2)]));
        files.WriteText(path, text);
        Take(FileStep.Flush);
    }

    public void Move(string from, string to)
    {
        Take(FileStep.Rename);
        files.Move(from, to);
    }

    public void Copy(string from, string to)
    {
        Take(FileStep.Copy);
        files.Copy(from, to);
    }

    public void Delete(string path)
    {
        Take(FileStep.Delete);
        files.Delete(path);
    }

    /// <summary>Throws when this step is to fail, after doing what the disk did of it.</summary>
    private void Take(FileStep step, Action? partly = null)
    {
        Exception? error;
        lock (gate)
        {
            error = stepsBeforeFailure-- == 0 ? OnceError : failing.GetValueOrDefault(step);
            stepsBeforeFailure = Math.Max(stepsBeforeFailure, -1);
            if (error is not null)
            {
                Failures++;
            }
        }

        if (error is not null)
        {
            partly?.Invoke();
            throw error;
        }
    }
}
