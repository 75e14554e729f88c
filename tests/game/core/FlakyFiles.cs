namespace Qingya.Tests.Core;

/// <summary>A data folder in memory, in which a chosen operation fails as it would on a full or failing disk.</summary>
internal sealed class FlakyFiles : IFiles
{
    private readonly MemoryFiles files = new();

    public string Folder => files.Folder;

    public Dictionary<string, string> Texts => files.Contents;

    /// <summary>How many operations still succeed before one fails; below 0, none will.</summary>
    public int StepsBeforeFailure { get; set; } = -1;

    public bool Exists(string path) => files.Exists(path);

    public string ReadText(string path) => Step().ReadText(path);

    public void WriteText(string path, string text)
    {
        files.WriteText(path, text[..(text.Length / 2)]);
        Step().WriteText(path, text);
    }

    public void Move(string from, string to) => Step().Move(from, to);

    public void Copy(string from, string to) => Step().Copy(from, to);

    private MemoryFiles Step() => StepsBeforeFailure-- == 0 ? throw new IOException("The disk failed.") : files;
}
