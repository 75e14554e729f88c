using System.Numerics;

namespace Qingya.Game;

/// <summary>The points of a model that its projectiles start from and that others aim at.</summary>
public sealed class MountPoint : WorldNode
{
    public readonly WorldNode firePoint = new();
    public readonly WorldNode aimPoint = new();

    /// <summary>How far ahead of the feet, and how high, the fire point lies.</summary>
    private Vector2 fire;

    public MountPoint() => AddRange([firePoint, aimPoint]);

    public void Place(Vector2 fire, float aimHeight)
    {
        this.fire = fire;
        aimPoint.LocalPosition = Vector3.UnitY * aimHeight;
    }

    public WorldNode? Get(MountType type)
    {
        // The fire point swings round with the actor, which children do not do by themselves.
        var heading = Ancestor<Role>()?.Heading ?? Heading;
        firePoint.LocalPosition = (heading * fire.X) + (Vector3.UnitY * fire.Y);
        return type switch
        {
            MountType.Fire => firePoint,
            MountType.Aim => aimPoint,
            _ => null,
        };
    }
}
