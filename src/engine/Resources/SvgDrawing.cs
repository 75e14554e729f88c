using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// Records the game's own drawings, which keep to a few shapes, gradients, clips and uses, straight onto a picture,
/// with the very calls that the full parser makes for them, so that they paint the same pixels.
/// </summary>
/// <remarks>
/// The full parser reads each drawing into a document, styles every element and reads its path data three times over:
/// a creature takes it about 7 ms, which a screen of creatures never drawn before waits for. This takes a tenth of that.
/// A drawing with anything else (text beyond Chinese characters, styles, other units) is left to the full parser whole.
/// </remarks>
internal static class SvgDrawing
{
    private const float MiterLimit = 4;
    private const string SvgSpace = "http://www.w3.org/2000/svg";
    private const string LinkSpace = "http://www.w3.org/1999/xlink";

    // Uses within uses; a drawing that uses itself would otherwise never end.
    private const int DeepestUse = 16;

    private static readonly HashSet<string> ignored =
        ["id", "xmlns", "xmlns:xlink", "data-part", "data-pivot", "data-from", "data-until", "data-emblem", "data-fire",
         "data-aim", "data-face", "data-hover", "data-trail", "data-glow", "data-spin"];

    private static readonly HashSet<string> inherited =
        ["fill", "fill-opacity", "fill-rule", "stroke", "stroke-width", "stroke-opacity", "stroke-linejoin",
         "stroke-linecap", "stroke-dasharray", "font-family", "font-size", "font-weight", "text-anchor"];

    // The faces that text asks for, by family and weight; null where the system has no such face.
    private static readonly ConcurrentDictionary<(string Family, int Weight), SKTypeface?> faces = new();

    private static readonly Dictionary<string, string[]> allowed = new()
    {
        ["svg"] = ["width", "height", "viewBox"],
        ["g"] = ["transform", "opacity", "clip-path"],
        ["defs"] = [],
        ["use"] = ["href", "xlink:href", "x", "y", "transform", "opacity", "clip-path"],
        ["path"] = ["d", "transform", "opacity", "clip-path"],
        ["circle"] = ["cx", "cy", "r", "transform", "opacity", "clip-path"],
        ["ellipse"] = ["cx", "cy", "rx", "ry", "transform", "opacity", "clip-path"],
        ["rect"] = ["x", "y", "width", "height", "rx", "ry", "transform", "opacity", "clip-path"],
        ["linearGradient"] = ["x1", "y1", "x2", "y2", "gradientUnits"],
        ["radialGradient"] = ["cx", "cy", "r", "gradientUnits"],
        ["stop"] = ["offset", "stop-color", "stop-opacity"],
        ["clipPath"] = [],
        ["pattern"] = ["width", "height", "patternUnits"],
        ["text"] = ["x", "y", "transform"],
    };

    /// <summary>
    /// The size that a drawing states on its root, as both readers record it, read without the rest of the drawing; none
    /// where the root states it otherwise than in plain numbers, or is not a drawing's.
    /// </summary>
    public static SKSize? DeclaredSize(TextReader source)
    {
        try
        {
            using var reader = XmlReader.Create(source, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                return null;
            }

            var box = reader.GetAttribute("viewBox") is { } view ? Numbers(view) : null;
            if (box is not null && box.Length != 4)
            {
                return null;
            }

            var width = reader.GetAttribute("width") is { } across ? Number(across) : box?[2];
            var height = reader.GetAttribute("height") is { } down ? Number(down) : box?[3];
            return width is > 0 && height is > 0 ? new SKSize(width.Value, height.Value) : null;
        }
        catch (Exception error) when (error is NotSupportedException or XmlException or IOException)
        {
            return null;
        }
    }

    /// <summary>The picture, its cull rectangle the size that the drawing states; null if it needs the full parser.</summary>
    public static SKPicture? TryRecord(string svg)
    {
        return Record(ids => Read(svg, ids));
    }

    /// <summary>The same from a drawing already read into elements, as a figure's stage is.</summary>
    public static SKPicture? TryRecord(XElement svg) => Record(ids => Read(svg, ids));

