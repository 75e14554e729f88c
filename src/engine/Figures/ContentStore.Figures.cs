using System.Collections.Concurrent;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The store's figures.</summary>
public sealed partial class ContentStore
{
    /// <summary>The folder of the professions and monsters.</summary>
    public const string ModelFolder = "Prefab/模型/";

    /// <summary>The folder of the pets.</summary>
    public const string PetFolder = "Prefab/宠物/";

    /// <summary>The table of what each stage's still of each figure paints, which <c>./tool content</c> writes.</summary>
    public const string StillsTable = "Prefab/stills.json";

    private readonly ConcurrentDictionary<string, Figure> figures = new();
    private Dictionary<string, float[]>? stills;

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

        var source = new FigureSource(variant.File, variant.Palette, variant.Emblem);
        return figures.GetOrAdd(path, new Figure(path, source, form, Rasters, StatedStill(variant.File, form.Stage)));
    }

    /// <summary>The key of a stage of a drawing in the table of stills: the palette changes no painted pixel.</summary>
    public string StillKey(string figurePath) =>
        Resolve(figurePath) is { IsFigure: true } variant && FigureForm.Parse(variant.Emblem) is { } form
            ? StillKey(variant.File, form.Stage)
            : throw new ArgumentException($"No figure: {figurePath}", nameof(figurePath));

    private string StillKey(string file, int stage) =>
        $"{file[root.Length..^".svg".Length].Replace(Path.DirectorySeparatorChar, '/')}:{stage}";

    private SKRect? StatedStill(string file, int stage)
    {
        var table = LazyInitializer.EnsureInitialized(ref stills, () => ReadMap<float[]>(StillsTable));
        return table.GetValueOrDefault(StillKey(file, stage)) is [var left, var top, var width, var height]
            ? SKRect.Create(left, top, width, height)
            : null;
    }

    private static bool IsFigure(string drawing) =>
        drawing.StartsWith(ModelFolder, StringComparison.Ordinal) ||
        drawing.StartsWith(PetFolder, StringComparison.Ordinal);
}
