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
}

/// <summary>Operations built from the steps of <see cref="IFiles"/>.</summary>
public static class FilesExtensions
{
    public static string PathOf(this IFiles files, string name) => files.Folder + "/" + name;

    /// <summary>Writes a file so that a crash or a full disk at any step leaves the old or the new one whole.</summary>
    public static void Replace(this IFiles files, string path, string text)
    {
        var temporary = path + ".tmp";
        files.WriteText(temporary, text);
        files.Move(temporary, path);
    }
}
