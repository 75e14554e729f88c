namespace Qingya.Game;

/// <summary>Which item the item tooltip explains.</summary>
public sealed record ItemTipArgs(int itemKey) : UIArgs;
