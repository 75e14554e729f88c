namespace Qingya.Engine;

/// <summary>
/// Loads the current game's content by resource path. What is missing is logged once and yields none.
/// </summary>
public static class Resources
{
    public static ContentStore Store => Runtime.Current.Host.Content;

    public static Sprite? LoadSprite(string path) => Reported(Store.FindSprite(path), path);

    public static string? LoadText(string path) => Reported(Store.ReadText(path), path);

    public static AudioClip? LoadAudio(string path)
    {
        var (store, file) = (Store, path + ".wav");
        return store.Has(file) ? new AudioClip(path, () => store.ReadBytes(file)) : Reported<AudioClip>(null, path);
    }

    /// <summary>Passes a looked-up resource through, logging its path when there was none.</summary>
    public static T? Reported<T>(T? resource, string path)
        where T : class
    {
        if (resource is null)
        {
            Runtime.Current.Journal.MissingResource(path);
        }

        return resource;
    }
}
