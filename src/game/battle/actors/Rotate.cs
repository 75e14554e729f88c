using System.Numerics;

namespace Qingya.Game;

/// <summary>A ring of points on the ground that can place the monster it belongs to. It is never walked.</summary>
public sealed class Rotate : Node
{
    public int edges = 20;

    /// <summary>Whether choosing a point also moves the monster there.</summary>
    public bool isSync = true;

    private float radius;
    private bool clockwise;

    public float LapSeconds { get; private set; }

    public void Init(float radius, float lapSeconds, bool clockwise)
    {
        this.radius = radius;
        this.clockwise = clockwise;
        LapSeconds = lapSeconds;
    }

    public void SetStartIndex(int index)
    {
        edges = Math.Clamp(edges, 2, 90);
        var angle = float.DegreesToRadians(Math.Clamp(index, 0, edges - 1) * (360 / edges));
        if (isSync && Parent is WorldNode owner)
        {
            owner.LocalPosition = new Vector3(MathF.Cos(angle), 0, MathF.Sin(clockwise ? angle : -angle)) * radius;
        }
    }
}
