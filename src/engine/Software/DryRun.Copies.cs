using SkiaSharp;

namespace Qingya.Engine;

/// <summary>What a dry run notes for the processor's drawn copies.</summary>
public sealed partial class DryRun
{
    /// <summary>Large pictures whose pixels the frame would sample on the device, to be sampled once ahead.</summary>
    internal List<((Sprite, SKSizeI) Key, DrawnCopy Copy)> Copies { get; } = [];
}