    /// <summary>
    /// Reads a drawing as its text streams in, filling in each value as it is read, and leaving out, with all inside
    /// it, each element below the root that <paramref name="keeps"/> refuses when shown the reader on its start. Null if
    /// the drawing needs the full parser.
    /// </summary>
    /// <remarks>
    /// A figure so reads one stage of its drawing straight from the file. Filled in whole as text and read into elements
    /// first, a creature's drawing made some 300 KB of short-lived objects, and the map's first opening, which makes a
    /// score of creatures side by side on memory the process has just handed back, waited on the pages of them all.
    /// </remarks>
    public static Document? TryRead(Stream svg, Func<string, string> fill, Func<XmlReader, bool> keeps)
    {
        try
        {
            var ids = new Dictionary<string, Element>();
            using var reader = XmlReader.Create(svg, Settings);
            var root = Read(reader, ids, fill, keeps);
            return root.Name == "svg" ? new Document(root, ids) : null;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return null;
        }
    }

    // What tells that a drawing steps beyond this reader, rather than that the program is wrong.
    private static bool IsRefusal(Exception error) =>
        error is NotSupportedException or FormatException or XmlException or KeyNotFoundException or OverflowException;

    private static XmlReaderSettings Settings => new() { DtdProcessing = DtdProcessing.Prohibit };

    private static SKPicture? Record(Func<Dictionary<string, Element>, Element> read)
    {
        try
        {
            var ids = new Dictionary<string, Element>();
            var root = read(ids);
            return root.Name == "svg" ? new Recording(ids).Record(root) : null;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return null;
        }
    }

    private static Element Read(XElement source, Dictionary<string, Element> ids)
    {
        var element = Open(source.Name.NamespaceName == SvgSpace ? source.Name.LocalName : source.Name.ToString());
        foreach (var attribute in source.Attributes())
        {
            if (!attribute.IsNamespaceDeclaration)
            {
                var name = attribute.Name.Namespace == XNamespace.None ? attribute.Name.LocalName
                    : attribute.Name.NamespaceName == LinkSpace ? "xlink:" + attribute.Name.LocalName
                    : attribute.Name.ToString();
                Attribute(element, name, attribute.Value, ids);
            }
        }

        foreach (var node in source.Nodes())
        {
            switch (node)
            {
                case XElement child:
                    element.Children.Add(Read(child, ids));
                    break;
                case XText text when !string.IsNullOrWhiteSpace(text.Value):
                    Write(element, text.Value);
                    break;
            }
        }

        return element;
    }

    // Only a text element holds characters, and only in one run, without elements of its own.
    private static void Write(Element? element, string text)
    {
        if (element is not { Name: "text", Text: null, Children.Count: 0 })
        {
            throw new NotSupportedException("text");
        }

        element.Text = text;
    }

    private static Element Open(string name) =>
        allowed.ContainsKey(name) ? new Element(name) : throw new NotSupportedException(name);

    private static void Attribute(Element element, string name, string value, Dictionary<string, Element> ids)
    {
        if (name == "id")
        {
            ids[value] = element;
        }

        if (ignored.Contains(name))
        {
            // Kept aside for whoever reads the drawing's parts, as a figure its parts' roles and pivots.
            if (name.StartsWith("data-", StringComparison.Ordinal))
            {
                (element.Data ??= [])[name] = value;
            }

            return;
        }

        if (!inherited.Contains(name) && !allowed[element.Name].Contains(name))
        {
            throw new NotSupportedException(name);
        }

        element.Attributes[name] = value;
    }

    private static Element Read(string svg, Dictionary<string, Element> ids)
    {
        using var reader = XmlReader.Create(new StringReader(svg), Settings);
        return Read(reader, ids, fill: null, keeps: null);
    }

