using System.Globalization;

namespace Qingya.Tool;

/// <summary>
/// The table of what each stage's still of each figure paints, measured on the drawings. With it a screen of figures
/// knows their sizes before it parses any, and asks for all their rasters at once.
/// </summary>
internal static class FigureStills
{
    public static TableFile Table()
    {
        var content = new ContentStore(ContentFolder.Root);
        var figures = content.List(ContentStore.ModelFolder).SelectMany(model => Stages(model, 2))
            .Concat(content.List(ContentStore.PetFolder).SelectMany(pet => Stages(pet, 3)));
        var lines = figures.AsParallel().AsOrdered()
            .Select(path => (Key: content.StillKey(path), Box: content.FindFigure(path)!.MeasureStill()))
            .Select(still => FormattableString.Invariant(
                $"  \"{still.Key}\": [{still.Box.Left}, {still.Box.Top}, {still.Box.Width}, {still.Box.Height}]"))
            .ToList();
        var name = Path.GetFileName(ContentStore.StillsTable);
        return new TableFile(name, $"{{\n{string.Join(",\n", lines)}\n}}\n", Path.GetDirectoryName(ContentStore.StillsTable)!);
    }

    // The first stage is the figure's own path; the later ones are named by their number.
    private static IEnumerable<string> Stages(string figure, int last) =>
        Enumerable.Range(1, last).Select(stage => stage == 1 ? figure : $"{figure}:{stage.ToString(CultureInfo.InvariantCulture)}");
}
