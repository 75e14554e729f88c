/*
 * Turns presses and drags into a whole number and draws it as a knob on a track. Both gestures go
 * through MoveTo, which assigns Value; its setter clamps to Min and Max and raises Changed only
 * when the number differs. Draw maps the other way, from Value to the knob's centre, over the same
 * Travel.
 */
using System.Numerics;
using SkiaSharp;

namespace Qingya.Engine;

/// <summary>Picks a whole number in a range by dragging a knob.</summary>
public class Slider : Widget
{
    private const float KnobRadius = 15;
    private const float TrackHeight = 10;

    private readonly Skin track;
    private readonly Skin knob;

    public Slider(Skin track, Skin knob)
    {
        this.track = track;
        this.knob = knob;
        TakesPointer = true;
        Height = 48;
        MinWidth = 120;
    }

    /// <summary>Raised whenever the value changes, by the player or by code.</summary>
    public event Action<long>? Changed;

    public long Min { get; private set; }

    public long Max { get; private set; } = 1;

    public long Value
    {
        get;
        set
        {
            value = Math.Clamp(value, Min, Max);
            if (field != value)
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    }

    private float Travel => Box.Width - (2 * KnobRadius);

    public void SetRange(long min, long max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        // Runs the setter again to clamp the old value: 8 becomes 5 in a range of 0 to 5, raising
        // Changed.
        Value = Value;
    }

    protected internal override void OnPointerDown(Vector2 point) => MoveTo(point);

    protected internal override bool WantsDrag(Vector2 movement) => true;

    protected internal override void OnDrag(Vector2 point, Vector2 movement) => MoveTo(point);

    protected override bool AddLook(ref HashCode look)
    {
        look.Add(Min);
        look.Add(Max);
        look.Add(Value);
        return base.AddLook(ref look);
    }

    protected override void Draw(SKCanvas canvas)
    {
        // An empty range would divide by zero, so the knob then rests at the right end.
        var x = KnobRadius + (Max == Min ? Travel : Travel * (Value - Min) / (Max - Min));
        var bar = SKRect.Create(0, Box.MidY - (TrackHeight / 2), Box.Width, TrackHeight);
        var radius = IsHovered ? KnobRadius + 2 : KnobRadius;
        track.Draw(canvas, bar);
        knob.Draw(canvas, bar with { Right = x });
        knob.Draw(canvas, new SKRect(x - radius, Box.MidY - radius, x + radius, Box.MidY + radius));
    }

    /// <summary>
    /// In a box 230 wide Travel is 200, so x 115 in a range of 0 to 10 gives 0.5, hence 5.
    /// </summary>
    private void MoveTo(Vector2 point) =>
        Value = Min + (long)Math.Round(Math.Clamp((point.X - KnobRadius) / Travel, 0, 1) * (double)(Max - Min));
}
