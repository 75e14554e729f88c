namespace Qingya.Harness;

/// <summary>A data folder in memory.</summary>
public sealed class MemoryFiles : IFiles
{
    /// <summary>Each file's text by its full path.</summary>
    public Dictionary<string, string> Contents { get; } = [];

    public string Folder => "data";

    public bool Exists(string path) => Contents.ContainsKey(path);

    public string ReadText(string path) => Contents.GetValueOrDefault(path) ?? throw new FileNotFoundException(path);

    public void WriteText(string path, string text) => Contents[path] = text;

    public void Move(string from, string to)
    {
        Contents[to] = ReadText(from);
        Contents.Remove(from);
    }

    public void Copy(string from, string to)
    {
        if (!Contents.TryAdd(to, ReadText(from)))
        {
            throw new IOException($"{to} exists.");
        }
    }
}
