using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The pixels of a large picture sampled ahead for a place on the device, kept in the picture cache.</summary>
public sealed partial class Sprite
{
    /// <summary>The pixels sampled for a frame that draws a raster of it at a place, if the picture cache kept them.</summary>
    internal SKImage? ReadCopy(SKSizeI pixels, DrawnCopy copy) => kept?.Copy(pixels, copy);

    /// <summary>Keeps the pixels sampled for a place in the picture cache, for the next game that draws it there.</summary>
    internal void KeepCopy(SKSizeI pixels, DrawnCopy copy, SKImage image) => kept?.KeepCopy(pixels, copy, image);
}
