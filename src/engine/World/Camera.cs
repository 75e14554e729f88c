using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Where a point of the world falls on the picture, and how many pixels one unit covers there.</summary>
public readonly record struct Projection(SKPoint At, float PixelsPerUnit, float Depth);

/// <summary>A perspective camera. The point it looks at falls on the picture's origin.</summary>
public class Camera : WorldNode
{
    private const float NearestDepth = 0.1f;

    /// <summary>The pixels that one unit covers at a distance of one unit.</summary>
    public float FocalLength { get; set; } = 1000;

    public Projection Project(Vector3 point)
    {
        var offset = point - Position;
        var depth = Math.Max(Vector3.Dot(offset, Forward), NearestDepth);
        var scale = FocalLength / depth;
        return new(new SKPoint(Vector3.Dot(offset, Right) * scale, -Vector3.Dot(offset, Up) * scale), scale, depth);
    }
}
