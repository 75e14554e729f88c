using System.Collections.Concurrent;

namespace Qingya.Engine;

/// <summary>The store's figures.</summary>
public sealed partial class ContentStore
{
    /// <summary>The folder of the professions and monsters.</summary>
    public const string ModelFolder = "Prefab/模型/";

    /// <summary>The folder of the pets.</summary>
    public const string PetFolder = "Prefab/宠物/";

    private readonly ConcurrentDictionary<string, Figure> figures = new();

    /// <summary>The one figure of a path, or null. Its layers are not read until it is first drawn.</summary>
    public Figure? FindFigure(string path)
    {
        if (figures.TryGetValue(path, out var known))
        {
            return known;
        }

        if (Resolve(path) is not { IsFigure: true } variant || FigureForm.Parse(variant.Emblem) is not { } form)
        {
            return null;
        }

        var source = new FigureSource(() => ReadSvg(path) ?? throw new FileNotFoundException(path));
        return figures.GetOrAdd(path, new Figure(path, source, form, Rasters));
    }

    private static bool IsFigure(string drawing) =>
        drawing.StartsWith(ModelFolder, StringComparison.Ordinal) ||
        drawing.StartsWith(PetFolder, StringComparison.Ordinal);
}
