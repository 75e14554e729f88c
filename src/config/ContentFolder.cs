namespace Qingya.Config;

/// <summary>Finds the game's <c>content</c> folder: beside the program, or above it in a source checkout.</summary>
public static class ContentFolder
{
    private static readonly Lazy<string> located = new(Locate);

    /// <summary>The full path of the folder.</summary>
    public static string Root => located.Value;

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Texture")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content folder in or above {AppContext.BaseDirectory}");
    }
}
