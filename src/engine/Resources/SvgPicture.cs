using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Qingya.Engine;

/// <summary>Turns SVG text into a recorded picture that any thread may replay.</summary>
/// <remarks>The game's own drawings are read by <see cref="SvgDrawing"/>; the full parser reads the rest.</remarks>
public static class SvgPicture
{
    // The parser makes no promise about threads. Its first use, which may fill tables of its own, runs alone; after that,
    // documents of their own parse side by side: every drawing of the content, parsed eight at a time over and over,
    // gave the pixels of parsing them in turn.
    private static readonly Lock firstUse = new();
    private static volatile bool isReady;

    /// <summary>The picture's cull rectangle is the size that the SVG states.</summary>
    public static SKPicture Parse(string svg) => SvgDrawing.TryRecord(svg) ?? ParseInFull(svg);

    /// <summary>The same from a drawing already read into elements, which then need not be written out as text.</summary>
    internal static SKPicture Parse(XElement svg) =>
        SvgDrawing.TryRecord(svg) ?? ParseInFull(svg.ToString(SaveOptions.DisableFormatting));

    /// <summary>The picture as the full parser reads it.</summary>
    internal static SKPicture ParseInFull(string svg)
    {
        if (isReady)
        {
            return Record(svg);
        }

        lock (firstUse)
        {
            var picture = Record(svg);
            isReady = true;
            return picture;
        }
    }

    private static SKPicture Record(string svg)
    {
        using var document = new SKSvg();
        var parsed = document.FromSvg(svg) ?? throw new InvalidDataException("The text is not an SVG drawing.");

        // Recorded again so that the document, which owns the first picture and is far larger, can go.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
