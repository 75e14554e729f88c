using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Measures and cuts recorded pictures, so that no raster is mostly empty.</summary>
internal static class PictureCrop
{
    private const int ProbeCell = 2;

    /// <summary>The box around all that a picture paints, with a clear margin. Empty for a blank picture.</summary>
    public static SKRect PaintedBox(SKPicture picture)
    {
        var area = picture.CullRect;
        using var probe = new SKBitmap((int)area.Width / ProbeCell, (int)area.Height / ProbeCell);
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Scale(1f / ProbeCell);
        canvas.DrawPicture(picture, -area.Left, -area.Top);

        var box = SKRect.Empty;
        var rows = MemoryMarshal.Cast<byte, uint>(probe.GetPixelSpan());
        for (var y = 0; y < probe.Height; y++)
        {
            var row = rows.Slice(y * probe.Width, probe.Width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
            {
                var strip = new SKRect(first - 1, y - 1, row.LastIndexOfAnyExcept(0u) + 2, y + 2);
                box = box.IsEmpty ? strip : SKRect.Union(box, strip);
            }
        }

        return SKMatrix.CreateScaleTranslation(ProbeCell, ProbeCell, area.Left, area.Top).MapRect(box);
    }

    /// <summary>The part of a picture inside a box, moved to the origin.</summary>
    public static SKPicture Cut(SKPicture picture, SKRect box)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(box.Size)).DrawPicture(picture, -box.Left, -box.Top);
        return recorder.EndRecording();
    }
}
