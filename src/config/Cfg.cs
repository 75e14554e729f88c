/// <summary>The game's tables, loaded once from the content folder and shared by every game in the process.</summary>
public static class Cfg
{
    // A failed load is not remembered, so the next access starts again from the first file.
    private static readonly Lazy<cfg.Tables> instance =
        new(() => new cfg.Tables(Loader), LazyThreadSafetyMode.PublicationOnly);

    public static cfg.Tables Instance => instance.Value;

    /// <summary>The folder that holds the table files.</summary>
    public static string Folder => Path.Combine(ContentFolder.Root, "GenerateDatas", "json");

    /// <summary>Parses the table file of that name, given without its extension.</summary>
    public static JsonElement Loader(string fileName) =>
        JsonElement.Parse(File.ReadAllText(Path.Combine(Folder, fileName + ".json")));
}
