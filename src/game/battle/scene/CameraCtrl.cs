using System.Numerics;

namespace Qingya.Game;

/// <summary>The battle camera: it looks at the middle of the field, and dragging carries it round.</summary>
public sealed class CameraCtrl : Camera
{
    public const string TargetTag = "CameraTarget";

    public float radius = 35;
    public float height = 50;

    /// <summary>The pixels of drag that turn it by one degree.</summary>
    public float sensitivity = 30;

    public float degree;
    public float mousePosX;
    public WorldNode? target;

    public void OnBeginDrag(float pointerX) => mousePosX = pointerX;

    public void OnDrag(float pointerX)
    {
        degree += (pointerX - mousePosX) / sensitivity;
        degree += degree switch
        {
            > 360 => -360,
            < 0 => 360,
            _ => 0,
        };
        mousePosX = pointerX;
        Place();
    }

    protected override void Start() => Place();

    private void Place()
    {
        target ??= (WorldNode?)Runtime.FindByTag(TargetTag);
        var centre = target?.Position ?? Vector3.Zero;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degree));
        Position = centre + new Vector3(sin * radius, height, cos * radius);
        LookAt(centre);
    }
}