    private static Element Read(
        XmlReader reader, Dictionary<string, Element> ids, Func<string, string>? fill, Func<XmlReader, bool>? keeps)
    {
        Stack<Element> open = [];
        Element? root = null;
        for (var more = reader.Read(); more; more = reader.Read())
        {
            // Left out before its attributes are looked at, as if it had never been written.
            while (root is not null && reader.NodeType == XmlNodeType.Element && keeps?.Invoke(reader) == false)
            {
                reader.Skip();
            }

            if (reader.EOF)
            {
                break;
            }

            if (reader.NodeType == XmlNodeType.Element)
            {
                var element = Open(reader.Name);
                for (var attribute = reader.MoveToFirstAttribute(); attribute; attribute = reader.MoveToNextAttribute())
                {
                    Attribute(element, reader.Name, fill?.Invoke(reader.Value) ?? reader.Value, ids);
                }

                reader.MoveToElement();
                if (open.TryPeek(out var parent))
                {
                    parent.Children.Add(element);
                }

                root ??= element;
                if (!reader.IsEmptyElement)
                {
                    open.Push(element);
                }
            }
            else if (reader.NodeType == XmlNodeType.EndElement)
            {
                open.Pop();
            }
            else if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
            {
                Write(open.TryPeek(out var parent) ? parent : null, fill?.Invoke(reader.Value) ?? reader.Value);
            }
        }

        return root ?? throw new FormatException("No element.");
    }

    /// <summary>A drawing read by <see cref="TryRead"/>, whose root's children are recorded all or some.</summary>
    internal sealed class Document
    {
        private readonly Element root;
        private readonly Dictionary<string, Element> ids;

        internal Document(Element root, Dictionary<string, Element> ids) => (this.root, this.ids) = (root, ids);

        /// <summary>The names of the root's children, in order.</summary>
        public IReadOnlyList<string> Children => [.. root.Children.Select(child => child.Name)];

        /// <summary>A data attribute that a child of the root states.</summary>
        public string? DataOf(int child, string attribute) => root.Children[child].Data?.GetValueOrDefault(attribute);

        /// <summary>
        /// Records the root with some of its children, in the order given, and some of its own attributes replaced,
        /// as if the others had never been written; null if that needs the full parser.
        /// </summary>
        public SKPicture? Record(IReadOnlyList<int> children, IReadOnlyDictionary<string, string> replaced)
        {
            var alone = new Element(root.Name) { Data = root.Data };
            foreach (var (name, value) in root.Attributes.Concat(replaced))
            {
                alone.Attributes[name] = value;
            }

            alone.Children.AddRange(children.Select(child => root.Children[child]));

            // What the others hold cannot be referred to.
            HashSet<Element> within = [alone, root];
            Stack<Element> left = new(alone.Children);
            while (left.TryPop(out var element))
            {
                within.Add(element);
                element.Children.ForEach(left.Push);
            }

            var seen = ids.Where(id => within.Contains(id.Value)).ToDictionary();
            try
            {
                return new Recording(seen).Record(alone);
            }
            catch (Exception error) when (IsRefusal(error))
            {
                return null;
            }
        }
    }

    internal sealed class Element(string name)
    {
        public string Name { get; } = name;

        public Dictionary<string, string> Attributes { get; } = [];

        public List<Element> Children { get; } = [];

        /// <summary>The characters of a text element.</summary>
        public string? Text { get; set; }

        /// <summary>The data attributes that it states, which draw nothing.</summary>
        public Dictionary<string, string>? Data { get; set; }

        public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

        public float Number(string attribute, float otherwise = 0) =>
            this[attribute] is { } text ? SvgDrawing.Number(text) : otherwise;
    }

