using SkiaSharp;

namespace Qingya.Tool;

/// <summary>A family of pictures for the gallery. Every class that implements this is found and run.</summary>
public interface IShots
{
    void Take(Gallery gallery);
}

/// <summary>Collects pictures of the game's screens, and what is wrong with their layout.</summary>
/// <param name="folder">Where the pictures go; none draws and checks them without keeping them.</param>
public sealed class Gallery(string? folder, float scale = 1)
{
    /// <summary>Every family of pictures, by its class.</summary>
    public static IEnumerable<Type> Families =>
        typeof(Gallery).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IShots)));

    public List<string> Names { get; } = [];

    public List<string> Faults { get; } = [];

    /// <summary>Sees each screen as it is taken, with its picture, before the game moves on.</summary>
    public Action<TestGame, SKImage, string>? Watcher { get; init; }

    public void Take(Type family) => ((IShots)Activator.CreateInstance(family)!).Take(this);

    /// <summary>Keeps the game's present frame as "ScreenClass" or "ScreenClass-state".</summary>
    public void Save(TestGame game, string name)
    {
        // No button should look hovered just because it was clicked last.
        game.Stage.PointerLeave();
        using var image = game.Screenshot(scale);
        Faults.AddRange(LayoutLint.Check(game.Stage).Select(fault => $"{name}: {fault}"));
        Watcher?.Invoke(game, image, name);
        Save(image, name);
    }

    public void Save(SKImage image, string name)
    {
        Names.Add(name);
        if (folder is not null)
        {
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.AsSpan());
        }
    }
}
