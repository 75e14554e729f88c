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

    private readonly Func<string> readSvg;

    /// <summary>Reads the root tag only, which is all that a game without a screen needs.</summary>
    public FigureSource(Func<string> readSvg)
    {
        this.readSvg = readSvg;
        using var root = XmlReader.Create(new StringReader(readSvg()));
        root.MoveToContent();
        var box = Numbers(root["viewBox"]);
        var face = Numbers(root["data-face"]);
        Box = SKRect.Create(box[0], box[1], box[2], box[3]);
        Face = SKRect.Create(face[0], face[1], face[2], face[2]);
        Fire = Point(root["data-fire"]);
        Aim = Point(root["data-aim"]);
        Hover = Numbers(root["data-hover"]).FirstOrDefault();
    }

    public SKRect Box { get; }

    public SKRect Face { get; }

    public SKPoint Fire { get; }

    public SKPoint Aim { get; }

    public float Hover { get; }

    /// <summary>Each moving part of a stage as a picture of its own, back to front.</summary>
    public IEnumerable<(PartRole Role, SKPoint Pivot, SKPicture Picture)> Layers(int stage)
    {
        var root = Root(stage);
        var definitions = root.Elements(root.Name.Namespace + "defs");
        foreach (var group in root.Elements(root.Name.Namespace + "g"))
        {
            var pivot = (string?)group.Attribute("data-pivot") is { } text ? Point(text) : SKPoint.Empty;
            var alone = new XElement(root.Name, root.Attributes(), definitions, group);
            yield return (RoleOf(group), pivot, Record(alone));
        }
    }

    /// <summary>A stage as one picture, less the parts of some roles.</summary>
    public SKPicture Whole(int stage, params PartRole[] without)
    {
        var root = Root(stage);
        root.Elements(root.Name.Namespace + "g").Where(group => without.Contains(RoleOf(group))).Remove();
        return Record(root);
    }

    private XElement Root(int stage)
    {
        var root = XElement.Parse(readSvg());
        root.Descendants()
            .Where(element => stage < (int?)element.Attribute("data-from") ||
                              stage > (int?)element.Attribute("data-until"))
            .Remove();
        root.SetAttributeValue(
            "viewBox",
            FormattableString.Invariant($"{reach.Left} {reach.Top} {reach.Width} {reach.Height}"));
        root.SetAttributeValue("width", reach.Width);
        root.SetAttributeValue("height", reach.Height);
        return root;
    }

    // The result draws in the units of the drawing, with the feet at the origin.
    private static SKPicture Record(XElement svg)
    {
        using var parsed = SvgPicture.Parse(svg);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(reach).DrawPicture(parsed, reach.Location);
        return recorder.EndRecording();
    }

    private static PartRole RoleOf(XElement group) =>
        Enum.Parse<PartRole>((string?)group.Attribute("data-part") ?? "", ignoreCase: true);

    private static SKPoint Point(string? text) =>
        Numbers(text) is [var x, var y] ? new SKPoint(x, y) : throw new InvalidDataException($"No point: '{text}'");

    private static float[] Numbers(string? text) =>
        [.. (text?.Split(' ') ?? []).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
