namespace Qingya.Engine;

/// <summary>Room on the four sides of something.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

/// <summary>Where a widget sits, along one axis, in the room that its parent gives it.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>How a row or a column uses the room that its children leave over.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    SpaceBetween,
    SpaceEvenly,
}

/// <summary>The nine places of a box, in reading order.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
