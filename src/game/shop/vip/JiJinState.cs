namespace Qingya.Game;

/// <summary>Where one reward of the growth fund stands.</summary>
public enum JiJinState
{
    CAN = 1,

    /// <summary>The realm is too low, or it is a paid reward and the fund has not been bought.</summary>
    NOGET = 2,
    HASGET = 3,
}
