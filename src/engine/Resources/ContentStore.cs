using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Reads the content folder by resource path. Thread-safe: the games of one process share a store.</summary>
public sealed partial class ContentStore
{
    // The fight keeps some 20 MiB of pictures in use, and each screen a few more: this holds those of many screens,
    // without a game that has seen every screen keeping them all.
    private const long DefaultRasterBudget = 64L * 1024 * 1024;

    private readonly string root;
    private readonly Lazy<Dictionary<string, Palette>> palettes;
    private readonly Lazy<Dictionary<string, string>> aliases;
    private readonly ConcurrentDictionary<string, Sprite> sprites = new();

    /// <param name="root">The content folder.</param>
    /// <param name="rasterBudget">How many bytes of rasterised pictures are kept.</param>
    /// <param name="pictureCache">A folder that keeps finished pictures between games; none draws each anew.</param>
    public ContentStore(string root, long rasterBudget = DefaultRasterBudget, string? pictureCache = null)
    {
        this.root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        palettes = new(() => ReadMap<Palette>("palettes.json"));
        aliases = new(() => List("variants", ".json")
            .SelectMany(file => ReadMap<string>(file + ".json"))
            .ToDictionary());
        Rasters = new RasterCache(rasterBudget);
        Disk = pictureCache is null ? null : new PictureDisk(pictureCache);
    }

    public RasterCache Rasters { get; }

    /// <summary>Where finished pictures are kept between games, if anywhere.</summary>
    public PictureDisk? Disk { get; }

    public IReadOnlyDictionary<string, Palette> Palettes => palettes.Value;

    /// <summary>The paths that have no file of their own, each with the variant that it stands for.</summary>
    public IReadOnlyDictionary<string, string> Aliases => aliases.Value;

    /// <summary>The text of the .txt file at the path, or else of the .json file.</summary>
    public string? ReadText(string path) =>
        (Locate(path + ".txt") ?? Locate(path + ".json")) is { } file ? File.ReadAllText(file) : null;

    public bool Has(string pathWithExtension) => Locate(pathWithExtension) is not null;

    public byte[]? ReadBytes(string pathWithExtension) =>
        Locate(pathWithExtension) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The SVG with its palette and emblem filled in; null for an unknown drawing or palette.</summary>
    public string? ReadSvg(string path) =>
        Resolve(path) is { } variant
            ? SvgTemplate.Fill(File.ReadAllText(variant.File), variant.Palette, variant.Emblem)
            : null;

    public bool HasSvg(string path) => Resolve(path) is not null;

    /// <summary>
    /// What a drawing as filled in is made of: a digest of its file's bytes, with its palette and emblem. Hashing the
    /// bytes costs a tenth of filling the drawing in and hashing that, which a screen of new pictures paid for each.
    /// </summary>
    private string? Fingerprint(string path)
    {
        if (Resolve(path) is not { } variant)
        {
            return null;
        }

        var file = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(variant.File)));
        return $"{file}\n{variant.Palette}\n{variant.Emblem}";
    }

    /// <summary>The one sprite of a path. Nothing is parsed until it is measured or drawn.</summary>
    public Sprite? FindSprite(string path)
    {
        if (sprites.TryGetValue(path, out var known))
        {
            return known;
        }

        if (!HasSvg(path))
        {
            return null;
        }

        // A head icon's size is its figure's stated face, so a screen of heads asks for their rasters at once, without
        // first parsing every drawing one after another to learn how large it is.
        var figure = FindFigure(path);
        return sprites.GetOrAdd(path, new Sprite(
            path,
            Rasters,
            () => Record(path),
            Disk?.For(path, () => Fingerprint(path)),
            figure?.StillSize,
            backlit: figure is not null,
            declared: figure is null ? () => DeclaredSize(path) : null));
    }

    // A drawing's own size is on its root, whatever its palette and emblem.
    private SKSize? DeclaredSize(string path)
    {
        if (Resolve(path) is not { } variant)
        {
            return null;
        }

        try
        {
            using var file = new StreamReader(variant.File);
            return SvgDrawing.DeclaredSize(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// One picture of drawings of one size laid over one another in order, as the still layers of a landscape that a
    /// screen shows: made and drawn once, where each layer would be drawn scaled on its own. Null if one is missing.
    /// </summary>
    public Sprite? FindStack(IReadOnlyList<string> paths)
    {
        var key = string.Join('+', paths);
        if (sprites.TryGetValue(key, out var known))
        {
            return known;
        }

        if (paths.Count == 0 || !paths.All(HasSvg))
        {
            return null;
        }

        // Its size is its first layer's, known already if that layer has been shown, as in the fight.
        var first = FindSprite(paths[0])!;
        return sprites.GetOrAdd(key, new Sprite(
            key,
            Rasters,
            () => Stack(paths),
            Disk?.For(key, () => paths.All(HasSvg) ? string.Join('\n', paths.Select(Fingerprint)) : null),
            first.IsSized ? first.Size : null));
    }

    /// <summary>The resource paths, in order, of the files with an extension in and below a folder.</summary>
    public IReadOnlyList<string> List(string folder, string extension = ".svg")
    {
        if (Confine(folder) is not { } directory || !Directory.Exists(directory))
        {
            return [];
        }

        return Directory.EnumerateFiles(directory, "*" + extension, SearchOption.AllDirectories)
            .Select(file => file[root.Length..^extension.Length].Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private SKPicture Stack(IReadOnlyList<string> paths)
    {
        var layers = paths.Select(Record).ToList();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(layers[0].CullRect);
        layers.ForEach(layer => canvas.DrawPicture(layer));
        layers.ForEach(layer => layer.Dispose());
        return recorder.EndRecording();
    }

    private SKPicture Record(string path) =>
        FindFigure(path)?.Still() ?? SvgPicture.Parse(ReadSvg(path) ?? throw new FileNotFoundException(path));

    private (string File, Palette? Palette, string? Emblem, bool IsFigure)? Resolve(string path)
    {
        var picture = PicturePath.Parse(path);
        if (Aliases.TryGetValue(picture.Drawing, out var alias))
        {
            var target = PicturePath.Parse(alias);
            picture = new(target.Drawing, picture.Palette ?? target.Palette, picture.Emblem ?? target.Emblem);
        }

        Palette? palette = null;
        if (picture.Palette is not null && !Palettes.TryGetValue(picture.Palette, out palette))
        {
            return null;
        }

        var isFigure = IsFigure(picture.Drawing);
        if (isFigure && FigureForm.Parse(picture.Emblem) is null)
        {
            return null;
        }

        return Locate(picture.Drawing + ".svg") is { } file ? (file, palette, picture.Emblem, isFigure) : null;
    }

    private Dictionary<string, T> ReadMap<T>(string file) =>
        ReadBytes(file) is { } json
            ? JsonSerializer.Deserialize<Dictionary<string, T>>(json, JsonSerializerOptions.Web) ?? []
            : [];

    private string? Locate(string path) => Confine(path) is { } file && File.Exists(file) ? file : null;

    // Paths also arrive in saves and in other players' records, so none may lead out of the folder.
    private string? Confine(string path)
    {
        if (path.Contains('\0'))
        {
            return null;
        }

        var full = Path.GetFullPath(path, root);
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
