namespace Qingya.Harness;

/// <summary>A data folder in memory. Saves may be written to it from a thread of their own.</summary>
public sealed class MemoryFiles : IFiles
{
    private readonly Lock gate = new();

    /// <summary>Each file's text by its full path; read it only while no save is being written.</summary>
    public Dictionary<string, string> Contents { get; } = [];

    public string Folder => "data";

    public bool Exists(string path)
    {
        lock (gate)
        {
            return Contents.ContainsKey(path);
        }
    }

    public string ReadText(string path)
    {
        lock (gate)
        {
            return Contents.GetValueOrDefault(path) ?? throw new FileNotFoundException(path);
        }
    }

    public void WriteText(string path, string text)
    {
        lock (gate)
        {
            Contents[path] = text;
        }
    }

    public void Move(string from, string to)
    {
        lock (gate)
        {
            Contents[to] = ReadText(from);
            Contents.Remove(from);
        }
    }

    public void Copy(string from, string to)
    {
        lock (gate)
        {
            if (!Contents.TryAdd(to, ReadText(from)))
            {
                throw new IOException($"{to} exists.");
            }
        }
    }

    public void Delete(string path)
    {
        lock (gate)
        {
            Contents.Remove(path);
        }
    }
}
