using SkiaSharp;

namespace Qingya.Engine;

/// <summary>
/// A canvas that draws nothing and notes what a frame drawn on it would need: the pictures whose size is still to be
/// found, the rasters missing, and other costly drawing to be done side by side with them.
/// </summary>
/// <remarks>It keeps the real canvas's scale and clip, so that the same pictures are asked for at the same sizes.</remarks>
public sealed partial class DryRun : SKNoDrawCanvas
{
    public DryRun(SKCanvas like)
        : this(like.DeviceClipBounds, like.TotalMatrix)
    {
    }

    public DryRun(int width, int height)
        : this(SKRectI.Create(width, height), SKMatrix.Identity)
    {
    }

    public DryRun(SKRectI clip, SKMatrix matrix)
        : base(clip.Right, clip.Bottom)
    {
        ClipRect(clip);
        SetMatrix(matrix);
    }

    /// <summary>The rasters that the frame would draw.</summary>
    internal List<(Sprite Sprite, SKSizeI Pixels)> Wanted { get; } = [];

    /// <summary>The pictures whose size the frame would ask for before it is known.</summary>
    internal List<Sprite> Unsized { get; } = [];

    /// <summary>Other drawing put off, once for each key; the work must keep what it makes where the frame finds it.</summary>
    internal List<(object Key, Action Make)> PutOff { get; } = [];
}
