using System.Numerics;

namespace Qingya.Engine;

/// <summary>A sphere that moving things can touch while it is active.</summary>
public class Collider : WorldNode
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// The first accepted collider that a sphere meets on its way. The whole way is tested, so nothing is passed
    /// through however long the step.
    /// </summary>
    public static Collider? Sweep(Vector3 from, Vector3 to, float radius, Predicate<Collider> accept)
    {
        Collider? first = null;
        var nearest = float.PositiveInfinity;
        foreach (var collider in Runtime.Current.State<Registry>().Active)
        {
            if (collider.ShareOfWayToContact(from, to, radius) is { } share && share < nearest && accept(collider))
            {
                first = collider;
                nearest = share;
            }
        }

        return first;
    }

    protected override void OnEnable() => Runtime.State<Registry>().Active.Add(this);

    protected override void OnDisable() => Runtime.State<Registry>().Active.Remove(this);

    private float? ShareOfWayToContact(Vector3 from, Vector3 to, float radius)
    {
        var offset = from - Position;
        var reach = Radius + radius;
        var gap = offset.LengthSquared() - (reach * reach);
        if (gap <= 0)
        {
            return 0;
        }

        var way = to - from;
        var approach = -Vector3.Dot(offset, way);
        var discriminant = (approach * approach) - (way.LengthSquared() * gap);
        if (approach <= 0 || discriminant < 0)
        {
            return null;
        }

        var share = (approach - MathF.Sqrt(discriminant)) / way.LengthSquared();
        return share <= 1 ? share : null;
    }

    /// <summary>The colliders that are active in one running game.</summary>
    private sealed class Registry
    {
        public List<Collider> Active { get; } = [];
    }
}
