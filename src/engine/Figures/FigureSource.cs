using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Reads a figure's SVG: the measures on its root, and the layers of one stage.</summary>
internal sealed class FigureSource
{
    // Nothing is drawn farther from the feet than this. Later stages reach beyond the stated box of the first.
    private static readonly SKRect reach = new(-180, -260, 180, 40);

    // What the drawing of a stage states on its root instead: the reach, with the feet at the origin.
    private static readonly Dictionary<string, string> reachingRoot = new()
    {
        ["viewBox"] = FormattableString.Invariant($"{reach.Left} {reach.Top} {reach.Width} {reach.Height}"),
        ["width"] = reach.Width.ToString(CultureInfo.InvariantCulture),
        ["height"] = reach.Height.ToString(CultureInfo.InvariantCulture),
    };

    private readonly string file;
    private readonly Palette? palette;
    private readonly string? given;
    private readonly string emblem;

    /// <summary>Reads the root tag only, which is all that a game without a screen needs.</summary>
    /// <param name="file">The drawing's file, whose colour slots and emblem are filled in from the palette and emblem.</param>
    public FigureSource(string file, Palette? palette, string? emblem)
    {
        (this.file, this.palette, given) = (file, palette, emblem);
        using var root = XmlReader.Create(File.OpenRead(file), new XmlReaderSettings { CloseInput = true });
        root.MoveToContent();

        // Without an emblem of its own, the drawing shows the one that it states.
        this.emblem = emblem ?? root["data-emblem"] ?? "";
        string? Stated(string attribute) => root[attribute] is { } value ? Fill(value) : null;
        var box = Numbers(Stated("viewBox"));
        var face = Numbers(Stated("data-face"));
        Box = SKRect.Create(box[0], box[1], box[2], box[3]);
        Face = SKRect.Create(face[0], face[1], face[2], face[2]);
        Fire = Point(Stated("data-fire"));
        Aim = Point(Stated("data-aim"));
        Hover = Numbers(Stated("data-hover")).FirstOrDefault();
    }

    public SKRect Box { get; }

    public SKRect Face { get; }

    public SKPoint Fire { get; }

    public SKPoint Aim { get; }

    public float Hover { get; }

    /// <summary>Each moving part of a stage as a picture of its own, back to front.</summary>
    public IEnumerable<(PartRole Role, SKPoint Pivot, SKPicture Picture)> Layers(int stage) =>
        LayersFromFile(stage) ?? LayersInFull(stage);

    /// <summary>A stage as one picture, less the parts of some roles.</summary>
    public SKPicture Whole(int stage, params PartRole[] without) =>
        WholeFromFile(stage, without) ?? WholeInFull(stage, without);

    /// <summary>The layers as the game's reader reads them from the file; null for a drawing that steps beyond it.</summary>
    internal List<(PartRole Role, SKPoint Pivot, SKPicture Picture)>? LayersFromFile(int stage)
    {
        if (Read(stage, without: null) is not { } drawing)
        {
            return null;
        }

        var children = drawing.Children;
        int[] definitions = [.. children.Index().Where(child => child.Item == "defs").Select(child => child.Index)];
        List<(PartRole, SKPoint, SKPicture)> layers = [];
        foreach (var group in children.Index().Where(child => child.Item == "g").Select(child => child.Index))
        {
            if (Record(drawing, [.. definitions, group]) is not { } picture)
            {
                layers.ForEach(layer => layer.Item3.Dispose());
                return null;
            }

            var pivot = drawing.DataOf(group, "data-pivot") is { } text ? Point(text) : SKPoint.Empty;
            layers.Add((RoleOf(drawing.DataOf(group, "data-part")), pivot, picture));
        }

        return layers;
    }

    /// <summary>The whole as the game's reader reads it from the file; null for a drawing that steps beyond it.</summary>
    internal SKPicture? WholeFromFile(int stage, PartRole[] without) =>
        Read(stage, without) is { } drawing ? Record(drawing, [.. Enumerable.Range(0, drawing.Children.Count)]) : null;

    // A stage read straight from the file, its other stages and the groups of the roles left out never read into
    // elements; null for a drawing that steps beyond the game's reader.
    private SvgDrawing.Document? Read(int stage, PartRole[]? without)
    {
        bool Keeps(XmlReader element) =>
            !(element.GetAttribute("data-from") is { } from && stage < XmlConvert.ToInt32(from)) &&
            !(element.GetAttribute("data-until") is { } until && stage > XmlConvert.ToInt32(until)) &&
            !(without is not null && element is { Depth: 1, Name: "g" } &&
              without.Contains(RoleOf(element.GetAttribute("data-part"))));

        using var svg = File.OpenRead(file);
        return SvgDrawing.TryRead(svg, Fill, Keeps);
    }

    private string Fill(string value) => SvgTemplate.FillValue(value, palette, emblem);

    // The result draws in the units of the drawing, with the feet at the origin.
    private static SKPicture? Record(SvgDrawing.Document drawing, int[] children)
    {
        using var parsed = drawing.Record(children, reachingRoot);
        return parsed is null ? null : Reaching(parsed);
    }

    // As above, for a drawing that the game's reader leaves to the full parser: its text filled in whole and read into
    // elements.
    internal IEnumerable<(PartRole Role, SKPoint Pivot, SKPicture Picture)> LayersInFull(int stage)
    {
        var root = Root(stage);
        var definitions = root.Elements(root.Name.Namespace + "defs");
        foreach (var group in root.Elements(root.Name.Namespace + "g"))
        {
            var pivot = (string?)group.Attribute("data-pivot") is { } text ? Point(text) : SKPoint.Empty;
            var alone = new XElement(root.Name, root.Attributes(), definitions, group);
            yield return (RoleOf((string?)group.Attribute("data-part")), pivot, Record(alone));
        }
    }

    internal SKPicture WholeInFull(int stage, PartRole[] without)
    {
        var root = Root(stage);
        root.Elements(root.Name.Namespace + "g")
            .Where(group => without.Contains(RoleOf((string?)group.Attribute("data-part"))))
            .Remove();
        return Record(root);
    }

    private XElement Root(int stage)
    {
        var root = XElement.Parse(SvgTemplate.Fill(File.ReadAllText(file), palette, given));
        root.Descendants()
            .Where(element => stage < (int?)element.Attribute("data-from") ||
                              stage > (int?)element.Attribute("data-until"))
            .Remove();
        foreach (var (name, value) in reachingRoot)
        {
            root.SetAttributeValue(name, value);
        }

        return root;
    }

    private static SKPicture Record(XElement svg)
    {
        using var parsed = SvgPicture.Parse(svg);
        return Reaching(parsed);
    }

    private static SKPicture Reaching(SKPicture parsed)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(reach).DrawPicture(parsed, reach.Location);
        return recorder.EndRecording();
    }

    private static PartRole RoleOf(string? part) => Enum.Parse<PartRole>(part ?? "", ignoreCase: true);

    private static SKPoint Point(string? text) =>
        Numbers(text) is [var x, var y] ? new SKPoint(x, y) : throw new InvalidDataException($"No point: '{text}'");

    private static float[] Numbers(string? text) =>
        [.. (text?.Split(' ') ?? []).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
