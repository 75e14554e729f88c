namespace Qingya.Game;

/// <summary>Makes the widget that holds it bounce.</summary>
public class Zoom : Node
{
    private const float UsualPunch = 0.05f;
    private const float Seconds = 0.2f;

    /// <summary>Swings a second.</summary>
    private const int Vibrato = 10;

    /// <summary>Bounce by <see cref="size"/> instead of the usual twentieth.</summary>
    public bool cunstomSize;

    public float size;

    private float orginalValue;
    private Tween? bounce;

    // Kept rather than looked up, since a click may destroy its own button.
    private Widget Target { get; set; } = null!;

    public void DoZoom()
    {
        var punch = orginalValue * (cunstomSize ? size : UsualPunch);
        bounce?.Stop();
        Target.Scale = orginalValue;
        bounce = Tween(Seconds, swing => Target.Scale = orginalValue + (punch * swing), Ease.Punch(Vibrato * Seconds));
    }

    protected override void Awake()
    {
        Target = (Widget)Parent!;
        orginalValue = Target.Scale;
    }
}

/// <summary>Makes the button that holds it bounce when clicked.</summary>
public sealed class ButtonZoom : Zoom
{
    protected override void Awake()
    {
        base.Awake();
        var thisBtn = (Button)Parent!;
        thisBtn.Clicked += DoZoom;
    }
}
