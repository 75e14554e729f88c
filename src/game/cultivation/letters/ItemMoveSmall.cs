using System.Numerics;

namespace Qingya.Game;

/// <summary>One falling letter of <see cref="SmallGame"/>, written on a talisman.</summary>
public sealed class ItemMoveSmall : Widget
{
    public readonly float m_speed;
    public readonly string m_str;

    private readonly float finalY;
    private readonly SmallGame m_parent;

    public ItemMoveSmall(SmallGame parent, string letter, Vector2 start, float speed, float bottom)
    {
        (m_parent, m_str, Position, m_speed, finalY) = (parent, letter, start, speed, bottom);
        (Width, Height) = (54, 76);
        (AlignX, AlignY) = (Align.Center, Align.End);
        Add(Picture("家园/字符"));
        Add(Text(letter, 38).Bold().Colored(Theme.Brown).Centered().With(label => label.IsOnLightGround = true));
    }

    /// <summary>In the game's units, rightwards and upwards from the middle of the play area's lower edge.</summary>
    public Vector2 Position
    {
        get;
        private set
        {
            field = value;
            Offset = new Vector2(value.X, -value.Y) * SmallGame.PixelsAUnit;
        }
    }

    protected override void Update()
    {
        Position -= new Vector2(0, m_speed * Time.Delta);
        if (Position.Y < finalY)
        {
            m_parent.KouXue();
            Destroy();
        }
    }
}
