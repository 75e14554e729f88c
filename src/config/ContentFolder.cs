namespace Qingya.Config;

/// <summary>Finds the game's <c>content</c> folder: beside the program, or above it in a source checkout.</summary>
public static class ContentFolder
{
    private static readonly Lazy<string> located = new(() => Find(AppContext.BaseDirectory));

    /// <summary>The full path of the folder.</summary>
    public static string Root => located.Value;

    /// <summary>
    /// The nearest content folder in or above the given one. The one beside a packaged program wins over any that a
    /// checkout above it holds, so that a folder handed to a player runs its own content wherever it is put.
    /// </summary>
    public static string Find(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Texture")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content folder in or above {start}");
    }
}