    /// <summary>What an element takes from those around it.</summary>
    private sealed record Style(
        string Fill = "#000",
        float FillOpacity = 1,
        SKPathFillType FillRule = SKPathFillType.Winding,
        string Stroke = "none",
        float StrokeWidth = 1,
        float StrokeOpacity = 1,
        SKStrokeJoin Join = SKStrokeJoin.Miter,
        SKStrokeCap Cap = SKStrokeCap.Butt,
        float[]? Dashes = null,
        string? FontFamily = null,
        float FontSize = 0,
        int FontWeight = (int)SKFontStyleWeight.Normal,
        string Anchor = "start")
    {
        public Style Under(Element element)
        {
            if (element.Attributes.Count == 0)
            {
                return this;
            }

            var style = this;
            foreach (var (name, value) in element.Attributes)
            {
                style = name switch
                {
                    "fill" => style with { Fill = value.Trim() },
                    "fill-opacity" => style with { FillOpacity = Number(value) },
                    "fill-rule" => style with
                    {
                        FillRule = value switch
                        {
                            "evenodd" => SKPathFillType.EvenOdd,
                            "nonzero" => SKPathFillType.Winding,
                            _ => throw new NotSupportedException(value),
                        },
                    },
                    "stroke" => style with { Stroke = value.Trim() },
                    "stroke-width" => style with { StrokeWidth = Number(value) },
                    "stroke-opacity" => style with { StrokeOpacity = Number(value) },
                    "stroke-linejoin" => style with
                    {
                        Join = value switch
                        {
                            "round" => SKStrokeJoin.Round,
                            "bevel" => SKStrokeJoin.Bevel,
                            "miter" => SKStrokeJoin.Miter,
                            _ => throw new NotSupportedException(value),
                        },
                    },
                    "stroke-linecap" => style with
                    {
                        Cap = value switch
                        {
                            "round" => SKStrokeCap.Round,
                            "square" => SKStrokeCap.Square,
                            "butt" => SKStrokeCap.Butt,
                            _ => throw new NotSupportedException(value),
                        },
                    },
                    "stroke-dasharray" => style with { Dashes = value == "none" ? null : Numbers(value) },
                    "font-family" => style with { FontFamily = value },
                    "font-size" => style with { FontSize = Number(value) },
                    "font-weight" => style with
                    {
                        FontWeight = value.Trim() switch
                        {
                            "normal" => (int)SKFontStyleWeight.Normal,
                            "bold" => (int)SKFontStyleWeight.Bold,
                            var weight when int.TryParse(weight, CultureInfo.InvariantCulture, out var number) &&
                                            number is >= 100 and <= 900 && number % 100 == 0 => number,
                            _ => throw new NotSupportedException(value),
                        },
                    },
                    "text-anchor" => style with
                    {
                        Anchor = value.Trim() is "start" or "middle" or "end" ? value.Trim()
                            : throw new NotSupportedException(value),
                    },
                    _ => style,
                };
            }

            return style;
        }
    }

    private sealed class Recording(Dictionary<string, Element> ids)
    {
        private readonly Dictionary<Element, SKPicture> tiles = [];
        private int uses;
        private SKCanvas canvas = null!;
        private Style drawing = new();

        public SKPicture Record(Element root)
        {
            var box = root["viewBox"] is { } view ? Numbers(view) : null;
            if (box is not null && box.Length != 4)
            {
                throw new FormatException("viewBox");
            }

            var width = root.Number("width", box?[2] ?? throw new NotSupportedException("size"));
            var height = root.Number("height", box?[3] ?? throw new NotSupportedException("size"));
            using var recorder = new SKPictureRecorder();
            canvas = recorder.BeginRecording(SKRect.Create(width, height));
            if (box is [var left, var top, var boxWidth, var boxHeight])
            {
                var scale = width / boxWidth;
                if (MathF.Abs((height / boxHeight) - scale) > 1e-6f * scale)
                {
                    // Kept to the full parser, which aligns a drawing of another shape within its box.
                    throw new NotSupportedException("aspect");
                }

                var matrix = SKMatrix.CreateScaleTranslation(scale, scale, -left * scale, -top * scale);
                if (!matrix.IsIdentity)
                {
                    canvas.Save();
                    canvas.SetMatrix(matrix);
                }
            }

            drawing = new Style().Under(root);
            foreach (var child in root.Children)
            {
                Draw(child, drawing);
            }

            foreach (var tile in tiles.Values)
            {
                tile.Dispose();
            }

            return recorder.EndRecording();
        }

