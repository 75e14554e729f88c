/*
 * Maps each step onto one file operation and lets its exceptions reach the caller, as
 * FilesExtensions.Replace needs for its clean-up.
 */
using System.Text;

namespace Qingya.Game;

/// <summary>A data folder on the real disk.</summary>
public sealed class DiskFiles(string folder) : IFiles
{
    /// <summary>
    /// Creates a missing folder. The trailing separator goes because PathOf adds its own.
    /// </summary>
    public string Folder { get; } = Directory.CreateDirectory(folder).FullName.TrimEnd(Path.DirectorySeparatorChar);

    public bool Exists(string path) => File.Exists(path);

    public string ReadText(string path) => File.ReadAllText(path);

    public void WriteText(string path, string text)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(Encoding.UTF8.GetBytes(text));
        // Replace renames the file next, so its content must be on the disk first.
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public void Delete(string path) => File.Delete(path);
}
