namespace Qingya.Game;

/// <summary>The player's data folder. Each operation is one step that a test can make fail.</summary>
public interface IFiles
{
    /// <summary>The folder's full path; the other members take full paths inside it.</summary>
    string Folder { get; }

    bool Exists(string path);

    string ReadText(string path);

    /// <summary>Creates or overwrites a file, and returns only when it is on the disk.</summary>
    void WriteText(string path, string text);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Move(string from, string to);

    /// <summary>Copies a file; fails rather than replace one.</summary>
    void Copy(string from, string to);

    /// <summary>Removes a file; one that is not there is no failure.</summary>
    void Delete(string path);
}

/// <summary>Operations built from the steps of <see cref="IFiles"/>.</summary>
public static class FilesExtensions
{
    /// <summary>The name that <see cref="Replace"/> writes first, beside the file it replaces.</summary>
    public const string TemporarySuffix = ".tmp";

    public static string PathOf(this IFiles files, string name) => files.Folder + "/" + name;

    /// <summary>Writes a file so that a crash or a full disk at any step leaves the old or the new one whole.</summary>
    /// <remarks>
    /// A failed write takes its half-written temporary file away again: on a full disk that is the room the next
    /// try needs. What a crash leaves is removed at the next start (<see cref="RemoveLeftOver"/>).
    /// </remarks>
    public static void Replace(this IFiles files, string path, string text)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            files.WriteText(temporary, text);
            files.Move(temporary, path);
        }
        catch
        {
            RemoveLeftOver(files, path);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary file of a <see cref="Replace"/> that never finished. A failure to do so changes nothing,
    /// since the next replace overwrites it.
    /// </summary>
    public static void RemoveLeftOver(this IFiles files, string path)
    {
        try
        {
            files.Delete(path + TemporarySuffix);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