        private void Draw(Element element, Style around)
        {
            if (element.Name is "defs" or "linearGradient" or "radialGradient" or "clipPath" or "stop" or "pattern")
            {
                return;
            }

            var style = around.Under(element);
            var transform = element["transform"] is { } text ? Transform(text) : (SKMatrix?)null;
            var opacity = element.Number("opacity", 1);
            var clip = element["clip-path"] is { } reference ? Clip(reference) : null;
            if (element.Name == "use")
            {
                var (x, y) = (element.Number("x"), element.Number("y"));
                if (x != 0 || y != 0)
                {
                    transform = (transform ?? SKMatrix.Identity).PreConcat(SKMatrix.CreateTranslation(x, y));
                }
            }

            var saves = transform is not null || opacity < 1 || clip is not null;
            var count = canvas.SaveCount;
            if (saves)
            {
                canvas.Save();
            }

            if (transform is { } matrix)
            {
                canvas.Concat(in matrix);
            }

            if (clip is not null)
            {
                canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
                clip.Dispose();
            }

            if (opacity < 1)
            {
                using var fade = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.StrokeAndFill,
                    Color = SKColors.White.WithAlpha(Alpha(opacity)),
                };
                canvas.SaveLayer(Reach(element, style), fade);
            }

            switch (element.Name)
            {
                case "g":
                    element.Children.ForEach(child => Draw(child, style));
                    break;
                case "use":
                    Within(() => Draw(Referenced(element), style));
                    break;
                case "text":
                    Write(element, style);
                    break;
                default:
                    {
                        var (path, bounds) = Shape(element, style);
                        using (path)
                        {
                            Paint(path, bounds, style, element.Name == "rect");
                        }

                        break;
                    }

            }

            canvas.RestoreToCount(count);
        }

        private Element Referenced(Element use)
        {
            var reference = use["href"] ?? use["xlink:href"] ?? throw new NotSupportedException("use");
            return reference.StartsWith('#') ? ids[reference[1..]] : throw new NotSupportedException(reference);
        }

        private void Within(Action draw)
        {
            if (++uses > DeepestUse)
            {
                throw new NotSupportedException("use");
            }

            draw();
            uses--;
        }

        private T Within<T>(Func<T> measure)
        {
            var result = default(T)!;
            Within(() =>
            {
                result = measure();
            });
            return result;
        }

