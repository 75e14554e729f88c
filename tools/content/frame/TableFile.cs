namespace Qingya.Tool;

/// <summary>The generated text of one table.</summary>
public sealed record TableFile(string Name, string Text)
{
    private string FullPath => Path.Combine(ContentFolder.Root, "GenerateDatas", "json", Name);

    public bool IsStale => !File.Exists(FullPath) || File.ReadAllText(FullPath).ReplaceLineEndings("\n") != Text;

    public void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FullPath)!);
        File.WriteAllText(FullPath, Text);
    }
}
