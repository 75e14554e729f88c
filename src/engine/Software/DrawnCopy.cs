using SkiaSharp;

namespace Qingya.Engine;

/// <summary>A picture's pixels as a frame draws it on the device, sampled once.</summary>
/// <param name="Device">Where the picture lies on the device: the very same place, or the copy does not serve.</param>
/// <param name="Bounds">The pixels sampled: those it covers within the clip of the frame that asked.</param>
internal readonly record struct DrawnCopy(SKRect Device, SKRectI Bounds, SKRect Destination, SKMatrix Matrix);
