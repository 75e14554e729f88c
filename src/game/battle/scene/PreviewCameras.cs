using System.Numerics;

namespace Qingya.Game;

/// <summary>What the mouse did in one frame.</summary>
/// <param name="Axes">How far it moved, to the right and upwards.</param>
/// <param name="Left">Whether the left button is held.</param>
/// <param name="Right">Whether the right button is held.</param>
/// <param name="Wheel">Positive when the wheel turned forward.</param>
public readonly record struct MouseState(Vector2 Axes, bool Left = false, bool Right = false, float Wheel = 0);

/// <summary>A free camera for looking at a model: it circles slowly, and the mouse pans, orbits and zooms.</summary>
public sealed class CameraFoucs(WorldNode target, Func<MouseState> mouse) : Camera
{
    private const float PanSpeed = 15;
    private const float OrbitDegrees = 5;
    private const float ZoomStep = 0.5f;

    /// <summary>Degrees a second.</summary>
    public float speed = 1;

    protected override void Update()
    {
        var input = mouse();
        RotateAround(target.Position, Vector3.UnitY, speed * Time.Delta);
        if (input.Right)
        {
            Position -= ((Right * input.Axes.X) + (Up * input.Axes.Y)) * PanSpeed * Time.Delta;
        }

        if (input.Left)
        {
            RotateAround(target.Position, Vector3.UnitY, OrbitDegrees * input.Axes.X);
            RotateAround(target.Position, Right, -OrbitDegrees * input.Axes.Y);
        }

        Position += Forward * ZoomStep * Math.Sign(input.Wheel);
    }
}

/// <summary>A camera that turns on the spot while the left button is dragged, keeping its first pitch.</summary>
public sealed class CameraOrbit(Func<MouseState> mouse) : Camera
{
    public float xSpeed = 120;
    public float yAngle;

    /// <summary>The pitch and yaw that it started with.</summary>
    public Vector2 defaultAngles;

    protected override void Start()
    {
        defaultAngles = new Vector2(Pitch, Yaw);
        yAngle = Yaw;
    }

    protected override void LateUpdate()
    {
        if (mouse() is { Left: true } input)
        {
            yAngle += input.Axes.X * xSpeed;
            Face(defaultAngles.X, yAngle);
        }
    }
}
