/// <summary>The game's tables, loaded once from the content folder and shared by every game in the process.</summary>
public static class Cfg
{
    private static readonly Lock gate = new();
    private static cfg.Tables? instance;

    /// <summary>
    /// The tables, loaded by the first to ask while the others wait for that load: the window, the start screen and
    /// the embedded server all ask at the start, and each loading its own copy tripled the work on the cores they
    /// share. A failed load is not remembered, so the next access starts again from the first file.
    /// </summary>
    public static cfg.Tables Instance
    {
        get
        {
            if (Volatile.Read(ref instance) is { } loaded)
            {
                return loaded;
            }

            lock (gate)
            {
                return instance ??= new cfg.Tables(ParsedSideBySide());
            }
        }
    }

    /// <summary>The folder that holds the table files.</summary>
    public static string Folder => Path.Combine(ContentFolder.Root, "GenerateDatas", "json");

    /// <summary>Parses the table file of that name, given without its extension.</summary>
    public static JsonElement Loader(string fileName) =>
        JsonElement.Parse(File.ReadAllText(Path.Combine(Folder, fileName + ".json")));

    /// <summary>
    /// A loader whose files are all parsed side by side as soon as it is made, each handed over when the tables ask for
    /// it, in their order: parsed in turn, the 108 files kept the start waiting. A file's fault shows when its table
    /// asks for it, as with the plain loader, and a name with no file of its own goes to the plain loader.
    /// </summary>
    private static Func<string, JsonElement> ParsedSideBySide()
    {
        var parsing = Directory.EnumerateFiles(Folder, "*.json").ToDictionary(
            file => Path.GetFileNameWithoutExtension(file),
            file => Task.Run(() => JsonElement.Parse(File.ReadAllText(file))));
        return name => parsing.TryGetValue(name, out var parsed) ? parsed.GetAwaiter().GetResult() : Loader(name);
    }
}
