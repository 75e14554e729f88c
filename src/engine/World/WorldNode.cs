using System.Numerics;

namespace Qingya.Engine;

/// <summary>A node with a place in the 3D world, where y is up. Children follow its position, not its turn.</summary>
public class WorldNode : Node
{
    /// <summary>The offset from the parent, or from the origin when the parent has no place.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 Position
    {
        get => ParentPosition + LocalPosition;
        set => LocalPosition = value - ParentPosition;
    }

    /// <summary>The direction it faces, of length 1. A node never rolls.</summary>
    public Vector3 Forward { get; private set; } = Vector3.UnitZ;

    public Vector3 Right => Direction(Vector3.Cross(Forward, Vector3.UnitY), Vector3.UnitX);

    public Vector3 Up => Vector3.Cross(Right, Forward);

    /// <summary>Where it faces along the ground.</summary>
    public Vector3 Heading => Direction(Forward with { Y = 0 }, Vector3.UnitZ);

    /// <summary>Degrees about the vertical, from +z towards +x.</summary>
    public float Yaw => float.RadiansToDegrees(MathF.Atan2(Forward.X, Forward.Z));

    /// <summary>Degrees below the horizontal.</summary>
    public float Pitch => float.RadiansToDegrees(-MathF.Asin(Math.Clamp(Forward.Y, -1, 1)));

    private Vector3 ParentPosition => Parent is WorldNode parent ? parent.Position : Vector3.Zero;

    /// <summary>Turns to a direction; a zero vector leaves the node as it is.</summary>
    public void Face(Vector3 direction) => Forward = Direction(direction, Forward);

    public void Face(float pitch, float yaw) =>
        Face(Vector3.Transform(
            Vector3.UnitZ,
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), 0)));

    public void LookAt(Vector3 point) => Face(point - Position);

    /// <summary>Takes the place and the direction of another node.</summary>
    public void AlignWith(WorldNode other) => (Position, Forward) = (other.Position, other.Forward);

    /// <summary>Swings the node, and where it faces, about an axis through a point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));
        Position = point + Vector3.Transform(Position - point, turn);
        Face(Vector3.Transform(Forward, turn));
    }

    public void MoveTowards(Vector3 point, float distance)
    {
        var way = point - Position;
        Position = way.Length() <= distance ? point : Position + (Vector3.Normalize(way) * distance);
    }

    private static Vector3 Direction(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : fallback;
}