        // A rectangle is filled as one, whose smoothed edges differ from those of the same outline filled as a path; a
        // square-cornered one is stroked as a path, as the full parser strokes it, since Skia frames a rectangle with
        // mitred corners by a way of its own.
        private void Paint(SKPath path, SKRect bounds, Style style, bool isRect)
        {
            void Draw(SKPaint paint)
            {
                if (isRect && path.IsRect && paint.Style == SKPaintStyle.Fill)
                {
                    canvas.DrawRect(bounds, paint);
                }
                else if (isRect && path.IsRoundRect)
                {
                    canvas.DrawRoundRect(path.GetRoundRect(), paint);
                }
                else
                {
                    canvas.DrawPath(path, paint);
                }
            }

            if (style.Fill != "none")
            {
                using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
                Colour(fill, style.Fill, style.FillOpacity, bounds);
                Draw(fill);
            }

            if (style.Stroke != "none" && style.StrokeWidth > 0)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = style.StrokeWidth,
                    StrokeJoin = style.Join,
                    StrokeCap = style.Cap,
                    StrokeMiter = MiterLimit,
                };
                Colour(stroke, style.Stroke, style.StrokeOpacity, bounds);
                using var dashes = style.Dashes is { Length: > 0 } intervals
                    ? SKPathEffect.CreateDash(intervals.Length % 2 == 0 ? intervals : [.. intervals, .. intervals], 0)
                    : null;
                stroke.PathEffect = dashes;
                Draw(stroke);
            }
        }

        // Chinese characters, each an em wide in the face that the family names first, drawn in one run from where the
        // anchor puts it, as the full parser draws them: characters of other widths it places by its own shaping.
        private void Write(Element text, Style style)
        {
            var characters = text.Text ?? "";
            if (text.Children.Count > 0 || !characters.All(IsChinese) || !(style.FontSize > 0))
            {
                throw new NotSupportedException("text");
            }

            if (characters.Length == 0)
            {
                return;
            }

            using var font = new SKFont(Face(style), style.FontSize)
            {
                Edging = SKFontEdging.SubpixelAntialias,
                Subpixel = true,
            };
            if (!font.ContainsGlyphs(characters))
            {
                throw new NotSupportedException("glyph");
            }

            var width = font.MeasureText(characters);
            var x = text.Number("x") - (style.Anchor switch { "middle" => width / 2, "end" => width, _ => 0 });
            var y = text.Number("y");
            if (style.Fill != "none")
            {
                using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
                Colour(fill, style.Fill, style.FillOpacity, bounds: null);
                canvas.DrawText(characters, x, y, SKTextAlign.Left, font, fill);
            }

            if (style.Stroke != "none" && style.StrokeWidth > 0)
            {
                if (style.Dashes is not null)
                {
                    throw new NotSupportedException("dashed text");
                }

                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = style.StrokeWidth,
                    StrokeJoin = style.Join,
                    StrokeCap = style.Cap,
                    StrokeMiter = MiterLimit,
                };
                Colour(stroke, style.Stroke, style.StrokeOpacity, bounds: null);
                canvas.DrawText(characters, x, y, SKTextAlign.Left, font, stroke);
            }
        }

        private void Colour(SKPaint paint, string value, float opacity, SKRect? bounds)
        {
            if (value.StartsWith("url(#", StringComparison.Ordinal) && value.EndsWith(')'))
            {
                var server = ids[value[5..^1]];
                if (opacity != 1 || (bounds is null && server.Name == "pattern"))
                {
                    throw new NotSupportedException("faded gradient");
                }

                paint.Color = SKColors.Black;
                paint.Shader = server.Name == "pattern" ? Pattern(server) : Gradient(server, bounds);
                return;
            }

            var colour = Parse(value);
            paint.Color = colour.WithAlpha(Alpha(opacity * (colour.Alpha / 255f)));
        }

        // A tile of the pattern's own drawing, repeated from the origin of the shape's space; its content takes what
        // it inherits from around the pattern, not from the shape.
        private SKShader Pattern(Element pattern)
        {
            if (pattern["patternUnits"] != "userSpaceOnUse")
            {
                throw new NotSupportedException("pattern units");
            }

            var tile = SKRect.Create(pattern.Number("width"), pattern.Number("height"));
            if (!tiles.TryGetValue(pattern, out var picture))
            {
                var outer = canvas;
                using var recorder = new SKPictureRecorder();
                canvas = recorder.BeginRecording(tile);
                canvas.Save();
                canvas.ClipRect(tile, SKClipOperation.Intersect, antialias: false);
                var style = drawing.Under(pattern);
                pattern.Children.ForEach(child => Draw(child, style));
                canvas.Restore();
                tiles[pattern] = picture = recorder.EndRecording();
                canvas = outer;
            }

            return SKShader.CreatePicture(picture, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.Identity, tile);
        }

        // Text has no box of its own here, so only a gradient in user space can fill it.
        private static SKShader Gradient(Element gradient, SKRect? shape)
        {
            if (gradient.Name is not ("linearGradient" or "radialGradient") || gradient.Children.Count < 2)
            {
                throw new NotSupportedException("gradient");
            }

            var onShape = gradient["gradientUnits"] switch
            {
                null or "objectBoundingBox" => true,
                "userSpaceOnUse" => false,
                var units => throw new NotSupportedException(units),
            };
            var bounds = shape ?? SKRect.Empty;
            if (onShape && (bounds.Width <= 0 || bounds.Height <= 0))
            {
                throw new NotSupportedException("flat box");
            }

            var colours = new SKColorF[gradient.Children.Count];
            var offsets = new float[gradient.Children.Count];
            var last = 0f;
            foreach (var (i, stop) in gradient.Children.Index())
            {
                if (stop.Name != "stop")
                {
                    throw new NotSupportedException(stop.Name);
                }

                last = offsets[i] = Math.Clamp(Offset(stop["offset"] ?? "0"), last, 1);
                var colour = Parse(stop["stop-color"] ?? "#000");
                colour = colour.WithAlpha(StopAlpha(stop.Number("stop-opacity", 1) * (colour.Alpha / 255f)));
                colours[i] = new SKColorF(
                    colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f, colour.Alpha / 255f);
            }

            var local = onShape
                ? SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top)
                : SKMatrix.Identity;
            using var srgb = SKColorSpace.CreateSrgb();
            if (gradient.Name == "linearGradient")
            {
                var start = new SKPoint(Coordinate(gradient, "x1", 0, onShape), Coordinate(gradient, "y1", 0, onShape));
                var end = new SKPoint(Coordinate(gradient, "x2", 1, onShape), Coordinate(gradient, "y2", 0, onShape));
                return SKShader.CreateLinearGradient(start, end, colours, srgb, offsets, SKShaderTileMode.Clamp, local);
            }

            var centre = new SKPoint(Coordinate(gradient, "cx", 0.5f, onShape), Coordinate(gradient, "cy", 0.5f, onShape));
            return SKShader.CreateRadialGradient(
                centre, Coordinate(gradient, "r", 0.5f, onShape), colours, srgb, offsets, SKShaderTileMode.Clamp, local);
        }

        // In user space a missing coordinate would be a share of the viewport, which no drawing of ours leaves out.
        private static float Coordinate(Element gradient, string name, float fraction, bool onShape) =>
            gradient[name] is { } text ? Offset(text)
            : onShape ? fraction
            : throw new NotSupportedException(name);

        private SKPath? Clip(string reference)
        {
            if (!reference.StartsWith("url(#", StringComparison.Ordinal) || !reference.EndsWith(')'))
            {
                throw new NotSupportedException(reference);
            }

            var clip = ids[reference[5..^1]];
            if (clip.Name != "clipPath" || clip.Children is not [var shape] || shape.Name is "g" or "use" ||
                shape["clip-path"] is not null || shape["opacity"] is not null)
            {
                throw new NotSupportedException("clip");
            }

            var (path, _) = Shape(shape, new Style().Under(shape));
            if (shape["transform"] is { } text)
            {
                path.Transform(Transform(text));
            }

            return path;
        }

        // What an element may paint, for the layer that fades it.
        private SKRect Reach(Element element, Style style)
        {
            switch (element.Name)
            {
                case "g":
                    {
                        var reach = SKRect.Empty;
                        foreach (var child in element.Children)
                        {
                            if (child.Name is "defs" or "linearGradient" or "radialGradient" or "clipPath" or "pattern")
                            {
                                continue;
                            }

                            var box = Placed(child, style);
                            reach = reach.IsEmpty ? box : SKRect.Union(reach, box);
                        }

                        return reach;
                    }

                case "use":
                    return Within(() => Placed(Referenced(element), style));
                case "text":
                    // The full parser fits a faded layer to the glyphs' own outlines.
                    throw new NotSupportedException("faded text");
                default:
                    {
                        var (path, box) = Shape(element, style);
                        path.Dispose();
                        var outline = style.Stroke != "none" && style.StrokeWidth > 0 ? style.StrokeWidth / 2 : 0;
                        return SKRect.Inflate(box, outline, outline);
                    }
            }
        }

        private SKRect Placed(Element element, Style around)
        {
            var style = around.Under(element);
            var box = Reach(element, style);
            var transform = element["transform"] is { } text ? Transform(text) : SKMatrix.Identity;
            if (element.Name == "use")
            {
                transform = transform.PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")));
            }

            return transform.MapRect(box);
        }

        // The outline of a shape, and the box that its gradients and fading layer are fitted to.
        private static (SKPath Path, SKRect Box) Shape(Element element, Style style)
        {
            using var path = new SKPathBuilder { FillType = style.FillRule };
            SKRect box;
            switch (element.Name)
            {
                case "path":
                    box = SvgPathData.Add(path, element["d"] ?? "");
                    break;
                case "circle":
                    {
                        var (cx, cy, r) = (element.Number("cx"), element.Number("cy"), element.Number("r"));
                        path.AddCircle(cx, cy, r);
                        box = new SKRect(cx - r, cy - r, cx + r, cy + r);
                        break;
                    }

                case "ellipse":
                    {
                        var (cx, cy, rx, ry) = (element.Number("cx"), element.Number("cy"), element.Number("rx"),
                            element.Number("ry"));
                        box = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
                        path.AddOval(box);
                        break;
                    }

                case "rect":
                    {
                        var rect = box = SKRect.Create(
                            element.Number("x"), element.Number("y"), element.Number("width"), element.Number("height"));
                        var rx = element["rx"] is { } x ? Number(x) : element["ry"] is { } y ? Number(y) : 0;
                        var ry = element["ry"] is { } y2 ? Number(y2) : rx;
                        if (rx > 0 || ry > 0)
                        {
                            path.AddRoundRect(
                                rect, Math.Min(rx, rect.Width / 2), Math.Min(ry, rect.Height / 2));
                        }
                        else
                        {
                            path.AddRect(rect);
                        }

                        break;
                    }

                default:
                    throw new NotSupportedException(element.Name);
            }

            return (path.Detach(), box);
        }
    }

    // The unified ideographs and the ideographic space, whose advance is the em.
    private static bool IsChinese(char character) => character is (>= '\u4e00' and <= '\u9fff') or '\u3000';

    // The first family named, at the weight asked for, upright: where the system lacks it, or stands in another face or
    // weight for it, the full parser's own choice of face is left to it.
    private static SKTypeface Face(Style style)
    {
        var family = style.FontFamily?.Split(',')[0].Trim().Trim('"', '\'').Trim() ?? "";
        var face = family.Length == 0 ? null : faces.GetOrAdd((family, style.FontWeight), static key =>
        {
            // Kept for the life of the game, as the faces of its own text are.
            var matched = SKFontManager.Default.MatchFamily(
                key.Family, new SKFontStyle(key.Weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright));
            return matched is not null && string.Equals(matched.FamilyName, key.Family, StringComparison.OrdinalIgnoreCase)
                && matched.FontWeight == key.Weight && matched.FontSlant == SKFontStyleSlant.Upright
                    ? FontFiles.Reopen(matched)
                    : null;
        });
        return face ?? throw new NotSupportedException("font");
    }

    private static byte Alpha(float opacity) => (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255);

    private static byte StopAlpha(float opacity) =>
        (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255, MidpointRounding.AwayFromZero);

    private static SKColor Parse(string colour)
    {
        if (colour.StartsWith('#'))
        {
            var hex = colour[1..];
            if (hex.Length == 3)
            {
                hex = string.Concat(hex.Select(digit => $"{digit}{digit}"));
            }

            if (hex.Length == 6 && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            {
                return new SKColor(0xff000000 | rgb);
            }
        }

        throw new NotSupportedException(colour);
    }

    private static float Offset(string text) =>
        text.EndsWith('%') ? Number(text[..^1]) / 100 : Number(text);

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new NotSupportedException(text);

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(Number)];

    private static SKMatrix Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        var rest = text.AsSpan().Trim();
        while (!rest.IsEmpty)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            if (open <= 0 || close < open)
            {
                throw new NotSupportedException(text);
            }

            var name = rest[..open].Trim().ToString();
            var values = Numbers(rest[(open + 1)..close].ToString());
            var step = (name, values) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var s]) => SKMatrix.CreateScale(s, s),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var a]) => SKMatrix.CreateRotationDegrees(a),
                ("rotate", [var a, var x, var y]) => SKMatrix.CreateRotationDegrees(a, x, y),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new NotSupportedException(text),
            };
            matrix = matrix.PreConcat(step);
            rest = rest[(close + 1)..].TrimStart().TrimStart(',').TrimStart();
        }

        return matrix;
    }
}
