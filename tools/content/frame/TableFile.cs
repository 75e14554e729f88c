namespace Qingya.Tool;

/// <summary>The generated text of one table.</summary>
/// <param name="Folder">Where in the content folder it lies: the game's tables, unless it serves the pictures.</param>
public sealed record TableFile(string Name, string Text, string Folder = "GenerateDatas/json")
{
    private string FullPath => Path.Combine(ContentFolder.Root, Folder, Name);

    public bool IsStale => !File.Exists(FullPath) || File.ReadAllText(FullPath).ReplaceLineEndings("\n") != Text;

    public void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FullPath)!);
        File.WriteAllText(FullPath, Text);
    }
}
