using SkiaSharp;

namespace Qingya.Engine;

/// <summary>The ways in which a part of a figure can move.</summary>
internal enum PartRole
{
    Legs,
    Body,
    Head,
    Arm,
    Cast,
    OffArm,
    Tail,
    Wing,
    Float,
    Aura,
}

/// <summary>One moving layer of a figure. Its pivot and box are in the units of the drawing.</summary>
internal sealed record FigurePart(PartRole Role, SKPoint Pivot, SKRect Box, Sprite Sprite);
