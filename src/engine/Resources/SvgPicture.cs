using SkiaSharp;
using Svg.Skia;

namespace Qingya.Engine;

/// <summary>Turns SVG text into a recorded picture that any thread may replay.</summary>
public static class SvgPicture
{
    // The parser keeps process-wide tables of its own and makes no promise about threads.
    private static readonly Lock parserGate = new();

    /// <summary>The picture's cull rectangle is the size that the SVG states.</summary>
    public static SKPicture Parse(string svg)
    {
        lock (parserGate)
        {
            using var document = new SKSvg();
            var parsed = document.FromSvg(svg) ?? throw new InvalidDataException("The text is not an SVG drawing.");

            // Recorded again so that the document, which owns the first picture and is far larger, can go.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }
}
